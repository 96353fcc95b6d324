namespace Vesk.Engine.Noise;

/// <summary>
/// Ridged multifractal noise: inverted folded octaves squared into sharp ridges, each octave weighted by the
/// one before it, so detail gathers on the ridges and the valleys stay smooth.
/// </summary>
public sealed class RidgedMultifractal : INoiseModule
{
    private const double Offset = 1.0;
    private const double Gain = 2.0;

    private double[] _spectralWeights = [];
    private double _weightsLacunarity = double.NaN;

    public double Frequency { get; set; } = 1.0;

    public double Lacunarity { get; set; } = 2.0;

    public int OctaveCount { get; set; } = 6;

    public int Seed { get; set; }

    public double GetValue(double x, double y, double z)
    {
        var weights = SpectralWeights();
        var value = 0.0;
        var weight = 1.0;
        x *= Frequency;
        y *= Frequency;
        z *= Frequency;
        for (var octave = 0; octave < OctaveCount; octave++)
        {
            var signal = Offset - Math.Abs(GradientNoise.Value(x, y, z, Seed + octave));
            signal *= signal * weight;
            weight = Math.Clamp(signal * Gain, 0.0, 1.0);
            value += signal * weights[octave];
            x *= Lacunarity;
            y *= Lacunarity;
            z *= Lacunarity;
        }

        return value * 1.25 - 1.0;
    }

    private double[] SpectralWeights()
    {
        if (_spectralWeights.Length != OctaveCount || !_weightsLacunarity.Equals(Lacunarity))
        {
            // Octave weights fall as frequency^-1: each finer octave adds proportionally less.
            _spectralWeights = new double[Math.Max(OctaveCount, 0)];
            var frequency = 1.0;
            for (var i = 0; i < _spectralWeights.Length; i++)
            {
                _spectralWeights[i] = 1.0 / frequency;
                frequency *= Lacunarity;
            }

            _weightsLacunarity = Lacunarity;
        }

        return _spectralWeights;
    }
}
