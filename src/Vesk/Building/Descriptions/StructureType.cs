namespace Vesk.Building;

/// <summary>The grid a buildable piece belongs to, stored as an int.</summary>
public enum StructureType
{
    All = 0,
    None = 1,
    Foundation = 2,
    Wall = 3,
    Furniture = 4,
}
