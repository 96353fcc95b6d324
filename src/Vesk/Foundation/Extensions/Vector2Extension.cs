using System.Numerics;

namespace Vesk.Foundation;

/// <summary>Bearings of direction vectors, in degrees in [0, 360).</summary>
public static class Vector2Extension
{
    private const float Rad2Deg = 57.29578f;

    /// <summary>The bearing from +y turning towards +x.</summary>
    public static float Angle(this Vector2 direction) => Bearing(direction.X, direction.Y);

    public static float AngleXY(this Vector3 direction) => Bearing(direction.X, direction.Y);

    /// <summary>The heading in the ground plane from +z towards +x; y is ignored.</summary>
    public static float AngleXZ(this Vector3 direction) => Bearing(direction.X, direction.Z);

    /// <summary>Euler angles of the turn about the vertical axis that faces the direction.</summary>
    public static Vector3 RotationVector(this Vector3 direction) => new(0f, AngleXZ(direction), 0f);

    private static float Bearing(float x, float forward)
    {
        var angle = MathF.Atan2(x, forward) * Rad2Deg;
        return x < 0 ? angle + 360f : angle;
    }
}
