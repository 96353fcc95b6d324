/*
 * Turns the raw section into one view per key, matched by exact case; a single bad entry makes the
 * whole build throw.
 */
using Vesk.Content;
using Vesk.Content.Raw;

namespace Vesk.App.Flow.Scenes;

/// <summary>The scene views by id, in the order of the "scene_views" section.</summary>
public sealed class GameSceneViews : Dictionary<string, GameSceneView>
{
    public GameSceneViews(Dictionary<string, object?> node)
        : base(StringComparer.Ordinal)
    {
        foreach (var key in node.Keys)
        {
            Add(key, new GameSceneView(key, node.GetNode(key) ?? throw new InvalidCastException($"Scene view '{key}' is not an object")));
        }
    }

    /// <summary>
    /// A missing section gives an empty table, not an error.
    /// </summary>
    public static GameSceneViews From(References refs) =>
        new(refs.GetNode("scene_views") ?? new Dictionary<string, object?>(StringComparer.Ordinal));
}
