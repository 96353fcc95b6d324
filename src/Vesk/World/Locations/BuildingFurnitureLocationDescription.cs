/*
 * Reads the fields that prebuilt furniture of different kinds has in common, once, at
 * construction. Derived classes pass their node to this constructor and then read what their own
 * kind needs.
 */
using Vesk.Content.Raw;

namespace Vesk.World.Locations;

/// <summary>A prebuilt furniture entry; its kind ("type") decides how the placed furniture is filled.</summary>
public abstract class BuildingFurnitureLocationDescription : IBuildingFurnitureLocationDescription
{
    protected BuildingFurnitureLocationDescription(Dictionary<string, object?> node)
    {
        Node = node;
        Type = node.GetString("type", string.Empty);
        Id = node.GetString("id", string.Empty);
        Position = Cell(node);
        Rotation = node.GetInt("rotation", 0);
        Version = LocationElementVersion.From(node, "version");
    }

    public Dictionary<string, object?> Node { get; }

    public string Type { get; }

    public string Id { get; }

    public (int X, int Y) Position { get; }

    public int Rotation { get; }

    public LocationElementVersion Version { get; }

    /// <summary>
    /// BuildingGradeLocationDescription calls this too, so foundations and walls obey the same
    /// position rule.
    /// </summary>
    internal static (int X, int Y) Cell(Dictionary<string, object?> node)
    {
        // A missing key becomes an empty list and so fails like a short one. Extra numbers are
        // ignored: [3, 5, 9] gives (3, 5).
        var numbers = node.ContainsKey("position") ? node.GetIntList("position") : [];
        if (numbers.Count < 2)
        {
            throw new FormatException("A prebuilt building needs a [x, y] position");
        }

        return (numbers[0], numbers[1]);
    }
}
