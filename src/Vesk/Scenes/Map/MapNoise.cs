/*
 * Sums several octaves of lattice noise: Fractal calls Value once per octave, Value blends the
 * hashes of the four grid corners around the point, and Hash depends on its integer arguments
 * alone.
 */
namespace Vesk.Scenes.Map;

/// <summary>Smooth value noise from a hash of the grid corner: the same map every time, no random source.</summary>
internal static class MapNoise
{
    public static float Fractal(float x, float z, int seed, int octaves)
    {
        var value = 0f;
        var amplitude = 0.5f;
        var total = 0f;
        for (var octave = 0; octave < octaves; octave++)
        {
            value += amplitude * Value(x, z, seed + (octave * 31));
            total += amplitude;
            x *= 2.03f;
            z *= 2.03f;
            amplitude *= 0.5f;
        }

        // Dividing by the summed amplitudes keeps the result in the range of a single octave;
        // three octaves sum to 0.5 + 0.25 + 0.125 = 0.875. At least one octave is needed, as none
        // gives 0 / 0.
        return value / total;
    }

    public static float Value(float x, float z, int seed)
    {
        // Floor, not a bare cast, keeps the offset in the cell non-negative: -0.25 gives cell -1
        // and offset 0.75.
        var x0 = (int)MathF.Floor(x);
        var z0 = (int)MathF.Floor(z);
        var tx = Smooth(x - x0);
        var tz = Smooth(z - z0);
        var a = float.Lerp(Hash(x0, z0, seed), Hash(x0 + 1, z0, seed), tx);
        var b = float.Lerp(Hash(x0, z0 + 1, seed), Hash(x0 + 1, z0 + 1, seed), tx);
        return float.Lerp(a, b, tz);
    }

    /// <summary>A number in [0, 1) from integer coordinates.</summary>
    public static float Hash(int x, int z, int seed)
    {
        unchecked
        {
            var h = (uint)((x * 374761393) + (z * 668265263) + (seed * 1442695041));
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            // The low 24 bits fit a float exactly, so the largest result, 16777215 / 16777216,
            // stays below 1.
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    /// <summary>
    /// Maps 0 to 0 and 1 to 1 with zero slope at both ends, so neighbouring cells join without a
    /// crease.
    /// </summary>
    private static float Smooth(float t) => t * t * (3 - (2 * t));
}
