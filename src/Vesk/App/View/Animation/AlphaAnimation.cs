/*
 * Play copies From and To into working ends, which a ping-pong can swap without touching the
 * configured values. The base tween then calls OnProcessUpdate as it advances, and that writes the
 * blended opacity.
 */
using Vesk.Engine.Ui;
using Vesk.Foundation;

namespace Vesk.App.View.Animation;

/// <summary>Fades a canvas group, or a list of graphics, between two opacities.</summary>
public sealed class AlphaAnimation : TweenAnimation
{
    private float _from;
    private float _to;

    public float From { get; set; }

    public float To { get; set; }

    public bool TweenGroup { get; set; } = true;

    public CanvasGroup? CanvasGroup { get; set; }

    public List<Graphic> ImageList { get; } = [];

    /// <summary>
    /// Linear blend: ends 0.2 and 1 at Progress 0.5 give 0.6.
    /// </summary>
    public float Value => _from + ((_to - _from) * Progress);

    public override void Play()
    {
        _from = From;
        _to = To;
        base.Play();
    }

    public void PlayInvert()
    {
        _from = To;
        _to = From;
        // Goes straight to the base, because this class's Play would overwrite the swapped ends.
        base.Play();
    }

    public void SetAlpha(float currentAlpha)
    {
        if (TweenGroup)
        {
            // CanvasGroup must be set while TweenGroup is true.
            CanvasGroup!.Alpha = currentAlpha;
            return;
        }

        foreach (var graphic in ImageList)
        {
            graphic.SetAlpha(currentAlpha);
        }
    }

    protected override void OnProcessUpdate() => SetAlpha(Value);

    protected override void PinPongReset() => (_from, _to) = (_to, _from);

    protected override void Reset()
    {
        _from = From;
        _to = To;
        SetAlpha(From);
    }
}
