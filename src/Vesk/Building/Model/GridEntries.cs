using Vesk.Content.Raw;
using Vesk.Engine.Core;

namespace Vesk.Building.Model;

/// <summary>Tests shared by the grids on the entries of a save before they are rebuilt.</summary>
internal static class GridEntries
{
    /// <summary>
    /// Whether a saved building still fits its grid. A grid made smaller by newer data would
    /// otherwise fail the whole load; the piece is dropped with a warning instead.
    /// </summary>
    public static bool Fits(Dictionary<string, object?> data, int sizeX, int sizeY, int width, int height, string grid)
    {
        var x = data.GetInt("x", 0);
        var y = data.GetInt("y", 0);
        if (x >= 0 && y >= 0 && x + sizeX <= width && y + sizeY <= height)
        {
            return true;
        }

        Log.Warning(FormattableString.Invariant($"Dropping {grid} '{data.GetString("id", string.Empty)}' at ({x}, {y}): it lies outside the {width} x {height} grid"));
        return false;
    }

    /// <summary>Deletes the saved entries that were not rebuilt, so no new building is ever given their keys and data.</summary>
    public static void DropSkipped(Dictionary<string, object?> data, Func<string, bool> rebuilt)
    {
        foreach (var key in data.Keys.Where(key => !rebuilt(key)).ToList())
        {
            data.Remove(key);
        }
    }
}
