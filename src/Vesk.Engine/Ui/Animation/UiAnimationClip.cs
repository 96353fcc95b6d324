using System.Numerics;
using Vesk.Engine.Animation;

namespace Vesk.Engine.Ui.Animation;

/// <summary>
/// A named interface animation: over <see cref="Duration"/> seconds it drives the canvas group's
/// alpha, the element's scale and an offset from its resting position, each only when given, along
/// an easing curve from 0 to 1.
/// </summary>
public sealed class UiAnimationClip
{
    public UiAnimationClip(string name, float duration)
    {
        Name = name;
        Duration = duration;
    }

    public string Name { get; }

    public float Duration { get; }

    public AnimationCurve Curve { get; set; } = AnimationCurve.EaseInOut(0, 0, 1, 1);

    public (float From, float To)? Alpha { get; set; }

    public (Vector3 From, Vector3 To)? Scale { get; set; }

    /// <summary>Canvas units away from the resting anchored position.</summary>
    public (Vector2 From, Vector2 To)? Offset { get; set; }

    /// <summary>A dialog's opening: fades in and grows from 85 % with a slight overshoot.</summary>
    public static UiAnimationClip PopIn(string name = "Show", float duration = 0.25f) => new(name, duration)
    {
        Alpha = (0f, 1f),
        Scale = (new Vector3(0.85f, 0.85f, 1), Vector3.One),
        Curve = new AnimationCurve(new Keyframe(0, 0, 0, 2.2f), new Keyframe(0.7f, 1.04f, 0, 0), new Keyframe(1, 1, 0, 0)),
    };

    /// <summary>A dialog's closing: fades out and shrinks a little.</summary>
    public static UiAnimationClip PopOut(string name = "Hide", float duration = 0.18f) => new(name, duration)
    {
        Alpha = (1f, 0f),
        Scale = (Vector3.One, new Vector3(0.9f, 0.9f, 1)),
    };

    public static UiAnimationClip Fade(string name, float from, float to, float duration) => new(name, duration) { Alpha = (from, to) };
}
