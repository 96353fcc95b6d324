using System.Numerics;

namespace Vesk.Engine.Rendering;

/// <summary>Accumulates coloured triangles and quads, then makes a mesh.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];

    public int VertexCount => _vertices.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Color color)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>A flat quad a-b-c-d, clockwise seen from its front.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var ia = AddVertex(a, normal, color);
        var ib = AddVertex(b, normal, color);
        var ic = AddVertex(c, normal, color);
        var id = AddVertex(d, normal, color);
        AddTriangle(ia, ib, ic);
        AddTriangle(ia, ic, id);
    }

    /// <summary>Copies another mesh in, moved by a matrix (for merging static meshes).</summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        var offset = _vertices.Count;
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var normal = i < mesh.Normals.Length ? Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], transform)) : Vector3.UnitY;
            var color = i < mesh.Colors.Length ? mesh.Colors[i] * tint : tint;
            AddVertex(Vector3.Transform(mesh.Vertices[i], transform), normal, color);
        }

        foreach (var index in mesh.Indices)
        {
            _indices.Add(offset + index);
        }
    }

    public Mesh Build(string name) => new(name)
    {
        Vertices = [.. _vertices],
        Normals = [.. _normals],
        Colors = [.. _colors],
        Indices = [.. _indices],
    };
}
