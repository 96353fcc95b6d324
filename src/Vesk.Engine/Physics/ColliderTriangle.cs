/*
 * Intersects a ray with one mesh triangle by solving for the hit's barycentric coordinates u and v
 * and its distance along the ray, leaving early once one is out of range. It keeps its own corners
 * for this and carries the owning collider, so a query can name what it hit.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vesk.Engine.Physics;

/// <summary>One triangle of a mesh collider; rays meet it from either side.</summary>
internal sealed class ColliderTriangle : TriangleShape, IColliderProxy
{
    private readonly Vector3 _a;
    private readonly Vector3 _b;
    private readonly Vector3 _c;

    public ColliderTriangle(Collider owner, TriangleMesh mesh, int index, Vector3 a, Vector3 b, Vector3 c)
        : base(mesh, index)
    {
        Owner = owner;
        _a = a;
        _b = b;
        _c = c;
    }

    public Collider Owner { get; }

    // The library culls back faces; a ray from under the ground or inside a wall must still find it.
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        Vector3 o = origin;
        Vector3 d = direction;
        var edge1 = _b - _a;
        var edge2 = _c - _a;
        var p = Vector3.Cross(d, edge2);
        var det = Vector3.Dot(edge1, p);
        normal = JVector.Zero;
        lambda = 0f;
        // Near zero, the ray runs parallel to the plane or the triangle has no area. The absolute
        // value lets both facings through.
        if (MathF.Abs(det) < 1e-12f)
        {
            return false;
        }

        var inverse = 1f / det;
        var s = o - _a;
        var u = Vector3.Dot(s, p) * inverse;
        if (u is < 0f or > 1f)
        {
            return false;
        }

        var q = Vector3.Cross(s, edge1);
        var v = Vector3.Dot(d, q) * inverse;
        if (v < 0f || u + v > 1f)
        {
            return false;
        }

        var t = Vector3.Dot(edge2, q) * inverse;
        if (t < 0f)
        {
            return false;
        }

        var face = Vector3.Normalize(Vector3.Cross(edge1, edge2));
        // The normal is turned against the ray, whichever way the triangle is wound.
        normal = Vector3.Dot(face, d) > 0f ? -face : face;
        // Measured in lengths of direction, so it is a distance only for a unit direction.
        lambda = t;
        return true;
    }
}
