/*
 * Lays out the square of ground chunks, all sharing one material, and computes each chunk's flat
 * mesh. Grid samples layered value noise, a winding path and the pond at every vertex and stores
 * the results as layer weights in its colour. Noise adds up octaves of ValueNoise, which blends
 * hashed values at whole-number points, so the same world position gives the same weights in every
 * chunk. PreviewGrass reads Pond and PondRadius too, to keep its tufts out of the water.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Previews.EngineScenes;

/// <summary>
/// Ground chunks as the location generator makes them: flat grids, each vertex's colour the layer
/// weights the ground shader blends by; 9 × 9 vertices a chunk (2 units apart) keep the whole preview's
/// triangles within what software GL draws in time.
/// </summary>
internal static class PreviewGround
{
    private const int VerticesPerSide = 9;

    /// <summary>The pond's middle and radius: the wet layer, which reflects at the highest quality.</summary>
    public static readonly Vector3 Pond = new(-14, 0, 12);
    public const float PondRadius = 7f;

    public static void Build(Scene scene, bool reflect)
    {
        var material = new Material(BuiltinShaders.Ground);
        // The keyword sits on the shared material, so it applies to every chunk, not just those
        // under the pond.
        if (reflect)
        {
            material.EnableKeyword(BuiltinShaders.ReflectionKeyword);
        }

        material.SetTexture("_Layer0", WorldTextures.GroundLayer("grass", new Color(0.28f, 0.42f, 0.17f), new Color(0.42f, 0.56f, 0.24f)));
        material.SetTexture("_Layer1", WorldTextures.GroundLayer("dirt", new Color(0.36f, 0.27f, 0.17f), new Color(0.5f, 0.39f, 0.25f)));
        material.SetTexture("_Layer2", WorldTextures.GroundLayer("rock", new Color(0.4f, 0.4f, 0.38f), new Color(0.58f, 0.57f, 0.53f), 10f));
        material.SetTexture("_Layer3", WorldTextures.GroundLayer("wet", new Color(0.16f, 0.22f, 0.26f), new Color(0.22f, 0.3f, 0.34f), 4f));
        material.SetTexture("_LayerM", WorldTextures.GroundLayer("mix", Color.Black, Color.White, 3f));
        foreach (var layer in new[] { "_Layer0", "_Layer1", "_Layer2", "_Layer3" })
        {
            material.SetTextureScale(layer, new Vector2(0.25f, 0.25f));
        }

        material.SetTextureScale("_LayerM", new Vector2(0.03f, 0.03f));
        material.SetColor("_BorderColor", new Color(0.2f, 0.25f, 0.2f, 0f));

        var root = new SceneObject("Ground", scene) { Layer = Layers.Ground };
        // Centres the ground on the origin: half is 64, so chunk 0 starts at -64 and chunk 7 at
        // 48.
        var half = EnginePreviewScene.ChunksPerSide * EnginePreviewScene.ChunkSize / 2f;
        for (var cx = 0; cx < EnginePreviewScene.ChunksPerSide; cx++)
        {
            for (var cz = 0; cz < EnginePreviewScene.ChunksPerSide; cz++)
            {
                var chunk = new SceneObject($"Chunk {cx}x{cz}", root.Transform) { Layer = Layers.Ground };
                chunk.Transform.Position = new Vector3(-half + (cx * EnginePreviewScene.ChunkSize), 0, -half + (cz * EnginePreviewScene.ChunkSize));
                var renderer = chunk.AddComponent<MeshRenderer>();
                // The position must be set before this call, as Grid samples the noise from it;
                // the vertices themselves stay local to the chunk.
                renderer.Mesh = Grid(chunk.Transform.Position);
                renderer.CastShadows = false;
                renderer.SharedMaterial = material;
            }
        }
    }

    /// <summary>A chunk's grid, its weights from world-space noise, so neighbouring chunks meet without seams.</summary>
    private static Mesh Grid(Vector3 origin)
    {
        const int n = VerticesPerSide;
        // Nine vertices make eight cells, so the step is 16 / 8 = 2 units; the last row lies on
        // the next chunk's first.
        var step = EnginePreviewScene.ChunkSize / (n - 1);
        var b = new MeshBuilder();
        for (var z = 0; z < n; z++)
        {
            for (var x = 0; x < n; x++)
            {
                var wx = origin.X + (x * step);
                var wz = origin.Z + (z * step);
                var dirt = Band(Noise(wx * 0.06f, wz * 0.06f, 1), 0.55f, 0.75f);
                // The path follows a sine curve: weight 1 on its middle line, 0.5 at 1.25 units
                // away along Z, and 0 from 2.5.
                var path = 1f - Math.Clamp(MathF.Abs(wz - (MathF.Sin(wx * 0.08f) * 10f)) / 2.5f, 0f, 1f);
                var rock = Band(Noise(wx * 0.1f, wz * 0.1f, 2), 0.7f, 0.85f);
                // Noise moves the shore by up to 2 units. The weight is 1 within 5 units of the
                // middle whatever the noise, 0 beyond 9, and 0.5 at distance 7 with noise 0.5.
                var pond = Math.Clamp((PondRadius - Vector2.Distance(new Vector2(wx, wz), new Vector2(Pond.X, Pond.Z)) + (Noise(wx * 0.3f, wz * 0.3f, 3) * 2f)) / 2f, 0f, 1f);
                // Red is dirt or path, green rock and blue the pond, which pushes the other two
                // out as it rises. Grass has no channel of its own, and red and green may add up
                // to more than 1.
                var weights = new Color(MathF.Max(dirt, path) * (1 - pond), rock * (1 - pond), pond, 1f);
                b.AddVertex(new Vector3(x * step, 0, z * step), Vector3.UnitY, weights, new Vector2((float)x / (n - 1), (float)z / (n - 1)));
            }
        }

        for (var z = 0; z < n - 1; z++)
        {
            for (var x = 0; x < n - 1; x++)
            {
                // Vertices are numbered row by row along X. For x = 2, z = 1, k is 11 and the
                // triangles are 11, 20, 21 and 11, 21, 12, both wound to face up.
                var k = (z * n) + x;
                b.AddTriangle(k, k + n, k + n + 1);
                b.AddTriangle(k, k + n + 1, k + 1);
            }
        }

        return b.Build("ground chunk");
    }

    /// <summary>
    /// Maps from..to onto 0..1 and clamps outside it: 0.65 between 0.55 and 0.75 gives 0.5. The two
    /// ends must differ, as their distance is the divisor.
    /// </summary>
    private static float Band(float v, float from, float to) => Math.Clamp((v - from) / (to - from), 0f, 1f);

    /// <summary>
    /// Adds three octaves, each with half the strength and 2.1 times the frequency of the last. The
    /// seed step of 17 keeps the octaves of seeds 1, 2 and 3 from sharing a hash seed.
    /// </summary>
    private static float Noise(float x, float z, int seed)
    {
        var value = 0f;
        var amplitude = 0.5f;
        for (var octave = 0; octave < 3; octave++)
        {
            value += amplitude * ValueNoise(x, z, seed + (octave * 17));
            x *= 2.1f;
            z *= 2.1f;
            amplitude *= 0.5f;
        }

        // The amplitudes sum to 0.5 + 0.25 + 0.125 = 0.875, so this brings the result back to
        // 0..1, the range the Band thresholds expect.
        return value / 0.875f;
    }

    private static float ValueNoise(float x, float z, int seed)
    {
        // Floor, not a plain cast, because half the ground has negative coordinates: -0.5 must
        // fall in cell -1 with a fraction of 0.5, whereas a cast would give cell 0.
        var x0 = (int)MathF.Floor(x);
        var z0 = (int)MathF.Floor(z);
        var tx = x - x0;
        var tz = z - z0;
        // Smoothing makes the slope zero at the cell borders, so no creases show there; 0.25
        // becomes about 0.156.
        tx = tx * tx * (3 - (2 * tx));
        tz = tz * tz * (3 - (2 * tz));
        var a = Hash(x0, z0, seed) + ((Hash(x0 + 1, z0, seed) - Hash(x0, z0, seed)) * tx);
        var b = Hash(x0, z0 + 1, seed) + ((Hash(x0 + 1, z0 + 1, seed) - Hash(x0, z0 + 1, seed)) * tx);
        return a + ((b - a) * tz);
    }

    /// <summary>
    /// Turns a lattice point and seed into a repeatable value from 0 to 1. The products overflow
    /// and must wrap, so this can't run in a checked context.
    /// </summary>
    private static float Hash(int x, int z, int seed)
    {
        var h = (uint)((x * 374761393) + (z * 668265263) + (seed * 1442695041));
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
