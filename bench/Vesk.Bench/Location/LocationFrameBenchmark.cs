using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;

namespace Vesk.Bench.Location;

/// <summary>
/// One headless frame of a location rig (see <see cref="LocationCrowdRig"/>), set up once for each
/// parameter; each benchmark below says which location, who is in it and its goal in times real time.
/// </summary>
[MemoryDiagnoser]
public abstract class LocationFrameBenchmark
{
    private LocationCrowdRig _rig = null!;

    [GlobalSetup]
    public void Setup() => _rig = MakeRig();

    [GlobalCleanup]
    public void Cleanup() => _rig.Dispose();

    [Benchmark]
    public bool Frame() => _rig.Host.RunFrame();

    protected abstract LocationCrowdRig MakeRig();

    /// <summary>The median and the times real time against the goal, on the main thread and on all.</summary>
    protected abstract class RealTimeConfig : ManualConfig
    {
        protected RealTimeConfig(double goal) => AddColumn(StatisticColumn.Median, new RealTimeColumn(goal, false), new RealTimeColumn(goal, true));
    }
}
