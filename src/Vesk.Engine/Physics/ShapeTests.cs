using System.Numerics;
using Vesk.Engine.Rendering;

namespace Vesk.Engine.Physics;

/// <summary>
/// Overlap tests of plain shapes without any physics world, for checks that run often and need no
/// colliders: what stands around the player, interaction distances, building footprints.
/// </summary>
public static class ShapeTests
{
    public static bool SphereContains(Vector3 center, float radius, Vector3 point) =>
        Vector3.DistanceSquared(center, point) <= radius * radius;

    public static bool SpheresOverlap(Vector3 centerA, float radiusA, Vector3 centerB, float radiusB) =>
        Vector3.DistanceSquared(centerA, centerB) <= (radiusA + radiusB) * (radiusA + radiusB);

    public static bool SphereOverlapsBounds(Vector3 center, float radius, Bounds bounds) =>
        bounds.SqrDistance(center) <= radius * radius;

    /// <summary>A capsule given by the two centres of its end caps and its radius.</summary>
    public static bool CapsuleContains(Vector3 start, Vector3 end, float radius, Vector3 point) =>
        Vector3.DistanceSquared(ClosestPointOnSegment(start, end, point), point) <= radius * radius;

    public static Vector3 ClosestPointOnSegment(Vector3 start, Vector3 end, Vector3 point)
    {
        var segment = end - start;
        var lengthSquared = segment.LengthSquared();
        if (lengthSquared < 1e-12f)
        {
            return start;
        }

        var t = Math.Clamp(Vector3.Dot(point - start, segment) / lengthSquared, 0f, 1f);
        return start + (segment * t);
    }

    /// <summary>Whether two boxes overlap in the ground plane (x and z), heights ignored.</summary>
    public static bool FootprintsOverlap(Bounds a, Bounds b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;
}
