/*
 * Plays the gain label's clip by hand, one frame at a time. Play resets the clock and wakes the
 * frame calls, Update advances the clock and has Apply set opacity, scale and position from it,
 * and Stop hides the label and idles the calls again.
 */
using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Play.Hud;

/// <summary>The experience gain label's animation ("XP_Hud"): it pops in, drifts up a little and fades out.</summary>
public sealed class GainLabelAnimation : Component
{
    public const string ClipName = "XP_Hud";
    public const float Length = 1.8f;
    public const float Drift = 26;

    /// <summary>
    /// Seconds into the clip; a negative value means it is not playing.
    /// </summary>
    private float _time = -1;
    private Vector3 _origin;
    private bool _hasOrigin;

    public GainLabelAnimation()
    {
        // Only a playing label has work in a frame.
        FrameCallsIdle = true;
    }

    public CanvasGroup Group { get; set; } = null!;

    public bool IsPlaying => _time >= 0;

    public void Play(string clip)
    {
        if (clip != ClipName)
        {
            return;
        }

        var rect = UiObjects.RectOf(SceneObject);
        // The resting place is taken once, at the first Play, because Apply moves the label and
        // reading it again later would add up the drift.
        if (!_hasOrigin)
        {
            _origin = rect.LocalPosition;
            _hasOrigin = true;
        }

        _time = 0;
        FrameCallsIdle = false;
        Apply(rect);
    }

    public void Stop()
    {
        _time = -1;
        FrameCallsIdle = true;
        Group.Alpha = 0;
    }

    protected override void Update()
    {
        if (_time < 0)
        {
            return;
        }

        _time += Time.DeltaTime;
        if (_time >= Length)
        {
            Stop();
            return;
        }

        Apply(UiObjects.RectOf(SceneObject));
    }

    private void Apply(RectTransform rect)
    {
        // At 0.09 s t is 0.05, so opacity is 0.5 and scale about 1.17; at 1.53 s t is 0.85, so
        // opacity is back to 0.5, scale is 1 and the label has risen 22.1 units.
        var t = _time / Length;
        Group.Alpha = t < 0.1f ? t / 0.1f : t > 0.7f ? (1 - t) / 0.3f : 1;
        var pop = t < 0.15f ? 1.25f - (t / 0.15f * 0.25f) : 1;
        Transform.LocalScale = new Vector3(pop, pop, 1);
        rect.LocalPosition = _origin + new Vector3(0, Drift * t, 0);
    }
}
