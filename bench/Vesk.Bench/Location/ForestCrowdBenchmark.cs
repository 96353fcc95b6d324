using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;

namespace Vesk.Bench.Location;

/// <summary>
/// One headless frame of the forest with fifty creatures and the hunter (see <see cref="LocationCrowdRig"/>),
/// quiet (the hunter stays at the entrance: the crowd idles and grazes) and astir (the hunter walks from
/// creature to creature: wolves give chase and bite, deer bolt). Goal: 3,600x real time at the fixed step.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(RealTime))]
public class ForestCrowdBenchmark
{
    public const int Creatures = 50;

    private LocationCrowdRig _rig = null!;

    [Params(false, true)]
    public bool HunterWalks { get; set; }

    [GlobalSetup]
    public void Setup() => _rig = new LocationCrowdRig(Creatures, HunterWalks);

    [GlobalCleanup]
    public void Cleanup() => _rig.Dispose();

    [Benchmark]
    public bool Frame() => _rig.Host.RunFrame();

    private sealed class RealTime : ManualConfig
    {
        public RealTime() => AddColumn(StatisticColumn.Median, new RealTimeColumn(ForestSpeed.Goal, false), new RealTimeColumn(ForestSpeed.Goal, true));
    }
}
