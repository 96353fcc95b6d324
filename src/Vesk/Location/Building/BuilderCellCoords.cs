namespace Vesk.Location.Building;

/// <summary>One cell of the base-building grid; cell (0, 0) is the corner at negative x and z.</summary>
public readonly record struct BuilderCellCoords(int X, int Z);
