using System.Numerics;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Events;

namespace Vesk.Dialogs.Settings;

/// <summary>
/// The knob of a slide switch: its x is its anchored x, measured from the middle of its track (its parent,
/// with the knob's anchors in the track's middle), and the pointer's moves are taken in the track's units.
/// </summary>
internal static class SlideKnob
{
    public static float X(RectTransform knob) => knob.AnchoredPosition.X;

    public static void Place(RectTransform knob, float x) => knob.AnchoredPosition = knob.AnchoredPosition with { X = x };

    /// <summary>Moves the knob by the pointer's horizontal move, kept between the two ends.</summary>
    public static float Drag(RectTransform knob, PointerEventData eventData, float from, float to)
    {
        var track = knob.ParentRect ?? knob;
        var x = X(knob);
        if (track.ScreenPointToLocalPoint(eventData.Position, out var now) && track.ScreenPointToLocalPoint(eventData.Position - eventData.Delta, out var before))
        {
            x = Math.Clamp(x + (now.X - before.X), Math.Min(from, to), Math.Max(from, to));
            Place(knob, x);
        }

        return x;
    }

    /// <summary>The x of a screen point on the knob's track, or the knob's own x when it cannot be taken.</summary>
    public static float XAt(RectTransform knob, Vector2 screenPoint) =>
        (knob.ParentRect ?? knob).ScreenPointToLocalPoint(screenPoint, out var local) ? local.X : X(knob);
}
