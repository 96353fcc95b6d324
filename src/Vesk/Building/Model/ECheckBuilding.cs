namespace Vesk.Building.Model;

/// <summary>The answer of a foundament or wall check; stored and compared as an int.</summary>
public enum ECheckBuilding
{
    OK = 0,
    ERROR_PRICE = 1,
    ERROR_REQUIREMENT = 2,
    ERROR_ENEMIES = 3,
    ERROR = 4,
}
