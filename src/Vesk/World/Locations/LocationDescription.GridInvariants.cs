using System.Globalization;

namespace Vesk.World.Locations;

public partial class LocationDescription
{
    /// <summary>
    /// The building grid must follow from the chunks, and every prebuilt building must stand on it:
    /// a bad entry found here names its location, instead of failing inside a grid at play time.
    /// </summary>
    private void CheckGrid()
    {
        if (GridSizeX < 0 || GridSizeZ < 0)
        {
            throw GridError($"its building grid is {Text(GridSizeX)} x {Text(GridSizeZ)} cells: the chunks leave no room for {Text(GridBorder)} border cells at each edge");
        }

        // Cell keys of the builder's grids count rows by the width: a deeper grid would repeat keys.
        if (GridSizeZ > GridSizeX)
        {
            throw GridError($"its building grid is {Text(GridSizeX)} x {Text(GridSizeZ)} cells, deeper than it is wide");
        }

        foreach (var entry in Foundaments)
        {
            if (!Inside(entry.Position.X, entry.Position.Y, GridSizeX, GridSizeZ))
            {
                throw GridError($"foundament '{entry.Id}' at {Cell(entry.Position)} lies outside its {Text(GridSizeX)} x {Text(GridSizeZ)} grid");
            }
        }

        foreach (var entry in Walls)
        {
            var (x, y) = entry.Position;
            if (!Inside(x, y, 2 * GridSizeX + 1, 2 * GridSizeZ + 1) || x % 2 == y % 2)
            {
                throw GridError($"wall '{entry.Id}' at {Cell(entry.Position)} is not on an edge of its grid (one coordinate odd, the other even)");
            }
        }

        foreach (var entry in Furnitures)
        {
            if (!Inside(entry.Position.X, entry.Position.Y, GridSizeX, GridSizeZ))
            {
                throw GridError($"furniture '{entry.Id}' at {Cell(entry.Position)} lies outside its {Text(GridSizeX)} x {Text(GridSizeZ)} grid");
            }
        }
    }

    private static bool Inside(int x, int y, int width, int height) => x >= 0 && y >= 0 && x < width && y < height;

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Cell((int X, int Y) position) => string.Concat("(", Text(position.X), ", ", Text(position.Y), ")");

    private FormatException GridError(string problem) => new($"Location '{Id}': {problem}");
}
