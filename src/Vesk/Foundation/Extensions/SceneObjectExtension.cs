using Vesk.Engine.Core;
using Vesk.Engine.Scenes;

namespace Vesk.Foundation;

public static class SceneObjectExtension
{
    /// <summary>Moves the object and its whole subtree to the layer of that name.</summary>
    public static void ChangeLayers(this SceneObject go, string name)
    {
        var layer = Layers.NameToLayer(name);
        if (layer < 0)
        {
            // An unknown name would otherwise throw from the layer setter halfway through a subtree.
            Log.Warning($"No layer named '{name}'; '{go.Name}' keeps its layers");
            return;
        }

        go.ChangeLayers(layer);
    }

    /// <summary>Sets the layer of the object and of every child, depth first, in child order.</summary>
    public static void ChangeLayers(this SceneObject go, int layer)
    {
        go.Layer = layer;
        foreach (var child in go.Transform.Children)
        {
            child.SceneObject.ChangeLayers(layer);
        }
    }
}
