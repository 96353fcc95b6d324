using System.Numerics;
using Vesk.Engine.Ui.Events;

namespace Vesk.Engine.Ui.Controls;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the control. The fill
/// rectangle's anchors stretch to the value; the handle's anchors sit at it.
/// </summary>
public class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float _value;

    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    /// <summary>Left to right when false; bottom to top when true.</summary>
    public bool Vertical { get; set; }

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share from minimum (0) to maximum (1).</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0 : (_value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + ((MaxValue - MinValue) * value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        Track(eventData);
    }

    public void OnBeginDrag(PointerEventData eventData) => Track(eventData);

    public void OnDrag(PointerEventData eventData) => Track(eventData);

    protected override void Start() => UpdateVisuals();

    private void Track(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }

        // The fill's parent is the track when there is one; otherwise the control itself.
        var track = FillRect?.ParentRect ?? RectTransform;
        if (!track.ScreenPointToLocalPoint(eventData.Position, out var local))
        {
            return;
        }

        var rect = track.Rect;
        var share = Vertical ? (local.Y - rect.YMin) / rect.Height : (local.X - rect.XMin) / rect.Width;
        NormalizedValue = Math.Clamp(float.IsFinite(share) ? share : 0, 0, 1);
    }

    private void Set(float value, bool notify)
    {
        var v = Math.Clamp(float.IsNaN(value) ? MinValue : value, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        if (WholeNumbers)
        {
            v = MathF.Round(v, MidpointRounding.AwayFromZero);
        }

        if (v == _value)
        {
            return;
        }

        _value = v;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    private void UpdateVisuals()
    {
        var n = Math.Clamp(NormalizedValue, 0, 1);
        if (FillRect != null)
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = Vertical ? new Vector2(1, n) : new Vector2(n, 1);
            FillRect.SizeDelta = Vector2.Zero;
            FillRect.AnchoredPosition = Vector2.Zero;
        }

        if (HandleRect != null)
        {
            var at = Vertical ? new Vector2(0.5f, n) : new Vector2(n, 0.5f);
            HandleRect.AnchorMin = Vertical ? at with { X = 0 } : at with { Y = 0 };
            HandleRect.AnchorMax = Vertical ? at with { X = 1 } : at with { Y = 1 };
            HandleRect.AnchoredPosition = Vector2.Zero;
        }
    }
}
