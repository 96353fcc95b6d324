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
        var normalMatrix = NormalMatrix(transform);
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            AddVertex(Vector3.Transform(mesh.Vertices[i], transform), MovedNormal(mesh, i, normalMatrix), TintedColor(mesh, i, tint), UvOf(mesh, i));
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

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        BuildInto(mesh);
        return mesh;
    }

    /// <summary>
    /// Fills <paramref name="target"/> with the meshes, each moved by its matrix, exactly as appending them in
    /// order and building would, but into arrays made at their final size: a merge of static meshes leaves
    /// no growing lists behind. Safe on a worker thread for a target no other thread touches.
    /// </summary>
    public static void MergeInto(Mesh target, IReadOnlyList<(Mesh Mesh, Matrix4x4 Transform)> parts, Color tint)
    {
        var vertexCount = 0;
        var indexCount = 0;
        foreach (var (mesh, _) in parts)
        {
            if (mesh.BoneWeights.Length > 0)
            {
                // Bone weights pad and drop as the builder does; such merges are rare and go through it.
                var builder = new MeshBuilder();
                foreach (var (part, transform) in parts)
                {
                    builder.Append(part, transform, tint);
                }

                builder.BuildInto(target);
                return;
            }

            vertexCount += mesh.Vertices.Length;
            indexCount += mesh.Indices.Length;
        }

        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var colors = new Color[vertexCount];
        var uvs = new Vector2[vertexCount];
        var indices = new int[indexCount];
        var v = 0;
        var n = 0;
        foreach (var (mesh, transform) in parts)
        {
            var offset = v;
            var normalMatrix = NormalMatrix(transform);
            for (var i = 0; i < mesh.Vertices.Length; i++, v++)
            {
                vertices[v] = Vector3.Transform(mesh.Vertices[i], transform);
                normals[v] = MovedNormal(mesh, i, normalMatrix);
                colors[v] = TintedColor(mesh, i, tint);
                uvs[v] = UvOf(mesh, i);
            }

            foreach (var index in mesh.Indices)
            {
                indices[n++] = offset + index;
            }
        }

        target.Vertices = vertices;
        target.Normals = normals;
        target.Colors = colors;
        target.Uv = uvs;
        target.BoneWeights = [];
        target.Indices = indices;
    }

    private void BuildInto(Mesh mesh)
    {
        mesh.Vertices = [.. _vertices];
        mesh.Normals = [.. _normals];
        mesh.Colors = [.. _colors];
        mesh.Uv = [.. _uv];
        mesh.BoneWeights = _weights.Count == _vertices.Count ? [.. _weights] : [];
        mesh.Indices = [.. _indices];
    }

    private static Matrix4x4 NormalMatrix(Matrix4x4 transform) =>
        Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;

    private static Vector3 MovedNormal(Mesh mesh, int i, Matrix4x4 normalMatrix) =>
        i < mesh.Normals.Length ? Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)) : Vector3.UnitY;

    private static Color TintedColor(Mesh mesh, int i, Color tint) => i < mesh.Colors.Length ? mesh.Colors[i] * tint : tint;

    private static Vector2 UvOf(Mesh mesh, int i) => i < mesh.Uv.Length ? mesh.Uv[i] : Vector2.Zero;
}
