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

        // Each chunk draws its painted plane: the ground shader takes the layer weights from the vertex
        // colours, so a pixel reads no weights texture (software GL pays per read, far less per triangle).
        var colors = PaintAll(made);
        for (var i = 0; i < made.Count; i++)
        {
            var mesh = made[i].PlaneMesh!;
            mesh.Colors = colors[i];
            mesh.MarkChanged();
            made[i].Control = colors[i];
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
