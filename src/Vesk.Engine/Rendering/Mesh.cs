using System.Numerics;

namespace Vesk.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex normals and colours. Front faces are clockwise seen from the front:
/// the cross product (b - a) x (c - a) points out of the visible side.
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices = 65535;

    private static int _nextId;
    private Vector3[] _vertices = [];
    private int[] _indices = [];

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

    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (_vertices.Length == 0)
            {
                return (Vector3.Zero, Vector3.Zero);
            }

            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var v in _vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }

            return (min, max);
        }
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
