namespace Vesk.Content.Scripts;

/// <summary>
/// The global random source that scripted chances draw from. It is not the seeded generator that
/// rebuilds locations: loot rolls are not meant to replay from a save.
/// </summary>
public static class GlobalRandom
{
    private const int FloatSteps = 1 << 24;

#pragma warning disable RS0030 // this is the scripts' own random source
    private static Random _random = new();
#pragma warning restore RS0030

    /// <summary>Replaces the generator (tests pin it to a seed).</summary>
#pragma warning disable RS0030 // this is the scripts' own random source
    public static void Reset(int seed) => _random = new Random(seed);
#pragma warning restore RS0030

    /// <summary>A draw from [0, 1] with both ends possible.</summary>
    public static Func<float> Value { get; set; } = () => _random.Next(FloatSteps + 1) / (float)FloatSteps;

    /// <summary>A whole number from min to max, both inclusive; an empty range gives min.</summary>
    public static Func<int, int, int> Range { get; set; } = (min, max) => max <= min ? min : (int)_random.NextInt64(min, (long)max + 1);
}
