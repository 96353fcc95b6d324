using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using Vesk.Engine.Navigation;

namespace Vesk.Bench.Navigation;

/// <summary>
/// One path search across an 80 x 80 location with 300 obstacles, cycling through 128 fixed routes from
/// the west side to the east side; the median and the 95th percentile show the spread.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(PercentileConfig))]
public class PathQueryBenchmarks
{
    private readonly List<Vector3> _corners = new(64);
    private NavigationGrid _grid = null!;
    private NavigationQueryFilter _filter = null!;
    private (Vector3 From, Vector3 To)[] _routes = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _grid = NavigationField.Build(17);
        _routes = NavigationField.Routes(_grid, 5, 128);
        _filter = new NavigationQueryFilter();
        _filter.SetAreaCost(NavigationAreas.Border, 5f);
        _filter.SetAreaCost(NavigationAreas.Spot, 2f);
    }

    [Benchmark]
    public int PathAcross()
    {
        var (from, to) = _routes[_next++ & 127];
        _grid.FindPath(from, to, _filter, _corners);
        return _corners.Count;
    }

    [Benchmark]
    public bool SamplePositionWithinTwo()
    {
        var (from, _) = _routes[_next++ & 127];
        return _grid.SamplePosition(from + new Vector3(0.7f, 0, -1.1f), 2f, NavigationAreas.AllAreas, out _);
    }

    /// <summary>A door closing and opening again: carve a turned box, then free it.</summary>
    [Benchmark]
    public bool CarveAndFree()
    {
        var handle = _grid.CarveBox(new Vector3(3, 0, 4), new Vector2(1.5f, 0.25f), 30f);
        return _grid.Free(handle);
    }

    private sealed class PercentileConfig : ManualConfig
    {
        public PercentileConfig() => AddColumn(StatisticColumn.Median, StatisticColumn.P95);
    }
}
