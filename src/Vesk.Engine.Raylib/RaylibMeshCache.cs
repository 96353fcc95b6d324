using System.Numerics;
using Raylib_cs;
using EngineMesh = Vesk.Engine.Rendering.Mesh;

namespace Vesk.Engine.Raylib;

/// <summary>
/// GPU copies of our meshes, uploaded on first use and again when a mesh changes. Each copy is
/// owned here alone and unloaded before the window closes (never from a finalizer).
/// </summary>
internal sealed class RaylibMeshCache : IDisposable
{
    private const int UnusedFramesBeforeUnload = 300;

    private readonly Dictionary<int, Entry> _entries = [];
    private long _frame;

    public int Count => _entries.Count;

    public void BeginFrame()
    {
        _frame++;
        if (_frame % 60 != 0)
        {
            return;
        }

        foreach (var (id, entry) in _entries.ToArray())
        {
            if (_frame - entry.LastUsed > UnusedFramesBeforeUnload)
            {
                Raylib_cs.Raylib.UnloadMesh(entry.Gpu);
                _entries.Remove(id);
            }
        }
    }

    public bool TryGet(EngineMesh mesh, out Mesh gpu)
    {
        gpu = default;
        if (mesh.Vertices.Length == 0 || mesh.Indices.Length == 0)
        {
            return false;
        }

        if (_entries.TryGetValue(mesh.Id, out var entry) && entry.Version == mesh.Version)
        {
            entry.LastUsed = _frame;
            gpu = entry.Gpu;
            return true;
        }

        if (entry != null)
        {
            Raylib_cs.Raylib.UnloadMesh(entry.Gpu);
            _entries.Remove(mesh.Id);
        }

        gpu = Upload(mesh);
        _entries[mesh.Id] = new Entry { Gpu = gpu, Version = mesh.Version, LastUsed = _frame };
        return true;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Raylib_cs.Raylib.UnloadMesh(entry.Gpu);
        }

        _entries.Clear();
    }

    private static Mesh Upload(EngineMesh source)
    {
        var count = source.Vertices.Length;
        var mesh = new Mesh(count, source.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();

        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var colors = mesh.ColorsAs<Color>();
        for (var i = 0; i < count; i++)
        {
            vertices[i] = source.Vertices[i];
            normals[i] = i < source.Normals.Length ? source.Normals[i] : Vector3.UnitY;
            var c = i < source.Colors.Length ? source.Colors[i] : Rendering.Color.White;
            colors[i] = new Color(c.R8, c.G8, c.B8, c.A8);
        }

        // The picture is the same after the mirror into the library's right-handed space, so our
        // front faces still look clockwise on screen; the library wants them counter-clockwise.
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < source.Indices.Length; i += 3)
        {
            indices[i] = (ushort)source.Indices[i];
            indices[i + 1] = (ushort)source.Indices[i + 2];
            indices[i + 2] = (ushort)source.Indices[i + 1];
        }

        Raylib_cs.Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private sealed class Entry
    {
        public Mesh Gpu;
        public int Version;
        public long LastUsed;
    }
}
