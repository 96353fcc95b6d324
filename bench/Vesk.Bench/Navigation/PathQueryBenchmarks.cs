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
    private Vector3 _penOutside;
    private Vector3 _penInside;

    [GlobalSetup]
    public void Setup()
    {
        _grid = NavigationField.Build(17);
        _routes = NavigationField.Routes(_grid, 5, 128);
        _filter = new NavigationQueryFilter();
        _filter.SetAreaCost(NavigationAreas.Border, 5f);
        _filter.SetAreaCost(NavigationAreas.Spot, 2f);

        // A closed square of walls, as around a base with its door shut.
        var pen = new Vector3(25, 0, 25);
        _grid.CarveBox(pen + new Vector3(0, 0, 4), new Vector2(4.5f, 0.25f), 0f);
        _grid.CarveBox(pen - new Vector3(0, 0, 4), new Vector2(4.5f, 0.25f), 0f);
        _grid.CarveBox(pen + new Vector3(4, 0, 0), new Vector2(0.25f, 4.5f), 0f);
        _grid.CarveBox(pen - new Vector3(4, 0, 0), new Vector2(0.25f, 4.5f), 0f);
        _penInside = pen;
        _penOutside = NavigationField.Walkable(_grid, new Vesk.Foundation.QoRandom(3), -1);
    }

    [Benchmark]
    public int PathAcross()
    {
        var (from, to) = _routes[_next++ & 127];
        _grid.FindPath(from, to, _filter, _corners);
        return _corners.Count;
    }

    /// <summary>A destination inside closed walls: the path ends beside them without searching the whole location.</summary>
    [Benchmark]
    public int PathIntoClosedPen()
    {
        _grid.FindPath(_penOutside, _penInside, _filter, _corners);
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
