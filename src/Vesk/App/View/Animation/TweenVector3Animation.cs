/*
 * Interpolates a 3-vector and hands each value to the subclass's Apply. Play and PlayInvert copy
 * From and To into private working endpoints before starting the base animation, so editing the
 * properties mid-run changes nothing until the next Play, PlayInvert or Reset.
 */
using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.App.View.Animation;

/// <summary>A tween of a 3-vector on the component's own transform.</summary>
public abstract class TweenVector3Animation : TweenAnimation
{
    private Vector3 _from;
    private Vector3 _to;

    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    protected Transform? AnimatedTransform { get; private set; }

    /// <summary>
    /// Linear: from 0 to 10 on one axis, a Progress of 0.25 gives 2.5. Nothing is clamped here.
    /// </summary>
    public Vector3 Evaluate() => _from + ((_to - _from) * Progress);

    public override void Play()
    {
        AnimatedTransform = Transform;
        _from = From;
        _to = To;
        base.Play();
    }

    public void PlayInvert()
    {
        AnimatedTransform = Transform;
        _from = To;
        _to = From;
        base.Play();
    }

    /// <summary>
    /// Swaps only the working endpoints, so From and To keep the caller's values for Reset.
    /// </summary>
    protected override void PinPongReset() => (_from, _to) = (_to, _from);

    protected override void Reset()
    {
        _from = From;
        _to = To;
        if (AnimatedTransform != null)
        {
            Apply(AnimatedTransform, From);
        }
    }

    protected override void OnProcessUpdate() => Apply(AnimatedTransform!, Evaluate());

    protected abstract void Apply(Transform transform, Vector3 value);
}
