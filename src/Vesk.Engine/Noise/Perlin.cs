namespace Vesk.Engine.Noise;

/// <summary>Fractal sum of gradient noise: each octave doubles (by lacunarity) the frequency and halves (by persistence) the weight.</summary>
public sealed class Perlin : INoiseModule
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
            value += GradientNoise.Value(x, y, z, Seed + octave) * amplitude;
            x *= Lacunarity;
            y *= Lacunarity;
            z *= Lacunarity;
            amplitude *= Persistence;
        }

        return value;
    }
}
