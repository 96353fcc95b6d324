namespace Vesk.Engine.Noise;

/// <summary>
/// A fractal sum of gradient noise: each octave multiplies the frequency by the lacunarity and the
/// weight by the persistence. Each kind shapes an octave's noise its own way before it is summed.
/// </summary>
public abstract class FractalNoise : INoiseModule
{
    public double Frequency { get; set; } = 1.0;

    public double Lacunarity { get; set; } = 2.0;

    public double Persistence { get; set; } = 0.5;

    public int OctaveCount { get; set; } = 6;

    public int Seed { get; set; }

    public virtual double GetValue(double x, double y, double z)
    {
        var value = 0.0;
        var amplitude = 1.0;
        x *= Frequency;
        y *= Frequency;
        z *= Frequency;
        for (var octave = 0; octave < OctaveCount; octave++)
        {
            value += Shape(GradientNoise.Value(x, y, z, Seed + octave)) * amplitude;
            x *= Lacunarity;
            y *= Lacunarity;
            z *= Lacunarity;
            amplitude *= Persistence;
        }

        return value;
    }

    /// <summary>One octave's signal made from its noise value.</summary>
    protected abstract double Shape(double noise);
}
