/*
 * Measures adding stacks to a set of inventories and then dragging between its cells. Setup runs
 * once and registers the item and inventory definitions that the later steps name by key; NewSet
 * then builds a fresh set and its stacks before each iteration, outside the measured time. The
 * benchmark changes both, so it relies on NewSet having run just before it.
 */
using Vesk.App;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Vesk.App.Data;
using Vesk.Content;
using Vesk.Content.Factories;
using Vesk.Foundation;
using Vesk.Models.Inventories;
using Vesk.Scenes;

namespace Vesk.Bench.Models;

/// <summary>
/// The cost of the inventory set's own walks: 10,000 stacks of 20 items added into a set of ten
/// 100-cell inventories (each add tops up stacks in walk order and rebuilds the caches), then 10,000
/// drags between its cells (moves, swaps and merges), all with a saved document attached.
/// </summary>
[MemoryDiagnoser]
public class InventorySetBenchmark
{
    private const int Stacks = 10_000;
    private const int Inventories = 10;
    private const int CellsEach = 100;

    private IInventoryStack[] _stacks = [];
    private InventorySet _set = null!;
    private IInventoryCell[] _cells = [];

    /// <summary>
    /// The injector is cleared first so that the bindings made here start from nothing. The bench
    /// entries must go into the tree before refs.Load(tree), because NewSet creates its inventories
    /// from bench_100 and its stacks from bench_0 to bench_19.
    /// </summary>
    [GlobalSetup]
    public void Setup()
    {
        QoInjector.Clear();
        QoInjector.Bind(new QoSystem());
        QoInjector.Bind(new QoTimerEngine());
        GameFactories.Init();
        var tree = VeskRefsParser.ReadJsonTree(FindContent());
        var stacks = (Dictionary<string, object?>)tree["inventory_stacks"]!;
        for (var i = 0; i < 20; i++)
        {
            stacks["bench_" + i.ToString(CultureInfo.InvariantCulture)] = new Dictionary<string, object?> { ["type"] = "limited", ["max_amount"] = 50 };
        }

        var cells = new Dictionary<string, object?>();
        for (var i = 1; i <= CellsEach; i++)
        {
            cells[i.ToString(CultureInfo.InvariantCulture)] = new Dictionary<string, object?> { ["type"] = "simple" };
        }

        ((Dictionary<string, object?>)tree["inventories"]!)["bench_100"] = new Dictionary<string, object?> { ["cells"] = cells };
        var refs = new References(name => name == "names" ? "Ada\n" : "{}");
        QoInjector.Bind(refs);
        refs.Load(tree);
    }

    /// <summary>
    /// BenchmarkDotNet runs a benchmark with an iteration setup once per iteration by default, so
    /// each measured call starts from an empty set. The document is attached before the inventories
    /// are added, so that they too are added with it in place.
    /// </summary>
    [IterationSetup]
    public void NewSet()
    {
        _set = new InventorySet(null);
        _set.AttachData("set", new Dictionary<string, object?>());
        for (var i = 0; i < Inventories; i++)
        {
            _set.AddInventory("bag" + i.ToString(CultureInfo.InvariantCulture), "bench_100");
        }

        // Taken after the last inventory is added, so the array covers all ten.
        _cells = _set.AllCells().ToArray();
#pragma warning disable RS0030 // seeded sample data: the same input every run
        var random = new Random(7);
#pragma warning restore RS0030
        _stacks = new IInventoryStack[Stacks];
        for (var i = 0; i < Stacks; i++)
        {
            // Next(20) picks one of the twenty bench items and 1 + Next(5) an amount from 1 to 5,
            // so no stack starts empty.
            _stacks[i] = InventoryStackFactory.Create("bench_" + random.Next(20).ToString(CultureInfo.InvariantCulture), 1 + random.Next(5));
        }
    }

    [Benchmark]
    public int AddAndMoveTenThousand()
    {
        var placed = 0;
        foreach (var stack in _stacks)
        {
            if (_set.AddStack(stack))
            {
                placed++;
            }
        }

        for (var i = 0; i < Stacks; i++)
        {
            // With 1,000 cells, 7 and 13 share no factor with the length, so each run of 1,000
            // steps visits every cell once as source and once as target. Step 1 drags from cell 7
            // to cell 18. The two never coincide, as 6i + 5 is odd and cannot be a multiple of
            // 1,000.
            var src = _cells[(i * 7) % _cells.Length];
            var dst = _cells[(i * 13 + 5) % _cells.Length];
            if (!src.IsEmpty() && _set.CanDragItemTo(src, dst))
            {
                _set.DragItemTo(src, dst);
            }
        }

        return placed;
    }

    /// <summary>
    /// Walks up from the benchmark's output folder to the nearest folder with
    /// content/references.json and returns that content folder; reaching the drive's root without
    /// it throws.
    /// </summary>
    private static string FindContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content", "references.json");
            if (File.Exists(candidate))
            {
                return Path.GetDirectoryName(candidate)!;
            }
        }

        throw new FileNotFoundException("content/references.json was not found above " + AppContext.BaseDirectory);
    }
}
