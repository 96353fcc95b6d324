using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vesk.Engine.Physics;

/// <summary>
/// Whether two balls or capsules overlap, from the distance between their segments. The library's general
/// test walks the shapes' support points and can only be trusted to the last few digits; so the answer here
/// is given only when the shapes are clearly apart or clearly overlapping, and near the touching distance
/// the caller asks the library, as it always did.
/// </summary>
internal static class RoundOverlap
{
    /// <summary>The share of the summed radii within which touching shapes are left to the library (its own test strays by up to about 1e-4 of it).</summary>
    internal const double Band = 1e-2;

    /// <summary>The least width of that band, for tiny shapes.</summary>
    internal const double MinBand = 1e-3;

    /// <summary>Whether the two shapes overlap, when both are round and the answer is clear; otherwise false with <paramref name="decided"/> false.</summary>
    public static bool Test(ColliderShape a, RigidBody bodyA, ColliderShape b, RigidBody bodyB, out bool decided)
    {
        decided = false;
        if (!a.IsRound || !b.IsRound)
        {
            return false;
        }

        Segment(a, bodyA, out var ax, out var ay, out var az, out var ux, out var uy, out var uz);
        Segment(b, bodyB, out var bx, out var by, out var bz, out var vx, out var vy, out var vz);
        var distanceSquared = SegmentDistanceSquared(ax, ay, az, ux, uy, uz, a.HalfSegment, bx, by, bz, vx, vy, vz, b.HalfSegment);
        var reach = (double)a.Radius + b.Radius;
        var band = Math.Max(reach * Band, MinBand);
        var inner = reach - band;
        var outer = reach + band;
        if (inner > 0 && distanceSquared < inner * inner)
        {
            decided = true;
            return true;
        }

        if (distanceSquared > outer * outer)
        {
            decided = true;
            return false;
        }

        return false;
    }

    // The shape's centre in the world and its segment's unit direction there.
    private static void Segment(ColliderShape shape, RigidBody body, out double x, out double y, out double z, out double dx, out double dy, out double dz)
    {
        var orientation = body.Orientation;
        var position = body.Position;
        var center = JVector.Transform(shape.Translation, orientation);
        x = (double)center.X + position.X;
        y = (double)center.Y + position.Y;
        z = (double)center.Z + position.Z;
        if (shape.HalfSegment > 0f)
        {
            var axis = JVector.Transform(shape.SegmentAxis, orientation);
            dx = axis.X;
            dy = axis.Y;
            dz = axis.Z;
        }
        else
        {
            dx = dy = dz = 0;
        }
    }

    // Squared distance between the segments c1 + s u (|s| <= h1) and c2 + t v (|t| <= h2), u and v unit or zero.
    internal static double SegmentDistanceSquared(
        double c1x, double c1y, double c1z, double ux, double uy, double uz, double h1,
        double c2x, double c2y, double c2z, double vx, double vy, double vz, double h2)
    {
        var rx = c1x - c2x;
        var ry = c1y - c2y;
        var rz = c1z - c2z;
        var a = (ux * ux) + (uy * uy) + (uz * uz);
        var e = (vx * vx) + (vy * vy) + (vz * vz);
        var b = (ux * vx) + (uy * vy) + (uz * vz);
        var c = (ux * rx) + (uy * ry) + (uz * rz);
        var f = (vx * rx) + (vy * ry) + (vz * rz);
        if (h1 <= 0 || a <= 0)
        {
            h1 = 0;
        }

        if (h2 <= 0 || e <= 0)
        {
            h2 = 0;
        }

        double s;
        double t;
        if (h1 == 0 && h2 == 0)
        {
            s = t = 0;
        }
        else if (h1 == 0)
        {
            s = 0;
            t = Math.Clamp(f / e, -h2, h2);
        }
        else if (h2 == 0)
        {
            t = 0;
            s = Math.Clamp(-c / a, -h1, h1);
        }
        else
        {
            // Closest points of the two lines, clamped to the first segment, then the second, then the first again.
            var denominator = (a * e) - (b * b);
            s = denominator > 1e-12 ? Math.Clamp(((b * f) - (c * e)) / denominator, -h1, h1) : 0;
            t = ((b * s) + f) / e;
            if (t < -h2 || t > h2)
            {
                t = Math.Clamp(t, -h2, h2);
                s = Math.Clamp(((t * b) - c) / a, -h1, h1);
            }
        }

        var dx = rx + (ux * s) - (vx * t);
        var dy = ry + (uy * s) - (vy * t);
        var dz = rz + (uz * s) - (vz * t);
        return (dx * dx) + (dy * dy) + (dz * dz);
    }
}
