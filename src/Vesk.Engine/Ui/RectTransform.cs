using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Ui;

/// <summary>
/// The rectangle of an interface element inside its parent's rectangle: anchors (fractions of the
/// parent), a pivot (fraction of its own size), an anchored position (pivot from the anchor point)
/// and a size delta (size beyond the anchors' span). Units are canvas units (the 1920x1080 reference);
/// y runs up. The object's <see cref="Scenes.Transform"/> carries the pivot's local position, so
/// world points of an overlay canvas are screen pixels from the bottom left.
/// </summary>
public sealed partial class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private float _localZ;

    // Moves on with every change of an anchor, a pivot or a size delta anywhere in the interface: with the scene's
    // structure (parents, components), it is all a rectangle's size and parent are worked out from.
    private static long _shapes;
    private long _parentFoundAt = -1;
    private RectTransform? _parentRect;
    private long _sizeFoundAt = -1;
    private Vector2 _size;

    // The interface's and the structure's counts when this element and its ancestors were last brought up to date.
    private long _syncedAt = -1;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            SetShape(ref _anchorMin, value);
            Apply();
        }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            SetShape(ref _anchorMax, value);
            Apply();
        }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            SetShape(ref _pivot, value);
            Apply();
        }
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            UiChanges.Set(ref _anchoredPosition, value);
            Apply();
        }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            SetShape(ref _sizeDelta, value);
            Apply();
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var offset = value - OffsetMin;
            SetShape(ref _sizeDelta, _sizeDelta - offset);
            UiChanges.Set(ref _anchoredPosition, _anchoredPosition + (offset * (Vector2.One - _pivot)));
            Apply();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var offset = value - OffsetMax;
            SetShape(ref _sizeDelta, _sizeDelta + offset);
            UiChanges.Set(ref _anchoredPosition, _anchoredPosition + (offset * _pivot));
            Apply();
        }
    }

    public RectTransform? ParentRect
    {
        get
        {
            var structure = SceneStructure.Version;
            if (_parentFoundAt != structure)
            {
                _parentRect = Transform.Parent?.SceneObject.GetComponent<RectTransform>();
                _parentFoundAt = structure;
            }

            return _parentRect;
        }
    }

    /// <summary>The element's size in its own (unscaled) units.</summary>
    public Vector2 Size
    {
        get
        {
            // Both counts only grow, so their sum moves whenever either does.
            var at = _shapes + SceneStructure.Version;
            if (_sizeFoundAt != at)
            {
                var parent = ParentRect;
                _size = parent == null ? _sizeDelta : (parent.Size * (_anchorMax - _anchorMin)) + _sizeDelta;
                _sizeFoundAt = at;
            }

            return _size;
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The pivot's position relative to the parent's pivot, with the depth kept as set.</summary>
    public Vector3 LocalPosition
    {
        get
        {
            var xy = AnchorReference() + _anchoredPosition;
            return new Vector3(xy, _localZ);
        }
        set
        {
            UiChanges.Set(ref _anchoredPosition, new Vector2(value.X, value.Y) - AnchorReference());
            UiChanges.Set(ref _localZ, value.Z);
            Apply();
        }
    }

    /// <summary>The pivot's world position (screen pixels on an overlay canvas).</summary>
    public Vector3 Position
    {
        get
        {
            SyncChain();
            return Transform.Position;
        }
        set
        {
            SyncChain();
            var parent = Transform.Parent;
            LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
        }
    }

    /// <summary>
    /// Puts the pivot over a world point (screen pixels on an overlay canvas), then moves it by an offset in the
    /// parent's units and sets its depth, in one write: the same place as setting <see cref="Position"/> and then
    /// <see cref="LocalPosition"/>, without the passing change in between.
    /// </summary>
    public void PlaceAt(Vector3 world, Vector2 offset, float localZ)
    {
        SyncChain();
        var parent = Transform.Parent;
        var local = parent == null ? world : parent.InverseTransformPoint(world);
        var reference = AnchorReference();
        var placed = reference + (new Vector2(local.X, local.Y) - reference);
        // An offset of nothing adds nothing (not even the sign of a zero): the numbers are the two setters' to the bit.
        var x = offset.X == 0 ? placed.X : placed.X + offset.X;
        UiChanges.Set(ref _anchoredPosition, new Vector2(x, placed.Y + offset.Y) - reference);
        UiChanges.Set(ref _localZ, localZ);
        Apply();
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentRect?.Size ?? Vector2.Zero;
        var span = (_anchorMax - _anchorMin) * parentSize;
        SetShape(ref _sizeDelta, axis == Axis.Horizontal ? _sizeDelta with { X = size - span.X } : _sizeDelta with { Y = size - span.Y });
        Apply();
    }

    /// <summary>Stretches the element over its parent's whole rectangle.</summary>
    public void Stretch()
    {
        SetShape(ref _anchorMin, Vector2.Zero);
        SetShape(ref _anchorMax, Vector2.One);
        UiChanges.Set(ref _anchoredPosition, Vector2.Zero);
        SetShape(ref _sizeDelta, Vector2.Zero);
        Apply();
    }

    /// <summary>Sets the placement in one go (layout groups place children every frame).</summary>
    internal void SetPlacement(Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        SetShape(ref _anchorMin, anchorMin);
        SetShape(ref _anchorMax, anchorMax);
        UiChanges.Set(ref _anchoredPosition, anchoredPosition);
        SetShape(ref _sizeDelta, sizeDelta);
        Apply();
    }

    protected override void Awake() => Transform.CarriesRect = true;

    private static void SetShape(ref Vector2 field, Vector2 value)
    {
        if (!EqualityComparer<Vector2>.Default.Equals(field, value))
        {
            _shapes++;
        }

        UiChanges.Set(ref field, value);
    }

    /// <summary>Writes the pivot's local position into the transform (the layout pass calls it top-down).</summary>
    internal void Apply() => Transform.LocalPosition = LocalPosition;

    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        if (parent == null)
        {
            return Vector2.Zero;
        }

        var parentRect = parent.Rect;
        var anchor = _anchorMin + ((_anchorMax - _anchorMin) * _pivot);
        return parentRect.Min + (parentRect.Size * anchor);
    }

    /// <summary>Brings the ancestors' transforms up to date, so world points read right after a change.</summary>
    private void SyncChain()
    {
        // Nothing a rectangle is placed from changed since the chain was brought up to date: it still is.
        if (_syncedAt == SyncCount())
        {
            return;
        }

        var parent = ParentRect;
        parent?.SyncChain();
        Apply();
        _syncedAt = SyncCount();
    }

    // Every count in it only grows, so the sum moves whenever one of them does.
    private static long SyncCount() => UiChanges.Version + SceneStructure.Version;
}
