/*
 * Turns the settings and a seed into a grid of chunks, and answers noise and position queries
 * against it. Generate runs the stages in a fixed order, because grass, slots and fog work from
 * the chunk grid and the slots sample noise whose generators are installed first. GetChunk and
 * ChunkPosition are inverse mappings between ground points and indices, both taking the grid as
 * centred on the origin. Dispose releases the chunks and leaves an empty grid.
 */
using System.Numerics;
using Vesk.Engine.Noise;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Slots;
using NoiseChannel = Vesk.World.Locations.LocationGenerator.NoiseChannel;
using NoiseData = Vesk.World.Locations.LocationGenerator.NoiseData;

namespace Vesk.Location.Generation;

/// <summary>
/// Builds a location's flat ground from its settings and one seed: the chunk grid painted by three noise
/// channels, a grass mesh per chunk, the weighted slot pool and the fog on the border ring.
/// </summary>
public sealed partial class LocationGenerator : IDisposable
{
    public const string GroundShader = "Orrin/Ground";
    public const string GrassShader = "Tamsk/Grass";

    private LocationChunk[,] _chunksList = new LocationChunk[0, 0];
    private LocationSlots? _slots;

    public LocationGenerator(NoiseData noise)
    {
        Noise = noise;
    }

    public LocationChunks Chunks { get; } = new();

    public NoiseData Noise { get; }

    public GroundData Ground { get; } = new();

    public GrassData Grass { get; } = new();

    /// <summary>Made for each border chunk; none leaves the border without fog.</summary>
    public Func<LocationChunk, SceneObject?>? FogTemplate { get; set; }

    /// <summary>
    /// Throws until Generate has reached its slot stage.
    /// </summary>
    public LocationSlots Slots => _slots ?? throw new InvalidOperationException("The ground has not been generated");

    public Material? GroundMaterial { get; private set; }

    public Material? GrassMaterial { get; private set; }

    public LocationChunk[,] ChunksList => _chunksList;

    /// <summary>
    /// Walks the grid lazily, x outermost. Callers here copy it to a list first, so the work they
    /// do on chunks cannot disturb the walk.
    /// </summary>
    public IEnumerable<LocationChunk> AllChunks
    {
        get
        {
            for (var x = 0; x < _chunksList.GetLength(0); x++)
            {
                for (var z = 0; z < _chunksList.GetLength(1); z++)
                {
                    yield return _chunksList[x, z];
                }
            }
        }
    }

    public void Generate(Transform root, int seed)
    {
        // One seed feeds all three channels; they differ by noise type. The generators are written
        // into the channels given to the constructor, replacing any already there.
        Noise.A.Generator = new RidgedMultifractal { Seed = seed, Frequency = 1, Lacunarity = 2, OctaveCount = 6 };
        Noise.B.Generator = new Billow { Seed = seed, Frequency = 1, Lacunarity = 2, Persistence = 0.5, OctaveCount = 6 };
        Noise.C.Generator = new Perlin { Seed = seed, Frequency = 1, Lacunarity = 2, Persistence = 0.5, OctaveCount = 6 };
        SetGroundTextures();
        GenerateChunks(root);
        GenerateGrass(seed);
        GenerateSlots(seed);
        GenerateFog();
    }

    public float GetNoise(NoiseChannel noise, Vector3 noisePosition)
    {
        var module = noise.Generator as INoiseModule ?? throw new InvalidOperationException("The noise channel has no generator");
        // The position is scaled before the shift is added, so Shift is in noise units, not world
        // units.
        var p = noise.Shift + noisePosition * noise.Scale;
        var v = (float)module.GetValue(p.X, p.Y, p.Z);
        // Maps noise from [-1, 1] to [Add, Add + Mul]: with Add 0 and Mul 1, a raw 0 gives 0.5.
        // Nothing is clamped, so raw values beyond that range carry through.
        return noise.Add + noise.Mul * (v + 1f) * 0.5f;
    }

    public LocationChunk GetChunk(Vector3 position) => GetChunk(new Vector2(position.X, position.Z));

    /// <summary>The chunk under a ground point (x, z); halves round to the even index. Points off the grid clamp to its edge.</summary>
    public LocationChunk GetChunk(Vector2 groundPosition)
    {
        // Inverts ChunkPosition. With four chunks of side 1, X = 0.3 gives 0.3 + 2 - 0.5 = 1.8, so
        // index 2, whose centre is at 0.5.
        var x = (int)MathF.Round(groundPosition.X / Chunks.Scale + Chunks.CountX / 2f - 0.5f, MidpointRounding.ToEven);
        var z = (int)MathF.Round(groundPosition.Y / Chunks.Scale + Chunks.CountZ / 2f - 0.5f, MidpointRounding.ToEven);
        x = Math.Clamp(x, 0, Chunks.CountX - 1);
        z = Math.Clamp(z, 0, Chunks.CountZ - 1);
        return _chunksList[x, z];
    }

    public Vector3 ChunkPosition(int x, int z) =>
        new((x - Chunks.CountX / 2f + 0.5f) * Chunks.Scale, 0f, (z - Chunks.CountZ / 2f + 0.5f) * Chunks.Scale);

    public void Dispose()
    {
        GroundMaterial = null;
        GrassMaterial = null;
        foreach (var chunk in AllChunks.ToList())
        {
            chunk.Dispose();
        }

        _chunksList = new LocationChunk[0, 0];
    }

    private void SetGroundTextures()
    {
        // Made once and kept, so a second Generate reuses the material until Dispose clears it.
        GroundMaterial ??= LocationMaterials.Ground(Ground);
    }
}
