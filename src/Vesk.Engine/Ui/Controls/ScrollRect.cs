using System.Numerics;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui.Events;

namespace Vesk.Engine.Ui.Controls;

/// <summary>
/// A view port over a larger content rectangle, moved by dragging and the wheel and kept inside its
/// bounds. Normalised positions run from 0 (left, bottom) to 1 (right, top), so 1 vertically is the
/// top of a list. The content is a child of the view port.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public bool IsDragging { get; private set; }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(Axis.Horizontal, value.X);
            SetNormalized(Axis.Vertical, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(Axis.Horizontal);
        set => SetNormalized(Axis.Horizontal, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(Axis.Vertical);
        set => SetNormalized(Axis.Vertical, value);
    }

    private RectTransform View => Viewport ?? UiObjects.RectOf(SceneObject);

    public void OnBeginDrag(PointerEventData eventData) => IsDragging = true;

    public void OnDrag(PointerEventData eventData)
    {
        var scale = Canvas.Of(SceneObject)?.ScaleFactor ?? 1f;
        MoveBy(eventData.Delta / scale);
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    public void OnScroll(PointerEventData eventData) =>
        MoveBy(Vertical ? new Vector2(0, -eventData.ScrollDelta * ScrollSensitivity) : new Vector2(eventData.ScrollDelta * ScrollSensitivity, 0));

    /// <summary>Moves the content by canvas units, then keeps it inside its bounds.</summary>
    public void MoveBy(Vector2 delta)
    {
        if (Content == null)
        {
            return;
        }

        var before = NormalizedPosition;
        var move = new Vector2(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);
        Content.AnchoredPosition += move;
        Clamp();
        if (NormalizedPosition != before)
        {
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    private (Rect Content, Rect View) Bounds()
    {
        var content = Content!;
        var local = content.LocalPosition;
        var r = content.Rect;
        return (new Rect(local.X + r.X, local.Y + r.Y, r.Width, r.Height), View.Rect);
    }

    private float GetNormalized(Axis axis)
    {
        if (Content == null)
        {
            return 0;
        }

        var (c, v) = Bounds();
        var free = axis == Axis.Horizontal ? c.Width - v.Width : c.Height - v.Height;
        if (free <= 0.001f)
        {
            return axis == Axis.Horizontal ? 0 : 1;
        }

        return axis == Axis.Horizontal ? (v.XMin - c.XMin) / free : (v.YMin - c.YMin) / free;
    }

    private void SetNormalized(Axis axis, float value)
    {
        if (Content == null)
        {
            return;
        }

        var (c, v) = Bounds();
        value = Math.Clamp(value, 0, 1);
        var free = MathF.Max(0, axis == Axis.Horizontal ? c.Width - v.Width : c.Height - v.Height);
        var shift = axis == Axis.Horizontal ? v.XMin - (value * free) - c.XMin : v.YMin - (value * free) - c.YMin;
        if (free <= 0 && axis == Axis.Vertical)
        {
            shift = v.YMax - c.YMax; // a short list sits at the top
        }
        else if (free <= 0)
        {
            shift = v.XMin - c.XMin;
        }

        Content.AnchoredPosition += axis == Axis.Horizontal ? new Vector2(shift, 0) : new Vector2(0, shift);
    }

    private void Clamp()
    {
        SetNormalized(Axis.Horizontal, GetNormalized(Axis.Horizontal));
        SetNormalized(Axis.Vertical, GetNormalized(Axis.Vertical));
    }
}
