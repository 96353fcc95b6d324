/*
 * Copies the view node into read-only properties when its MineDescription is built. Texts and the
 * flag fall back to empty or false, but scale, rotation and translate are mandatory, and the first
 * bad pair stops construction.
 */
using System.Numerics;
using Vesk.Content.Raw;

namespace Vesk.Models.Nodes;

/// <summary>How a resource node's world object looks: its templates, the tool it shows, its random scale, yaw and shift.</summary>
public sealed class MineViewDescription
{
    public MineViewDescription(string id, Dictionary<string, object?> node)
    {
        // The owning mine's id, which the error for a bad pair also names.
        Id = id;
        Prefabs = node.GetStringList("prefabs");
        Tool = node.GetString("tool", string.Empty);
        UseIcon = node.GetString("use_icon", string.Empty);
        Scale = Pair(node, "scale", id);
        Rotation = Pair(node, "rotation", id);
        Translate = Pair(node, "translate", id);
        SetZoneA = node.GetBool("set_zone_a", false);
        DisolveSound = node.GetString("disolve_sound", string.Empty);
    }

    public string Id { get; }

    public IReadOnlyList<string> Prefabs { get; }

    public string Tool { get; }

    /// <summary>The interact button's sprite for this node.</summary>
    public string UseIcon { get; }

    public Vector2 Scale { get; }

    public Vector2 Rotation { get; }

    public Vector2 Translate { get; }

    public bool SetZoneA { get; }

    public string DisolveSound { get; }

    private static Vector2 Pair(Dictionary<string, object?> node, string key, string id)
    {
        var values = node.GetFloatList(key);
        // Only the first two numbers count: 0.8, 1.2, 5 gives (0.8, 1.2), while a single number
        // throws with the mine and key named.
        return values.Count >= 2
            ? new Vector2(values[0], values[1])
            : throw new FormatException($"Mine '{id}' needs two numbers in view '{key}'");
    }
}
