namespace Vesk.Building.Model;

/// <summary>The answer of a furniture placement check.</summary>
public enum ECheckPlaceFurnitureState
{
    ERROR_LIMIT = 0,
    ERROR_PRICE = 1,
    ERROR_PLACE = 2,
    ERROR_FOUNDAMENT_LEVEL = 3,
    ERROR_REQUIREMENT = 4,
    OK = 5,
}
