using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Location.Generation;

public sealed partial class LocationGenerator
{
    public static string ChunkName(int x, int z) => "Chunk(" + x + "," + z + ")";

    private void GenerateChunks(Transform root)
    {
        var b = Chunks.Border;
        _chunksList = new LocationChunk[Chunks.CountX, Chunks.CountZ];
        var made = new List<LocationChunk>(Chunks.CountX * Chunks.CountZ);
        for (var z = 0; z < Chunks.CountZ; z++)
        {
            for (var x = 0; x < Chunks.CountX; x++)
            {
                var border = x < b || z < b || x >= Chunks.CountX - b || z >= Chunks.CountZ - b;
                var frontier = !border && (x <= b || z <= b || x >= Chunks.CountX - b - 1 || z >= Chunks.CountZ - b - 1);
                var obj = ProceduralHelper.CreateEmptyMeshObject(false, false, GroundMaterial, ChunkName(x, z), "Ground");
                var mesh = ProceduralHelper.GeneratePlaneMesh(obj, Chunks.Res, Chunks.Scale);
                obj.Transform.Position = ChunkPosition(x, z);
                obj.Transform.SetParent(root, true);
                var chunk = new LocationChunk(obj, x, z, border, frontier) { PlaneMesh = mesh };
                made.Add(chunk);
                _chunksList[x, z] = chunk;
            }
        }

        var colors = PaintAll(made);
        for (var i = 0; i < made.Count; i++)
        {
            var mesh = made[i].PlaneMesh!;
            mesh.Colors = colors[i];
            mesh.MarkChanged();
            made[i].Control = colors[i];
            DrawAsQuad(made[i]);
        }
    }

    /// <summary>
    /// The layer weights of every chunk's plane. The noise is a pure function of the point, so the chunks
    /// are painted side by side on the worker threads; the scene objects are only read, on this thread.
    /// </summary>
    private Color[][] PaintAll(List<LocationChunk> chunks)
    {
        var origins = chunks.Select(c => c.Transform.Position).ToArray();
        var vertices = chunks.Select(c => c.PlaneMesh!.Vertices).ToArray();
        var alphas = chunks.Select(c => c.IsBorder ? 0f : 1f).ToArray();
        var colors = new Color[chunks.Count][];
        WarmNoise();
        Parallel.For(0, chunks.Count, i =>
        {
            var painted = new Color[vertices[i].Length];
            for (var v = 0; v < painted.Length; v++)
            {
                painted[v] = VertexColor(origins[i] + vertices[i][v], alphas[i]);
            }

            colors[i] = painted;
        });
        return colors;
    }

    // A generator sets up its tables on its first value; that first one is taken here, before any worker
    // thread reads them.
    private void WarmNoise()
    {
        GetNoise(Noise.A, Vector3.Zero);
        GetNoise(Noise.B, Vector3.Zero);
        GetNoise(Noise.C, Vector3.Zero);
    }

    // The painted plane stays as the chunk's data; it is drawn as one quad whose control texture holds
    // the weights, which costs a fraction of the plane's triangles on software GL.
    private void DrawAsQuad(LocationChunk chunk)
    {
        var renderer = chunk.Obj.GetComponent<MeshRenderer>()!;
        renderer.Mesh = chunk.IsBorder ? _borderQuad ??= ChunkQuad(0f) : _innerQuad ??= ChunkQuad(1f);
        if (GroundMaterial != null)
        {
            renderer.SharedMaterial = LocationMaterials.GroundChunk(GroundMaterial, chunk.Control, Chunks.Res);
        }
    }

    private Mesh ChunkQuad(float alpha)
    {
        // Texture coordinates land on the control texels' centres, so bilinear filtering spans the vertices.
        var lo = 0.5f / Chunks.Res;
        var hi = 1f - lo;
        var h = Chunks.Scale / 2f;
        var color = new Color(1, 1, 1, alpha);
        var b = new MeshBuilder();
        var a = b.AddVertex(new Vector3(-h, 0, -h), Vector3.UnitY, color, new Vector2(lo, lo));
        var c = b.AddVertex(new Vector3(-h, 0, h), Vector3.UnitY, color, new Vector2(lo, hi));
        var d = b.AddVertex(new Vector3(h, 0, h), Vector3.UnitY, color, new Vector2(hi, hi));
        var e = b.AddVertex(new Vector3(h, 0, -h), Vector3.UnitY, color, new Vector2(hi, lo));
        b.AddTriangle(a, c, d);
        b.AddTriangle(a, d, e);
        return b.Build("ground chunk");
    }

    /// <summary>Layer weights at a ground point: black blended toward green by b, toward red by a, toward blue by c.</summary>
    public Color VertexColor(Vector3 p, float alpha)
    {
        var a = GetNoise(Noise.A, p);
        var b = GetNoise(Noise.B, p);
        var c = GetNoise(Noise.C, p);
        var t = Math.Clamp(c + Noise.C.Mul * 0.125f, 0f, 1f);
        var ca = Math.Clamp(a, 0f, 1f);
        return new Color(ca * (1 - t), Math.Clamp(b, 0f, 1f) * (1 - ca) * (1 - t), Math.Clamp(c, 0f, 1f), alpha);
    }
}
