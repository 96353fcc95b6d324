/*
 * Measures and places children along one main axis, chosen by IsVertical. PreferredSize and
 * Arrange both size children through ChildSize; Arrange then hands spare room to flexible children
 * through Flex, or leaves it to the alignment, and walks a cursor along the axis to place them.
 * Both start from Children, which refills one shared list, so a list from an earlier call must not
 * be kept.
 */
using System.Numerics;

namespace Vesk.Engine.Ui;

/// <summary>
/// A row or a column. Children keep their own size unless the group controls it (then they get their
/// preferred size, and leftover room goes to flexible children, or to all when forced to expand).
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _childControlWidth;
    private bool _childControlHeight;
    private bool _childForceExpandWidth;
    private bool _childForceExpandHeight;

    public float Spacing
    {
        get => _spacing;
        set => UiChanges.Set(ref _spacing, value);
    }

    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set => UiChanges.Set(ref _childControlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set => UiChanges.Set(ref _childControlHeight, value);
    }

    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => UiChanges.Set(ref _childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => UiChanges.Set(ref _childForceExpandHeight, value);
    }

    protected abstract bool IsVertical { get; }

    public override Vector2 PreferredSize(float width)
    {
        var children = Children();
        // NaN stands for the group's current width; padding comes off before children are
        // measured.
        var inner = (float.IsNaN(width) ? RectTransform.Size.X : width) - Padding.Horizontal;
        float along = 0, across = 0;
        foreach (var child in children)
        {
            var size = ChildSize(child, inner);
            along += IsVertical ? size.Y : size.X;
            // Sizes add up along the main axis, while across it the largest child decides.
            across = MathF.Max(across, IsVertical ? size.X : size.Y);
        }

        // The floor at 0 stops an empty group from subtracting a spacing.
        along += Spacing * Math.Max(0, children.Count - 1);
        return IsVertical
            ? new Vector2(across + Padding.Horizontal, along + Padding.Vertical)
            : new Vector2(along + Padding.Horizontal, across + Padding.Vertical);
    }

    internal override void Arrange()
    {
        var children = Children();
        if (children.Count == 0)
        {
            return;
        }

        var size = RectTransform.Size;
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        // Up to 64 sizes live on the stack; larger groups use the heap so the stack use stays
        // bounded.
        Span<Vector2> sizes = children.Count <= 64 ? stackalloc Vector2[children.Count] : new Vector2[children.Count];
        float total = 0, flexible = 0;
        var controlAlong = IsVertical ? ChildControlHeight : ChildControlWidth;
        var expandAlong = IsVertical ? ChildForceExpandHeight : ChildForceExpandWidth;
        for (var i = 0; i < children.Count; i++)
        {
            sizes[i] = ChildSize(children[i], inner.X);
            total += IsVertical ? sizes[i].Y : sizes[i].X;
            flexible += Flex(children[i], expandAlong);
        }

        total += Spacing * (children.Count - 1);
        var room = (IsVertical ? inner.Y : inner.X) - total;
        // Children grow only if the group controls their main-axis size. Room 90 with weights 1
        // and 2 adds 30 and 60.
        if (room > 0 && controlAlong && flexible > 0)
        {
            for (var i = 0; i < children.Count; i++)
            {
                var grow = room * Flex(children[i], expandAlong) / flexible;
                sizes[i] = IsVertical ? sizes[i] with { Y = sizes[i].Y + grow } : sizes[i] with { X = sizes[i].X + grow };
            }

            // The growth has used up the room, so alignment must not shift the children as well.
            room = 0;
        }

        // Rows run left to right; columns top to bottom.
        var offset = MathF.Max(0, room) * (IsVertical ? 1f - ChildAlignment.Vertical() : ChildAlignment.Horizontal());
        // The cursor is the distance from the left or the top edge. Vertical alignment is 1 at the
        // top, so columns flip it to get offset 0 there. Negative room counts as 0, so overflowing
        // children run past the far end.
        var cursor = offset;
        for (var i = 0; i < children.Count; i++)
        {
            var s = sizes[i];
            Vector2 lowerLeft;
            if (IsVertical)
            {
                var x = Padding.Left + ((inner.X - s.X) * ChildAlignment.Horizontal());
                // Y grows upwards, so the cursor is subtracted: height 200, top padding 10 and a
                // first child 50 tall give y = 140.
                var y = size.Y - Padding.Top - cursor - s.Y;
                lowerLeft = new Vector2(x, y);
                cursor += s.Y + Spacing;
            }
            else
            {
                var y = Padding.Bottom + ((inner.Y - s.Y) * ChildAlignment.Vertical());
                lowerLeft = new Vector2(Padding.Left + cursor, y);
                cursor += s.X + Spacing;
            }

            UiLayout.Place(children[i], lowerLeft, s);
        }
    }

    private float Flex(RectTransform child, bool forceExpand)
    {
        var flex = UiLayout.Flexible(child, IsVertical ? Axis.Vertical : Axis.Horizontal);
        // Forced expansion raises the weight to at least 1; a child with weight 3 keeps it and
        // still grows three times as much.
        return forceExpand ? MathF.Max(1, flex) : flex;
    }

    private Vector2 ChildSize(RectTransform child, float innerWidth)
    {
        var own = child.Size;
        float w;
        if (ChildControlWidth)
        {
            // A column can stretch width here because it is the cross axis; a row starts from the
            // preferred width and Arrange adds any growth.
            w = IsVertical && ChildForceExpandWidth ? innerWidth : UiLayout.PreferredWidth(child);
        }
        else
        {
            w = own.X;
        }

        // Width is settled first because the preferred height is asked for that width.
        var h = ChildControlHeight ? UiLayout.PreferredHeight(child, w) : own.Y;
        if (!IsVertical && ChildControlHeight && ChildForceExpandHeight)
        {
            // Height is a row's cross axis, so the child fills the group's current inner height,
            // but a taller child keeps its own.
            h = MathF.Max(h, RectTransform.Size.Y - Padding.Vertical);
        }

        return new Vector2(w, h);
    }
}
