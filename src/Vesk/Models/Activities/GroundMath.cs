using System.Numerics;
using Vesk.Foundation;

namespace Vesk.Models.Activities;

/// <summary>Steps and bearings on the ground plane, as walking activities take them.</summary>
internal static class GroundMath
{
    public static Vector3 Flat(Vector3 point) => new(point.X, 0f, point.Z);

    /// <summary>The point moved from current toward target by at most maxDistance, landing exactly on target when closer.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        if (distance <= maxDistance || distance == 0f)
        {
            return target;
        }

        return current + (delta / distance * maxDistance);
    }

    /// <summary>The bearing of a ground-plane direction in degrees, clockwise from +Z.</summary>
    public static float Bearing(Vector3 direction) => new Vector2(direction.X, direction.Z).Angle();

    /// <summary>The rotation that faces from one point to another (yaw only).</summary>
    public static Vector3 Facing(Vector3 from, Vector3 to)
    {
        var direction = to - from;
        return direction.LengthSquared() > 0f ? Vector3.Normalize(direction).RotationVector() : Vector3.Zero.RotationVector();
    }
}
