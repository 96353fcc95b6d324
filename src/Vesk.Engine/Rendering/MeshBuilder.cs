using System.Numerics;

namespace Vesk.Engine.Rendering;

/// <summary>Accumulates coloured triangles and quads, then makes a mesh.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<BoneWeight4> _weights = [];
    private readonly List<int> _indices = [];

    public int VertexCount => _vertices.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Color color) => AddVertex(position, normal, color, Vector2.Zero);

    public int AddVertex(Vector3 position, Vector3 normal, Color color, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
        _uv.Add(uv);
        return _vertices.Count - 1;
    }

    /// <summary>Binds the vertices added so far that have no bones yet to one bone.</summary>
    public void BindUnweightedTo(int bone)
    {
        while (_weights.Count < _vertices.Count)
        {
            _weights.Add(BoneWeight4.Single(bone));
        }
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
        var ia = AddVertex(a, normal, color, new Vector2(0, 0));
        var ib = AddVertex(b, normal, color, new Vector2(0, 1));
        var ic = AddVertex(c, normal, color, new Vector2(1, 1));
        var id = AddVertex(d, normal, color, new Vector2(1, 0));
        AddTriangle(ia, ib, ic);
        AddTriangle(ia, ic, id);
    }

    /// <summary>Copies another mesh in, moved by a matrix (for merging static meshes).</summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Color tint) => Append(mesh, transform, tint, 0);

    /// <summary>Copies another mesh in; its bone indices are shifted by <paramref name="boneOffset"/>.</summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Color tint, int boneOffset)
    {
        var offset = _vertices.Count;
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var normal = i < mesh.Normals.Length ? Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)) : Vector3.UnitY;
            var color = i < mesh.Colors.Length ? mesh.Colors[i] * tint : tint;
            var uv = i < mesh.Uv.Length ? mesh.Uv[i] : Vector2.Zero;
            AddVertex(Vector3.Transform(mesh.Vertices[i], transform), normal, color, uv);
        }

        if (mesh.BoneWeights.Length == mesh.Vertices.Length && mesh.Vertices.Length > 0)
        {
            BindUnweightedTo(0);
            _weights.RemoveRange(offset, _weights.Count - offset);
            foreach (var w in mesh.BoneWeights)
            {
                _weights.Add(w.Offset(boneOffset));
            }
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
        Uv = [.. _uv],
        BoneWeights = _weights.Count == _vertices.Count ? [.. _weights] : [],
        Indices = [.. _indices],
    };
}
