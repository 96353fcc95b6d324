/*
 * Holds three noise modules to the same rules through their shared interface: repeatable by seed,
 * bounded and smooth. Each theory takes its kinds from one list and builds the module through one
 * factory, while the gradient function beneath is tested directly at a lattice point.
 */
using Vesk.Engine.Noise;

namespace Vesk.Engine.Tests.Noise;

public class NoiseTests
{
    public static TheoryData<string> Kinds => new() { "perlin", "billow", "ridged" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_seed_gives_the_same_field_and_another_seed_a_different_one(string kind)
    {
        var a = Make(kind, 42);
        var b = Make(kind, 42);
        var c = Make(kind, 43);
        var differs = 0;
        for (var i = 0; i < 200; i++)
        {
            // Fractional steps keep the samples after the first off whole coordinates, where
            // gradient noise is zero whatever the seed.
            var (x, y, z) = (i * 0.173, i * 0.071, i * -0.119);
            Assert.Equal(a.GetValue(x, y, z), b.GetValue(x, y, z));
            if (Math.Abs(a.GetValue(x, y, z) - c.GetValue(x, y, z)) > 1e-6)
            {
                differs++;
            }
        }

        // Up to 49 of the 200 samples may agree by chance before this fails.
        Assert.True(differs > 150, $"only {differs} of 200 samples changed with the seed");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Values_stay_near_minus_one_to_one_and_vary_smoothly(string kind)
    {
        var noise = Make(kind, 7);
        var min = double.MaxValue;
        var max = double.MinValue;
        for (var i = 0; i < 4000; i++)
        {
            var x = i * 0.0371;
            var z = (i % 97) * 0.113;
            var value = noise.GetValue(x, 0.5, z);
            min = Math.Min(min, value);
            max = Math.Max(max, value);
            // A step of 1e-4 with a limit of 0.05 allows slopes up to 500, so only a break in the
            // field fails.
            var near = noise.GetValue(x + 1e-4, 0.5, z);
            Assert.True(Math.Abs(near - value) < 0.05, $"jump of {near - value} at {x}");
        }

        Assert.InRange(min, -1.6, 0.2);
        Assert.InRange(max, -0.2, 1.6);
        Assert.True(max - min > 0.6, $"range {min}..{max} is too flat");
    }

    [Fact]
    public void Gradient_noise_is_zero_on_lattice_points()
    {
        Assert.Equal(0.0, GradientNoise.Value(3, -2, 5, 11), 12);
    }

    private static INoiseModule Make(string kind, int seed) => kind switch
    {
        "perlin" => new Perlin { Seed = seed },
        "billow" => new Billow { Seed = seed },
        _ => new RidgedMultifractal { Seed = seed },
    };
}
