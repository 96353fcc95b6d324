using System.Numerics;

namespace Vesk.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex normals, colours, texture coordinates and (for skinned meshes) bone
/// weights with bind poses. Front faces are clockwise seen from the front:
/// the cross product (b - a) x (c - a) points out of the visible side.
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices = 65535;

    private static int _nextId;
    private Vector3[] _vertices = [];
    private int[] _indices = [];
    private Bounds _bounds;
    private int _boundsVersion = -1;

    public Mesh(string name = "mesh")
    {
        Name = name;
        Id = Interlocked.Increment(ref _nextId);
    }

    public string Name { get; }

    /// <summary>Identity for the backend's GPU copy.</summary>
    public int Id { get; }

    /// <summary>Changes whenever the geometry changes, so the backend uploads it again.</summary>
    public int Version { get; private set; }

    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            if (value.Length > MaxVertices)
            {
                throw new ArgumentException($"A mesh holds at most {MaxVertices} vertices ({value.Length} given)");
            }

            _vertices = value;
            Version++;
        }
    }

    public Vector3[] Normals { get; set; } = [];

    public Color[] Colors { get; set; } = [];

    /// <summary>First texture coordinates, one per vertex or none.</summary>
    public Vector2[] Uv { get; set; } = [];

    /// <summary>Four bones per vertex, or none for a static mesh.</summary>
    public BoneWeight4[] BoneWeights { get; set; } = [];

    /// <summary>The inverse of each bone's world matrix when the mesh was bound to its skeleton.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>Rewritten often (grass flex): the backend updates its buffers in place instead of uploading anew.</summary>
    public bool IsDynamic { get; set; }

    public bool IsSkinned => BoneWeights.Length == _vertices.Length && _vertices.Length > 0 && BindPoses.Length > 0;

    public int[] Indices
    {
        get => _indices;
        set
        {
            if (value.Length % 3 != 0)
            {
                throw new ArgumentException("Indices come in threes");
            }

            _indices = value;
            Version++;
        }
    }

    public int TriangleCount => _indices.Length / 3;

    /// <summary>The local box around the vertices, recomputed when they change.</summary>
    public Bounds Bounds
    {
        get
        {
            if (_boundsVersion != Version)
            {
                _bounds = BoundsMath.FromPoints(_vertices);
                _boundsVersion = Version;
            }

            return _bounds;
        }
    }

    public int VertexCount => _vertices.Length;

    public void RecalculateBounds() => _boundsVersion = -1;

    /// <summary>Sets the bounds by hand (billboards that open out from their centres), kept until the vertices change.</summary>
    public void SetBounds(Bounds bounds)
    {
        _bounds = bounds;
        _boundsVersion = Version;
    }

    public void MarkChanged() => Version++;

    /// <summary>Smooth normals from the triangles' faces.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (var i = 0; i < _indices.Length; i += 3)
        {
            var a = _vertices[_indices[i]];
            var b = _vertices[_indices[i + 1]];
            var c = _vertices[_indices[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            normals[_indices[i]] += face;
            normals[_indices[i + 1]] += face;
            normals[_indices[i + 2]] += face;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }

        Normals = normals;
        Version++;
    }
}
