namespace Vesk.Engine.Noise;

/// <summary>
/// Fractal sum of folded gradient noise (2|n| - 1): rounded lumps like clouds or rolling ground, with
/// sharp creases where the noise crosses zero.
/// </summary>
public sealed class Billow : INoiseModule
{
    public double Frequency { get; set; } = 1.0;

    public double Lacunarity { get; set; } = 2.0;

    public double Persistence { get; set; } = 0.5;

    public int OctaveCount { get; set; } = 6;

    public int Seed { get; set; }

    public double GetValue(double x, double y, double z)
    {
        var value = 0.0;
        var amplitude = 1.0;
        x *= Frequency;
        y *= Frequency;
        z *= Frequency;
        for (var octave = 0; octave < OctaveCount; octave++)
        {
            var signal = 2.0 * Math.Abs(GradientNoise.Value(x, y, z, Seed + octave)) - 1.0;
            value += signal * amplitude;
            x *= Lacunarity;
            y *= Lacunarity;
            z *= Lacunarity;
            amplitude *= Persistence;
        }

        // Folded octaves lean negative; the shift centres the sum.
        return value + 0.5;
    }
}
