namespace Vesk.Building.Model;

/// <summary>The answer of a furniture pick-up check.</summary>
public enum ECheckRemoveFurnitureState
{
    ERROR_NO_FURNITURE = 0,
    ERROR_NO_INVENTORY_PLACE = 1,
    ERROR_NOT_PICKABLE = 2,
    ERROR_WRONG_FURNITURE = 3,
    ERROR_SOMETHING_INSIDE = 4,
    OK = 5,
}
