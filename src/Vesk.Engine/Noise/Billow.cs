namespace Vesk.Engine.Noise;

/// <summary>
/// Fractal sum of folded gradient noise (2|n| - 1): rounded lumps like clouds or rolling ground, with
/// sharp creases where the noise crosses zero.
/// </summary>
public sealed class Billow : FractalNoise
{
    // Folded octaves lean negative; the shift centres the sum.
    public override double GetValue(double x, double y, double z) => base.GetValue(x, y, z) + 0.5;

    protected override double Shape(double noise) => (2.0 * Math.Abs(noise)) - 1.0;
}
