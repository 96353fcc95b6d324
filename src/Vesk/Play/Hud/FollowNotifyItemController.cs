/*
 * Runs one notice through a chain of two animations. Show fades the line in while it slides, and
 * the end of the slide starts the delayed fade-out, whose end clears IsAnimated.
 * FollowNotifyController reads that flag to pick a free slot, so it must stay true for the whole
 * run, about 0.6 + 1 + 0.3 = 1.9 seconds.
 */
using Vesk.App.View;
using Vesk.App.View.Animation;
using Vesk.Engine.Rendering;
using Vesk.Models.Characters;

namespace Vesk.Play.Hud;

/// <summary>One slot of the status bar: a line that fades in, slides, holds for a second and fades out.</summary>
public sealed class FollowNotifyItemController : ControllerBase
{
    public const float FadeInTime = 0.2f;
    public const float SlideTime = 0.6f;
    public const float HoldTime = 1;
    public const float FadeOutTime = 0.3f;

    private readonly Dictionary<NotifyHudType, Color> _colors = [];

    public bool IsAnimated { get; private set; }

    public ShadowLabel Label { get; set; } = null!;

    public AlphaAnimation AlphaAnimation { get; set; } = null!;

    public LineAnimation LineAnimation { get; set; } = null!;

    public Color BadColor { get; set; } = HudKit.Ember;

    public Color GoodColor { get; set; } = HudKit.Leaf;

    public Color NeutralColor { get; set; } = HudKit.Parchment;

    public void Init()
    {
        // The colours are copied here, so one set after Init has no effect on its type until Init
        // runs again; a type missing from the table falls back to NeutralColor.
        _colors[NotifyHudType.Bad] = BadColor;
        _colors[NotifyHudType.Good] = GoodColor;
        _colors[NotifyHudType.Neutral] = NeutralColor;
        AlphaAnimation.SetAlpha(0);
    }

    public void Show(string text, NotifyHudType type)
    {
        IsAnimated = true;
        Label.Text = text;
        Label.Color = _colors.TryGetValue(type, out var color) ? color : NeutralColor;
        Fade(0, FadeInTime, 0, 1);
        LineAnimation.Stop();
        LineAnimation.Duration = SlideTime;
        LineAnimation.AddOnFinish(_ =>
        {
            Fade(HoldTime, FadeOutTime, 1, 0);
            // Added after Fade has started the fade-out, so that the slot is freed by the end of
            // this fade and not by the fade-in.
            AlphaAnimation.AddOnFinish(_ => IsAnimated = false);
        });
        LineAnimation.Play();
    }

    public override void Dispose()
    {
        AlphaAnimation.Stop();
        LineAnimation.Stop();
        IsAnimated = false;
    }

    private void Fade(float delay, float duration, float from, float to)
    {
        AlphaAnimation.Stop();
        AlphaAnimation.Delay = delay;
        AlphaAnimation.Duration = duration;
        AlphaAnimation.From = from;
        AlphaAnimation.To = to;
        AlphaAnimation.Play();
    }
}
