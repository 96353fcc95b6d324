using System.Numerics;

namespace Vesk.App.View;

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

    protected override Vector3 Evaluate(float f) => CubicSplineDraw3D(_from, _point, _point2, _to, f);

    // The way back runs along the same curve: both ends and both control points swap.
    protected override void PinPongReset()
    {
        (_point, _point2) = (_point2, _point);
        base.PinPongReset();
    }
}
