using System.Numerics;

namespace Vesk.Engine.Ui;

/// <summary>
/// Measure and arrange, without a GPU: preferred sizes come from layout elements, layout groups,
/// label text (font metrics) and sprites; arranging runs top-down, so every group sees its own final
/// rectangle before it places its children.
/// </summary>
public static class UiLayout
{
    /// <summary>Arranges a tree: size fitters, pivot positions, then each group's children.</summary>
    public static void Run(RectTransform root)
    {
        var obj = root.SceneObject;
        if (!obj.ActiveSelf)
        {
            return;
        }

        var fitter = obj.GetComponent<ContentSizeFitter>();
        if (fitter != null && fitter.Enabled)
        {
            fitter.Fit(root);
        }

        root.Apply();
        var group = obj.GetComponent<LayoutGroup>();
        if (group != null && group.Enabled)
        {
            group.Arrange();
        }

        var t = root.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject.GetComponent<RectTransform>();
            if (child != null)
            {
                Run(child);
            }
        }
    }

    public static float PreferredWidth(RectTransform rect)
    {
        var obj = rect.SceneObject;
        var element = obj.GetComponent<LayoutElement>();
        if (element is { Enabled: true, PreferredWidth: >= 0 })
        {
            return element.PreferredWidth;
        }

        var group = obj.GetComponent<LayoutGroup>();
        if (group != null && group.Enabled)
        {
            return group.PreferredSize(float.NaN).X;
        }

        var label = obj.GetComponent<Label>();
        if (label != null && label.Enabled)
        {
            return label.PreferredWidth;
        }

        var image = obj.GetComponent<Image>();
        return image is { Enabled: true, Sprite: not null } ? image.PreferredSize.X : rect.Size.X;
    }

    /// <summary>The preferred height when the element is given a width (text wraps at it).</summary>
    public static float PreferredHeight(RectTransform rect, float width)
    {
        var obj = rect.SceneObject;
        var element = obj.GetComponent<LayoutElement>();
        if (element is { Enabled: true, PreferredHeight: >= 0 })
        {
            return element.PreferredHeight;
        }

        var group = obj.GetComponent<LayoutGroup>();
        if (group != null && group.Enabled)
        {
            return group.PreferredSize(width).Y;
        }

        var label = obj.GetComponent<Label>();
        if (label != null && label.Enabled)
        {
            return label.GetPreferredHeight(width);
        }

        var image = obj.GetComponent<Image>();
        return image is { Enabled: true, Sprite: not null } ? image.PreferredSize.Y : rect.Size.Y;
    }

    public static float Flexible(RectTransform rect, Axis axis)
    {
        var element = rect.SceneObject.GetComponent<LayoutElement>();
        if (element == null || !element.Enabled)
        {
            return 0;
        }

        return Math.Max(0, axis == Axis.Horizontal ? element.FlexibleWidth : element.FlexibleHeight);
    }

    /// <summary>Places a child by its lower-left corner in the parent's rectangle (from the parent's lower-left).</summary>
    internal static void Place(RectTransform child, Vector2 lowerLeft, Vector2 size)
    {
        child.SetPlacement(Vector2.Zero, Vector2.Zero, lowerLeft + (size * child.Pivot), size);
    }

    internal static bool TakesPart(RectTransform child)
    {
        if (!child.SceneObject.ActiveSelf)
        {
            return false;
        }

        var element = child.SceneObject.GetComponent<LayoutElement>();
        return element == null || !element.Enabled || !element.IgnoreLayout;
    }
}
