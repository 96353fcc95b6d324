using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;

namespace Vesk.Bench.Location;

/// <summary>
/// One headless frame of the home location with the player and nobody else, as the game's first scene will
/// be once the location scene replaces today's stand-in (see <see cref="LocationCrowdRig"/>): the player
/// standing, and walking about from point to point. Goal: 10,000x real time at the fixed step. The start
/// scene as the game runs it today is measured by the desktop build itself: `game-speed` (<see cref="GameSpeed"/>).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(RealTime))]
public class HomeLocationBenchmark
{
    public const double Goal = 10_000;

    private LocationCrowdRig _rig = null!;

    [Params(false, true)]
    public bool PlayerWalks { get; set; }

    [GlobalSetup]
    public void Setup() => _rig = new LocationCrowdRig(0, PlayerWalks, "home");

    [GlobalCleanup]
    public void Cleanup() => _rig.Dispose();

    [Benchmark]
    public bool Frame() => _rig.Host.RunFrame();

    private sealed class RealTime : ManualConfig
    {
        public RealTime() => AddColumn(StatisticColumn.Median, new RealTimeColumn(Goal, false), new RealTimeColumn(Goal, true));
    }
}
