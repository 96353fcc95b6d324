using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Ui;

/// <summary>The base of the groups that place their children (rows, columns, grids).</summary>
public abstract class LayoutGroup : Component
{
    private RectOffset _padding = new();
    private UiAlignment _childAlignment = UiAlignment.UpperLeft;
    private readonly List<RectTransform> _children = [];

    public RectOffset Padding
    {
        get => _padding;
        set => UiChanges.Set(ref _padding, value);
    }

    public UiAlignment ChildAlignment
    {
        get => _childAlignment;
        set => UiChanges.Set(ref _childAlignment, value);
    }

    public RectTransform RectTransform => UiObjects.RectOf(SceneObject);

    /// <summary>The group's preferred size; the height is for a given width (NaN: the current width).</summary>
    public abstract Vector2 PreferredSize(float width);

    /// <summary>Places the children inside the group's current rectangle.</summary>
    internal abstract void Arrange();

    /// <summary>The active children that take part in the layout, in order.</summary>
    protected List<RectTransform> Children()
    {
        _children.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var rect = t.GetChild(i).SceneObject.GetComponent<RectTransform>();
            if (rect != null && UiLayout.TakesPart(rect))
            {
                _children.Add(rect);
            }
        }

        return _children;
    }
}
