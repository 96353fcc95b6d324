/*
 * Checks a raw scene entry while the object is being built, so a missing or non-text field fails
 * there and not later, in the middle of a scene switch.
 */
using Vesk.Content.Raw;

namespace Vesk.App.Flow.Scenes;

/// <summary>One entry of "scene_views": the engine scene to load and the object that carries its controller.</summary>
public sealed class GameSceneView
{
    public GameSceneView(string id, Dictionary<string, object?> node)
    {
        Id = id;
        Type = RequiredString(node, "type");
        Name = RequiredString(node, "name");
        ControllerName = RequiredString(node, "controller_name");
    }

    public string Id { get; }

    public string Type { get; }

    public string Name { get; }

    public string ControllerName { get; }

    private static string RequiredString(Dictionary<string, object?> node, string key)
    {
        if (!node.TryGetValue(key, out var value))
        {
            throw new KeyNotFoundException($"Key '{key}' not found in scene view");
        }

        // A key that is present but null ends here too, with InvalidCastException; only an absent
        // key gives KeyNotFoundException.
        return value as string ?? throw new InvalidCastException($"Scene view key '{key}' is not a string");
    }
}
