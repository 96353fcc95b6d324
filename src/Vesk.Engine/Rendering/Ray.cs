using System.Numerics;

namespace Vesk.Engine.Rendering;

/// <summary>A half-line from an origin along a unit direction (camera rays, ray casts).</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : Vector3.UnitZ;
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + (Direction * distance);

    public void Deconstruct(out Vector3 origin, out Vector3 direction)
    {
        origin = Origin;
        direction = Direction;
    }
}
