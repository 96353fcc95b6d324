/*
 * Computes points on Bezier curves and moves a transform along the quadratic one as Progress
 * changes. Play copies From, Point and To into working fields, and OnProcessUpdate reads only
 * those, so a property changed mid-run does not bend the current path.
 */
using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.App.View;

/// <summary>Moves its object along a quadratic Bezier curve through a control point.</summary>
public class SplineAnimation : TweenAnimation
{
    protected Vector3 _from;
    protected Vector3 _point;
    protected Vector3 _to;

    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public Vector3 Point { get; set; }

    protected Transform? _transform { get; private set; }

    /// <summary>
    /// The three weights add up to 1. At time 0.5 they are 0.25, 0.5 and 0.25, so start 0, first 10
    /// and finish 0 give 5: the curve is pulled towards the control point without reaching it.
    /// </summary>
    public static Vector3 SquareSplineDraw3D(Vector3 start, Vector3 first, Vector3 finish, float time)
    {
        var u = 1 - time;
        return (u * u * start) + (2 * time * u * first) + (time * time * finish);
    }

    public static Vector3 CubicSplineDraw3D(Vector3 start, Vector3 first, Vector3 second, Vector3 finish, float time)
    {
        var u = 1 - time;
        return (u * u * u * start) + (3 * time * u * u * first) + (3 * time * time * u * second) + (time * time * time * finish);
    }

    public static Vector3 LineMiddle(Vector3 start, Vector3 finish) => (start + finish) / 2;

    public override void Play()
    {
        _transform = Transform;
        _from = From;
        _point = Point;
        _to = To;
        base.Play();
    }

    protected virtual Vector3 Evaluate(float f) => SquareSplineDraw3D(_from, _point, _to, f);

    protected override void OnProcessUpdate()
    {
        var position = Evaluate(Progress);
        if (InLocal)
        {
            _transform!.LocalPosition = position;
        }
        else
        {
            _transform!.Position = position;
        }
    }

    /// <summary>
    /// Swapping only the ends retraces the same curve: 0.25 on the way back is the point at 0.75 on
    /// the way out.
    /// </summary>
    protected override void PinPongReset() => (_from, _to) = (_to, _from);

    protected override void Reset()
    {
        _from = From;
        _to = To;
        // Null until the first Play.
        if (_transform != null)
        {
            if (InLocal)
            {
                _transform.LocalPosition = From;
            }
            else
            {
                _transform.Position = From;
            }
        }
    }
}
