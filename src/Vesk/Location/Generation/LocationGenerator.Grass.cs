/*
 * Grows the grass of each chunk and later sinks or raises it around buildings. GenerateGrass needs
 * the chunks already in place: it takes a thickness for each grid point from GrassWeights, then
 * walks the same points with one seeded random stream to decide which carry a blade and how it
 * looks. Each chunk's blades become one mesh in chunk-local coordinates, stored as its GrassMesh.
 * FlexGrass edits that mesh afterwards, four vertices to a blade.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Foundation;

namespace Vesk.Location.Generation;

public sealed partial class LocationGenerator
{
    /// <summary>How far a flexed blade sinks under a building.</summary>
    public const float FlexDepth = 5f;

    /// <summary>Sinks (flex) or raises the blades of the chunk under the zone's centre whose tops lie in the zone.</summary>
    public void FlexGrass(GroundRect flexZone, bool flex, float heightModifier)
    {
        _ = heightModifier;
        var chunk = GetChunk(flexZone.Center);
        if (chunk.GrassMesh is not { } mesh)
        {
            return;
        }

        var origin = chunk.Transform.Position;
        var vertices = (Vector3[])mesh.Vertices.Clone();
        var offset = flex ? -FlexDepth : FlexDepth;
        for (var k = 0; k + 3 < vertices.Length; k += 4)
        {
            // One top corner inside is enough to move the whole blade. Only x and z are tested, so
            // a sunken blade is still found and the same zone with flex off lifts it back. Moves
            // add up: flexing twice sinks it by 10.
            if (flexZone.Contains(origin.X + vertices[k + 2].X, origin.Z + vertices[k + 2].Z)
                || flexZone.Contains(origin.X + vertices[k + 3].X, origin.Z + vertices[k + 3].Z))
            {
                for (var v = 0; v < 4; v++)
                {
                    vertices[k + v].Y += offset;
                }
            }
        }

        mesh.Vertices = vertices;
    }

    /// <summary>
    /// Centres of a g by g grid around the chunk's origin: for g = 4 the shares run -0.375, -0.125,
    /// 0.125, 0.375 before scaling.
    /// </summary>
    private Vector3 GrassPoint(int g, int f, int i) => new Vector3((i - g / 2f + 0.5f) / g, 0f, (f - g / 2f + 0.5f) / g) * Chunks.Scale;

    /// <summary>
    /// How thick the grass is at each grid point of each chunk, from the noise alone: worked out side by side
    /// on the worker threads before the seeded draws, which stay in their order on this thread.
    /// </summary>
    private float[][] GrassWeights(int g)
    {
        var origins = new Vector3[Chunks.CountX * Chunks.CountZ];
        for (var x = 0; x < Chunks.CountX; x++)
        {
            for (var z = 0; z < Chunks.CountZ; z++)
            {
                // Positions are copied here so the workers touch no scene objects. GenerateGrass
                // must read the weights with this same index: with CountZ 5, chunk (2, 3) is 13.
                origins[(x * Chunks.CountZ) + z] = _chunksList[x, z].Transform.Position;
            }
        }

        var weights = new float[origins.Length][];
        WarmNoise();
        Parallel.For(0, origins.Length, n =>
        {
            // Each worker fills its own array and stores it in its own slot, so no locking is
            // needed.
            var chunkWeights = new float[g * g];
            for (var f = 0; f < g; f++)
            {
                for (var i = 0; i < g; i++)
                {
                    var p = origins[n] + GrassPoint(g, f, i);
                    var a = GetNoise(Noise.A, p);
                    var b = GetNoise(Noise.B, p);
                    var c = GetNoise(Noise.C, p);
                    // Noise b leaves grass whole up to 1/3 and removes it from 2/3 on; c removes
                    // it from 1 on. With a 0.8, b 0.5 and c 0.25 the weight is 0.8 * 0.5 * 0.75 =
                    // 0.3.
                    chunkWeights[(f * g) + i] = a * Math.Clamp(2 - 3 * b, 0f, 1f) * Math.Clamp(1 - c, 0f, 1f);
                }
            }

            weights[n] = chunkWeights;
        });
        return weights;
    }

    private void GenerateGrass(int seed)
    {
        GrassMaterial ??= LocationMaterials.Grass(Grass, Ground.BorderColor);
        var random = new QoRandom(seed);
        var g = Grass.GridResolution;
        var blades = new List<ProceduralHelper.GrassInfo>();
        var weights = GrassWeights(g);
        var crops = GrassMaterial.MainTexture is Texture2D atlas
            ? ProceduralHelper.GrassCrops(atlas, Grass.AtlasTiling, GrassMaterial.GetFloat("_Cutoff"))
            : null;
        for (var x = 0; x < Chunks.CountX; x++)
        {
            for (var z = 0; z < Chunks.CountZ; z++)
            {
                var chunk = _chunksList[x, z];
                var obj = ProceduralHelper.CreateEmptyMeshObject(false, false, GrassMaterial, "Grass", "ShadowReciever");
                var chunkWeights = weights[(x * Chunks.CountZ) + z];
                blades.Clear();
                for (var f = 0; f < g; f++)
                {
                    for (var i = 0; i < g; i++)
                    {
                        var local = GrassPoint(g, f, i);
                        var k = chunkWeights[(f * g) + i];
                        // Drawn for bare points too. The blades share one stream, so adding,
                        // dropping or reordering a draw changes the later grass of every seed.
                        var r = random.Value();
                        // With density 0.75 the product must pass 0.25, so a point of weight 0.5
                        // needs a draw above 0.5.
                        if (!(k * r > 1.0 - Grass.Density))
                        {
                            continue;
                        }

                        var s = random.Range(Grass.Scale.X, Grass.Scale.Y);
                        var offset = GroundMath.Direction(random.Range(0f, 360f)) * random.Float() * Grass.Translate;
                        var rotation = EulerMath.FromEuler(20f, random.Range(30f, 60f), 0f);
                        // The weight also shrinks the blade, so thin grass is shorter as well as
                        // sparser: s 1.2 at weight 0.5 gives 0.6.
                        blades.Add(new ProceduralHelper.GrassInfo(local + offset, rotation, new Vector3(s * k, s * k, k), Grass.AtlasTiling, chunk.IsBorder));
                    }
                }

                chunk.GrassMesh = ProceduralHelper.GenerateGrassMesh(obj, blades, crops, out _);
                // The blades are chunk-local, so the object takes its place from the chunk;
                // FlexGrass relies on this when it adds the chunk's position.
                obj.Transform.SetParent(chunk.Transform, false);
            }
        }
    }
}
