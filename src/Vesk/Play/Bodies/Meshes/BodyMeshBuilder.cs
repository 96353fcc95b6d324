using System.Numerics;
using Vesk.Engine.Animation;
using Vesk.Engine.Rendering;

namespace Vesk.Play.Bodies.Meshes;

/// <summary>
/// Builds body parts out of flat-shaded boxes and prisms in the root space of a skeleton's bind pose; every
/// shape follows one bone, named when it is added.
/// </summary>
public sealed class BodyMeshBuilder
{
    private readonly MeshBuilder _mesh = new();
    private readonly List<int> _bones = [];
    private readonly SkeletonDefinition _skeleton;
    private readonly Matrix4x4[] _bindMatrices;

    public BodyMeshBuilder(SkeletonDefinition skeleton)
    {
        _skeleton = skeleton;
        _bindMatrices = skeleton.BindMatrices();
    }

    public int TriangleCount => _mesh.VertexCount / 3;

    /// <summary>Where a bone stands in the bind pose, in the root's space.</summary>
    public Vector3 BonePosition(string bone) => _bindMatrices[Index(bone)].Translation;

    /// <summary>An axis-aligned box.</summary>
    public BodyMeshBuilder Box(string bone, Vector3 center, Vector3 size, Color color) =>
        Prism(bone, center - new Vector3(0, size.Y / 2, 0), center + new Vector3(0, size.Y / 2, 0), new Vector2(size.X, size.Z), new Vector2(size.X, size.Z), color, 4);

    /// <summary>
    /// A prism from a bottom to a top centre, its section (width along x, depth along z) able to shrink or grow;
    /// four sides make a box, more a rounder limb.
    /// </summary>
    public BodyMeshBuilder Prism(string bone, Vector3 bottom, Vector3 top, Vector2 bottomSize, Vector2 topSize, Color color, int sides = 6)
    {
        var b = Index(bone);
        var (u, v) = Basis(top - bottom);
        var ring0 = Ring(bottom, u, v, bottomSize, sides);
        var ring1 = Ring(top, u, v, topSize, sides);
        var center = (bottom + top) / 2;
        for (var i = 0; i < sides; i++)
        {
            var j = (i + 1) % sides;
            Quad(b, center, ring0[i], ring0[j], ring1[j], ring1[i], color);
        }

        Cap(b, center, ring0, color * 0.9f);
        Cap(b, center, ring1, color);
        return this;
    }

    /// <summary>A wedge-like slab leaning from a start to an end point (a snout, an ear, an antler tine).</summary>
    public BodyMeshBuilder Spike(string bone, Vector3 from, Vector3 to, float width, Color color)
    {
        var b = Index(bone);
        var axis = to - from;
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) > 0.9f * axis.Length() ? Vector3.UnitX : Vector3.UnitY)) * width / 2;
        var up = Vector3.Normalize(Vector3.Cross(side, axis)) * width / 2;
        var center = from + (axis / 3);
        Tri(b, center, from + side, from - side, to, color);
        Tri(b, center, from + up, from - up, to, color);
        Tri(b, center, from + side, from + up, to, color);
        Tri(b, center, from - side, from - up, to, color);
        Tri(b, center, from + side, from - up, to, color);
        Tri(b, center, from - side, from + up, to, color);
        return this;
    }

    public BodyMesh Build(string name) => new(_mesh.Build(name), [.. _bones], BindPoses(_skeleton));

    /// <summary>The inverse bind matrices of a skeleton, as skinning takes them.</summary>
    public static Matrix4x4[] BindPoses(SkeletonDefinition skeleton) =>
        skeleton.BindMatrices().Select(m => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity).ToArray();

    private int Index(string bone)
    {
        var i = _skeleton.IndexOf(bone);
        return i >= 0 ? i : throw new KeyNotFoundException($"Skeleton '{_skeleton.Name}' has no bone '{bone}'");
    }

    // Across a vertical prism the section's width runs along x and its depth along z; across a lying
    // one the width runs level and the depth upward.
    private static (Vector3 U, Vector3 V) Basis(Vector3 axis)
    {
        var length = axis.Length();
        if (length < 1e-6f || MathF.Abs(axis.Y / length) > 0.99f)
        {
            return (Vector3.UnitX, Vector3.UnitZ);
        }

        var a = axis / length;
        var u = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, a));
        return (u, Vector3.Normalize(Vector3.Cross(a, u)));
    }

    private static Vector3[] Ring(Vector3 center, Vector3 u, Vector3 v, Vector2 size, int sides)
    {
        var ring = new Vector3[sides];
        var offset = sides == 4 ? MathF.PI / 4 : 0;
        var scale = sides == 4 ? MathF.Sqrt(2) : 1;
        for (var i = 0; i < sides; i++)
        {
            var a = offset + (i * 2 * MathF.PI / sides);
            ring[i] = center + (u * (MathF.Cos(a) * size.X / 2 * scale)) + (v * (MathF.Sin(a) * size.Y / 2 * scale));
        }

        return ring;
    }

    private void Cap(int bone, Vector3 shapeCenter, Vector3[] ring, Color color)
    {
        for (var i = 1; i < ring.Length - 1; i++)
        {
            Tri(bone, shapeCenter, ring[0], ring[i], ring[i + 1], color);
        }

    }

    private void Quad(int bone, Vector3 shapeCenter, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Tri(bone, shapeCenter, a, b, c, color);
        Tri(bone, shapeCenter, a, c, d, color);
    }

    // Faces point away from the shape's centre whatever order the corners come in.
    private void Tri(int bone, Vector3 shapeCenter, Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-14f)
        {
            return;
        }

        normal = Vector3.Normalize(normal);
        if (Vector3.Dot(normal, ((a + b + c) / 3) - shapeCenter) < 0)
        {
            (b, c) = (c, b);
            normal = -normal;
        }

        var ia = _mesh.AddVertex(a, normal, color);
        var ib = _mesh.AddVertex(b, normal, color);
        var ic = _mesh.AddVertex(c, normal, color);
        _mesh.AddTriangle(ia, ib, ic);
        _bones.Add(bone);
        _bones.Add(bone);
        _bones.Add(bone);
    }
}
