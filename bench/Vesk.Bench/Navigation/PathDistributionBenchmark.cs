using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using Vesk.Engine.Navigation;

namespace Vesk.Bench.Navigation;

/// <summary>
/// One path search per iteration, each on the next of 128 routes across the 80 x 80 location with 300
/// obstacles, so the median and the 95th percentile are those of single queries, long detours included.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 128, iterationCount: 512, invocationCount: 1)]
[Config(typeof(Percentiles))]
[MemoryDiagnoser]
public class PathDistributionBenchmark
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
    public int OnePathAcross()
    {
        var (from, to) = _routes[_next++ & 127];
        _grid.FindPath(from, to, _filter, _corners);
        return _corners.Count;
    }

    private sealed class Percentiles : ManualConfig
    {
        public Percentiles() => AddColumn(StatisticColumn.Median, StatisticColumn.P95, StatisticColumn.Max);
    }
}
