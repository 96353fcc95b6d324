namespace Vesk.Engine.Noise;

/// <summary>Fractal sum of gradient noise: each octave doubles (by lacunarity) the frequency and halves (by persistence) the weight.</summary>
public sealed class Perlin : FractalNoise
{
    protected override double Shape(double noise) => noise;
}
