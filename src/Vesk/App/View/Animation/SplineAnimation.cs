/*
 * Play captures the object's transform and copies the ends and control point, so later changes to
 * the properties don't bend a pass under way. While the base tween advances, OnProcessUpdate
 * places the object at Evaluate(Progress), which a subclass can override to follow another curve.
 */
using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.App.View.Animation;

/// <summary>Moves its object along a quadratic Bezier curve through a control point.</summary>
public class SplineAnimation : TweenAnimation
{
    protected Vector3 StartFrom;
    protected Vector3 StartPoint;
    protected Vector3 StartTo;

    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public Vector3 Point { get; set; }

    protected Transform? AnimatedTransform { get; private set; }

    public static Vector3 SquareSplineDraw3D(Vector3 start, Vector3 first, Vector3 finish, float time)
    {
        // The weights sum to 1: at time 0.5 they are 0.25, 0.5 and 0.25.
        var u = 1 - time;
        return (u * u * start) + (2 * time * u * first) + (time * time * finish);
    }

    public static Vector3 CubicSplineDraw3D(Vector3 start, Vector3 first, Vector3 second, Vector3 finish, float time)
    {
        // At time 0.5 the weights are 0.125, 0.375, 0.375 and 0.125.
        var u = 1 - time;
        return (u * u * u * start) + (3 * time * u * u * first) + (3 * time * time * u * second) + (time * time * time * finish);
    }

    public static Vector3 LineMiddle(Vector3 start, Vector3 finish) => (start + finish) / 2;

    public override void Play()
    {
        AnimatedTransform = Transform;
        StartFrom = From;
        StartPoint = Point;
        StartTo = To;
        base.Play();
    }

    protected virtual Vector3 Evaluate(float f) => SquareSplineDraw3D(StartFrom, StartPoint, StartTo, f);

    protected override void OnProcessUpdate()
    {
        var position = Evaluate(Progress);
        if (InLocal)
        {
            AnimatedTransform!.LocalPosition = position;
        }
        else
        {
            AnimatedTransform!.Position = position;
        }
    }

    /// <summary>
    /// One control point serves both directions, so swapping the ends alone retraces the same
    /// curve.
    /// </summary>
    protected override void PinPongReset() => (StartFrom, StartTo) = (StartTo, StartFrom);

    protected override void Reset()
    {
        StartFrom = From;
        StartTo = To;
        // Null until the first Play; the base resets on destroy even if the tween never played.
        if (AnimatedTransform != null)
        {
            if (InLocal)
            {
                AnimatedTransform.LocalPosition = From;
            }
            else
            {
                AnimatedTransform.Position = From;
            }
        }
    }
}
