using System.Numerics;
using Jitter2.Collision.Shapes;
using Vesk.Engine.Rendering;

namespace Vesk.Engine.Physics;

/// <summary>
/// The triangles of a mesh as a surface (ground, terrain, walls). A mesh collider is always static: it
/// is never part of a rigid body and follows its transform as other static colliders do. Rays hit both faces.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;
    private int _builtVersion = -1;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            MarkShapeChanged();
        }
    }

    internal override bool CanMove => false;

    internal bool MeshChangedSinceBuild => _mesh != null && _mesh.Version != _builtVersion;

    internal override Bounds ComputeBounds(Matrix4x4 localToWorld)
    {
        if (_mesh == null || _mesh.Vertices.Length == 0)
        {
            return new Bounds(Vector3.Transform(Vector3.Zero, localToWorld), Vector3.Zero);
        }

        var (min, max) = _mesh.Bounds;
        return TransformedBox(min, max, localToWorld);
    }

    internal override void CreateShapes(List<RigidBodyShape> into, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        _builtVersion = _mesh?.Version ?? -1;
        if (_mesh == null || _mesh.TriangleCount == 0)
        {
            return;
        }

        var source = _mesh.Vertices;
        var vertices = new Vector3[source.Length];
        for (var i = 0; i < source.Length; i++)
        {
            vertices[i] = position + Vector3.Transform(source[i] * scale, rotation);
        }

        var triangles = TriangleMesh.Create<Vector3>(vertices, _mesh.Indices, ignoreDegenerated: true);
        var corners = triangles.Vertices;
        for (var i = 0; i < triangles.Indices.Length; i++)
        {
            var triangle = triangles.Indices[i];
            into.Add(new ColliderTriangle(this, triangles, i, corners[triangle.IndexA], corners[triangle.IndexB], corners[triangle.IndexC]));
        }
    }
}
