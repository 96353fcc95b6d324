using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Ui;

/// <summary>Helpers that build interface objects in code, as a scene editor would.</summary>
public static class UiObjects
{
    /// <summary>The object's rectangle, added when it has none yet.</summary>
    public static RectTransform RectOf(SceneObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();

    /// <summary>A new element under a parent element, with its rectangle.</summary>
    public static RectTransform Create(string name, RectTransform parent)
    {
        var obj = new SceneObject(name, parent.Transform);
        return obj.AddComponent<RectTransform>();
    }

    /// <summary>A new element with a size, centred on its anchors.</summary>
    public static RectTransform Create(string name, RectTransform parent, Vector2 size, Vector2 anchoredPosition = default)
    {
        var rect = Create(name, parent);
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }

    /// <summary>A root overlay canvas in a scene.</summary>
    public static Canvas CreateCanvas(string name, Scene scene, int sortingOrder = 0)
    {
        var obj = new SceneObject(name, scene);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }
}
