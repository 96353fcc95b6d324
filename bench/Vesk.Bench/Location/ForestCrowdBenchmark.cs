using BenchmarkDotNet.Attributes;

namespace Vesk.Bench.Location;

/// <summary>
/// One headless frame of the forest with fifty creatures and the hunter (see <see cref="LocationCrowdRig"/>),
/// quiet (the hunter stays at the entrance: the crowd idles and grazes) and astir (the hunter walks from
/// creature to creature: wolves give chase and bite, deer bolt). Goal: 3,600x real time at the fixed step.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(RealTime))]
public class ForestCrowdBenchmark : LocationFrameBenchmark
{
    public const int Creatures = 50;

    [Params(false, true)]
    public bool HunterWalks { get; set; }

    protected override LocationCrowdRig MakeRig() => new(Creatures, HunterWalks);

    private sealed class RealTime : RealTimeConfig
    {
        public RealTime()
            : base(ForestSpeed.Goal)
        {
        }
    }
}
