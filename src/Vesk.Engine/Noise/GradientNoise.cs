namespace Vesk.Engine.Noise;

/// <summary>
/// Seeded gradient noise on the integer lattice: every lattice point gets a pseudo-random unit gradient from
/// a hash of its coordinates and the seed, and the dot products are blended with a quintic curve so that the
/// value and its slope are continuous. No tables, so any seed costs the same.
/// </summary>
public static class GradientNoise
{
    // 16 gradients toward the edges of a cube (the 12 of improved noise, four of them repeated) keep the
    // hash-to-gradient step a mask.
    private static readonly double[] _gradients =
    [
        1, 1, 0, -1, 1, 0, 1, -1, 0, -1, -1, 0,
        1, 0, 1, -1, 0, 1, 1, 0, -1, -1, 0, -1,
        0, 1, 1, 0, -1, 1, 0, 1, -1, 0, -1, -1,
        1, 1, 0, 0, -1, 1, -1, 1, 0, 0, -1, -1,
    ];

    /// <summary>The noise at a point, in about [-1, 1]; zero on every lattice point.</summary>
    public static double Value(double x, double y, double z, int seed)
    {
        var x0 = (int)Math.Floor(x);
        var y0 = (int)Math.Floor(y);
        var z0 = (int)Math.Floor(z);
        var fx = x - x0;
        var fy = y - y0;
        var fz = z - z0;
        var u = Fade(fx);
        var v = Fade(fy);
        var w = Fade(fz);

        var n000 = Corner(x0, y0, z0, fx, fy, fz, seed);
        var n100 = Corner(x0 + 1, y0, z0, fx - 1, fy, fz, seed);
        var n010 = Corner(x0, y0 + 1, z0, fx, fy - 1, fz, seed);
        var n110 = Corner(x0 + 1, y0 + 1, z0, fx - 1, fy - 1, fz, seed);
        var n001 = Corner(x0, y0, z0 + 1, fx, fy, fz - 1, seed);
        var n101 = Corner(x0 + 1, y0, z0 + 1, fx - 1, fy, fz - 1, seed);
        var n011 = Corner(x0, y0 + 1, z0 + 1, fx, fy - 1, fz - 1, seed);
        var n111 = Corner(x0 + 1, y0 + 1, z0 + 1, fx - 1, fy - 1, fz - 1, seed);

        var a = Lerp(Lerp(n000, n100, u), Lerp(n010, n110, u), v);
        var b = Lerp(Lerp(n001, n101, u), Lerp(n011, n111, u), v);

        // Dot products of edge gradients reach about 1.0 in the cell's middle; the factor brings the
        // usual range close to [-1, 1].
        return Lerp(a, b, w) * 0.97;
    }

    /// <summary>A 32-bit hash of a lattice point and a seed.</summary>
    public static int Hash(int x, int y, int z, int seed)
    {
        unchecked
        {
            var h = (uint)seed * 0x9E3779B1u;
            h ^= (uint)x * 0x85EBCA77u;
            h = (h << 13) | (h >> 19);
            h ^= (uint)y * 0xC2B2AE3Du;
            h = (h << 11) | (h >> 21);
            h ^= (uint)z * 0x27D4EB2Fu;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return (int)h;
        }
    }

    private static double Corner(int ix, int iy, int iz, double dx, double dy, double dz, int seed)
    {
        var g = (Hash(ix, iy, iz, seed) & 15) * 3;
        return _gradients[g] * dx + _gradients[g + 1] * dy + _gradients[g + 2] * dz;
    }

    private static double Fade(double t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static double Lerp(double a, double b, double t) => a + t * (b - a);
}
