using System.Numerics;
using Raylib_cs;
using EngineMesh = Vesk.Engine.Rendering.Mesh;

namespace Vesk.Engine.Raylib;

/// <summary>
/// GPU copies of our meshes, uploaded on first use and again when a mesh changes (in place for a
/// dynamic mesh of the same size). Each copy is owned here alone and unloaded before the window
/// closes (never from a finalizer). Arrays are allocated with the library's allocator, which frees them.
/// </summary>
internal sealed unsafe class RaylibMeshCache : IDisposable
{
    public const int MaxBones = Rendering.SkinnedMeshRenderer.MaxBones;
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

        // Removing while going over the dictionary is allowed; a copy of it every sweep was garbage every few frames.
        foreach (var (id, entry) in _entries)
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

        if (_entries.TryGetValue(mesh.Id, out var entry))
        {
            entry.LastUsed = _frame;
            if (entry.Version != mesh.Version)
            {
                if (mesh.IsDynamic && entry.Gpu.VertexCount == mesh.VertexCount && entry.Gpu.TriangleCount == mesh.TriangleCount)
                {
                    Fill(mesh, ref entry.Gpu, indices: false);
                    Raylib_cs.Raylib.UpdateMeshBuffer(entry.Gpu, 0, entry.Gpu.Vertices, mesh.VertexCount * 12, 0);
                    Raylib_cs.Raylib.UpdateMeshBuffer(entry.Gpu, 1, entry.Gpu.TexCoords, mesh.VertexCount * 8, 0);
                    Raylib_cs.Raylib.UpdateMeshBuffer(entry.Gpu, 2, entry.Gpu.Normals, mesh.VertexCount * 12, 0);
                    Raylib_cs.Raylib.UpdateMeshBuffer(entry.Gpu, 3, entry.Gpu.Colors, mesh.VertexCount * 4, 0);
                }
                else
                {
                    Raylib_cs.Raylib.UnloadMesh(entry.Gpu);
                    entry.Gpu = Upload(mesh);
                }

                entry.Version = mesh.Version;
            }

            gpu = entry.Gpu;
            return true;
        }

        gpu = Upload(mesh);
        _entries[mesh.Id] = new Entry { Gpu = gpu, Version = mesh.Version, LastUsed = _frame };
        return true;
    }

    /// <summary>Writes the skin matrices (engine convention) for the next draw of a skinned mesh.</summary>
    public static void SetBones(ref Mesh gpu, ReadOnlySpan<Matrix4x4> skin)
    {
        if (gpu.BoneMatrices == null)
        {
            return;
        }

        var count = Math.Min(skin.Length, MaxBones);
        for (var i = 0; i < count; i++)
        {
            gpu.BoneMatrices[i] = Matrix4x4.Transpose(skin[i]);
        }

        gpu.BoneCount = count;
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
        var mesh = new Mesh(source.Vertices.Length, source.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        if (source.IsSkinned)
        {
            mesh.BoneIds = (byte*)Raylib_cs.Raylib.MemAlloc((uint)(source.VertexCount * 4));
            mesh.BoneWeights = (float*)Raylib_cs.Raylib.MemAlloc((uint)(source.VertexCount * 16));
            mesh.BoneMatrices = (Matrix4x4*)Raylib_cs.Raylib.MemAlloc((uint)(MaxBones * sizeof(Matrix4x4)));
            for (var i = 0; i < MaxBones; i++)
            {
                mesh.BoneMatrices[i] = Matrix4x4.Identity;
            }

            mesh.BoneCount = Math.Min(MaxBones, source.BindPoses.Length);
            for (var i = 0; i < source.VertexCount; i++)
            {
                var w = source.BoneWeights[i];
                mesh.BoneIds[(i * 4) + 0] = (byte)w.Bone0;
                mesh.BoneIds[(i * 4) + 1] = (byte)w.Bone1;
                mesh.BoneIds[(i * 4) + 2] = (byte)w.Bone2;
                mesh.BoneIds[(i * 4) + 3] = (byte)w.Bone3;
                mesh.BoneWeights[(i * 4) + 0] = w.Weight0;
                mesh.BoneWeights[(i * 4) + 1] = w.Weight1;
                mesh.BoneWeights[(i * 4) + 2] = w.Weight2;
                mesh.BoneWeights[(i * 4) + 3] = w.Weight3;
            }
        }

        Fill(source, ref mesh, indices: true);
        Raylib_cs.Raylib.UploadMesh(ref mesh, source.IsDynamic);
        if (!source.IsDynamic)
        {
            ReleaseCpuArrays(ref mesh);
        }

        return mesh;
    }

    /// <summary>
    /// A static mesh is drawn from its GL buffers alone; the arrays it was filled from would be a third copy
    /// of its data, beside ours and GL's. A changed static mesh is uploaded anew; a dynamic one keeps them,
    /// since it is refilled in place. The indices stay (the library draws indexed only while it has them),
    /// and so do the bone matrices, which go up with every draw.
    /// </summary>
    private static void ReleaseCpuArrays(ref Mesh mesh)
    {
        Free(ref mesh.Vertices);
        Free(ref mesh.Normals);
        Free(ref mesh.TexCoords);
        Free(ref mesh.Colors);
        Free(ref mesh.BoneIds);
        Free(ref mesh.BoneWeights);

        static void Free<T>(ref T* pointer)
            where T : unmanaged
        {
            if (pointer != null)
            {
                Raylib_cs.Raylib.MemFree(pointer);
                pointer = null;
            }
        }
    }

    private static void Fill(EngineMesh source, ref Mesh mesh, bool indices)
    {
        var count = source.Vertices.Length;
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var colors = mesh.ColorsAs<Color>();
        var uv = mesh.TexCoordsAs<Vector2>();
        for (var i = 0; i < count; i++)
        {
            vertices[i] = source.Vertices[i];
            normals[i] = i < source.Normals.Length ? source.Normals[i] : Vector3.UnitY;
            var c = i < source.Colors.Length ? source.Colors[i] : Rendering.Color.White;
            colors[i] = new Color(c.R8, c.G8, c.B8, c.A8);
            uv[i] = i < source.Uv.Length ? source.Uv[i] : Vector2.Zero;
        }

        if (!indices)
        {
            return;
        }

        // Our front faces are clockwise on screen (left-handed); GL's are counter-clockwise.
        var target = mesh.IndicesAs<ushort>();
        for (var i = 0; i < source.Indices.Length; i += 3)
        {
            target[i] = (ushort)source.Indices[i];
            target[i + 1] = (ushort)source.Indices[i + 2];
            target[i + 2] = (ushort)source.Indices[i + 1];
        }
    }

    private sealed class Entry
    {
        public Mesh Gpu;
        public int Version;
        public long LastUsed;
    }
}
