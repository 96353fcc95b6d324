using System.Numerics;

namespace Vesk.App.View.Animation;

/// <summary>Moves its object along a cubic Bezier curve through two control points.</summary>
public sealed class CubicSplineAnimation : SplineAnimation
{
    private Vector3 _point2;

    public Vector3 Point2 { get; set; }

    public override void Play()
    {
        _point2 = Point2;
        base.Play();
    }

    protected override Vector3 Evaluate(float f) => CubicSplineDraw3D(StartFrom, StartPoint, _point2, StartTo, f);

    // The way back runs along the same curve: both ends and both control points swap.
    protected override void PinPongReset()
    {
        (StartPoint, _point2) = (_point2, StartPoint);
        base.PinPongReset();
    }
}
