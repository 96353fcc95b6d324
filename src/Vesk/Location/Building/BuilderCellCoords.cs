namespace Vesk.Location.Building;

/// <summary>One cell of the base-building grid; cell (0, 0) is the corner at negative x and z, "up" is towards +z.</summary>
public readonly record struct BuilderCellCoords(int X, int Z)
{
    public BuilderCellCoords Right(int d) => new(X + d, Z);

    public BuilderCellCoords Left(int d) => new(X - d, Z);

    public BuilderCellCoords Up(int d) => new(X, Z + d);

    public BuilderCellCoords Down(int d) => new(X, Z - d);

    public BuilderCellCoords TopLeft(int d) => new(X - d, Z + d);

    public BuilderCellCoords BottomLeft(int d) => new(X - d, Z - d);

    public BuilderCellCoords TopRight(int d) => new(X + d, Z + d);

    public BuilderCellCoords BottomRight(int d) => new(X + d, Z - d);
}
