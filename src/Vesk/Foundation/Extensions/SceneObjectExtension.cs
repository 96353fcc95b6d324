using Vesk.Engine.Scenes;

namespace Vesk.Foundation;

public static class SceneObjectExtension
{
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
