using BenchmarkDotNet.Attributes;
using Vesk.Building;
using Vesk.Documents;
using Vesk.Models.Inventories;

namespace Vesk.Bench.Building;

/// <summary>
/// A game started a week after it was saved: 50 workbenches of the home (25 plain ones with a full
/// stack of stone, 25 fires that also burn a full stack of logs) loaded from the saved bytes and each
/// brought up to the clock once, as their objects do when the location opens.
/// </summary>
[MemoryDiagnoser]
public class WorkbenchCatchUpBenchmark
{
    private const int Benches = 50;
    private const double Week = 7 * 24 * 3600;

    private BenchHome _home = null!;
    private byte[] _saved = [];
    private List<Workbench> _loaded = [];

    [GlobalSetup]
    public void Setup()
    {
        _home = new BenchHome();
        var document = new Dictionary<string, object?>();
        var builder = _home.NewHome(document);
        var bench = _home.Refs.BuilderFurnitures.Get<FurnitureBuildingDescription>("bench")!;
        var fire = _home.Refs.BuilderFurnitures.Get<FurnitureBuildingDescription>("fire")!;
        for (var i = 0; i < Benches; i++)
        {
            builder.BuildFurniture(_home.Player, i % 10, i / 10, i % 2 == 0 ? bench : fire);
            var workbench = ((WorkbenchFurnitureBuilding)builder.GetFurnitureModel(i % 10, i / 10)!).Workbench;
            if (workbench is FuelWorkbench burning)
            {
                burning.FuelInventories.AddStack(InventoryStackFactory.Create("wood", 40));
            }

            workbench.InputInventories.AddStack(InventoryStackFactory.Create("stone", 40));
        }

        _saved = VeskBinaryFormat.Write(document);

        // 25 benches use up their 40 stones; 25 fires burn 400 s of logs, 13 products each.
        const int expected = (25 * 40) + (25 * 13);
        Load();
        if (CatchUpAWeek() is var made && made != expected)
        {
            throw new InvalidOperationException($"The week made {made} products, not {expected}");
        }
    }

    [IterationSetup]
    public void Load()
    {
        _home.SetTime(BenchHome.Start);
        var builder = _home.NewHome((Dictionary<string, object?>)VeskBinaryFormat.Read(_saved)!);
        _loaded = builder.Workbenches.ToList();
        _home.SetTime(BenchHome.Start + Week);
    }

    [Benchmark]
    public int CatchUpAWeek()
    {
        var made = 0;
        foreach (var workbench in _loaded)
        {
            workbench.Update();
            made += workbench.OutputInventories.StackAmount("flint");
        }

        return made;
    }
}
