using System.Numerics;

namespace Vesk.Engine.Rendering;

/// <summary>A half-line from an origin along a direction; the direction is kept at unit length.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        var length = direction.Length();
        Direction = length > 1e-12f ? direction / length : Vector3.UnitZ;
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + (Direction * distance);

    public void Deconstruct(out Vector3 origin, out Vector3 direction)
    {
        origin = Origin;
        direction = Direction;
    }

    public override string ToString() => $"Ray({Origin} -> {Direction})";
}
