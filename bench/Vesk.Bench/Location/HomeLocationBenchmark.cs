using BenchmarkDotNet.Attributes;

namespace Vesk.Bench.Location;

/// <summary>
/// One headless frame of the home location with the player and nobody else, as the game's first scene will
/// be once the location scene replaces today's stand-in (see <see cref="LocationCrowdRig"/>): the player
/// standing, and walking about from point to point. Goal: 10,000x real time at the fixed step. The start
/// scene as the game runs it today is measured by the desktop build itself: `game-speed` (<see cref="GameSpeed"/>).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(RealTime))]
public class HomeLocationBenchmark : LocationFrameBenchmark
{
    public const double Goal = 10_000;

    [Params(false, true)]
    public bool PlayerWalks { get; set; }

    protected override LocationCrowdRig MakeRig() => new(0, PlayerWalks, "home");

    private sealed class RealTime : RealTimeConfig
    {
        public RealTime()
            : base(Goal)
        {
        }
    }
}
