/*
 * Builds a self-contained game state for the building benchmarks, without a running game. The
 * constructor binds the services into the static QoInjector, edits the shipped reference tree in
 * memory, loads it, and only then creates the player. Callers then take builders from NewHome,
 * find descriptions through Refs and move time with SetTime. Because the injector is shared by the
 * process, constructing a second instance replaces the bindings of the first.
 */
using Vesk.App;
using Vesk.App.Data;
using Vesk.Building;
using Vesk.Content;
using Vesk.Content.Factories;
using Vesk.Content.Raw;
using Vesk.Foundation;
using Vesk.Models;
using Vesk.Models.Inventories;
using Vesk.World.Locations;
using Vesk.Scenes;

using Vesk.Building.Model;

namespace Vesk.Bench.Building;

/// <summary>
/// The shipped reference data with a player root and an empty home location, the game clock in the
/// test's hands. Building prices are a coin each (the player has plenty), so a large base can be
/// paid for without carrying thousands of logs; three bench kinds make flint from stone.
/// </summary>
public sealed class BenchHome : IContentGameState
{
    public const double Start = 1_800_000_000;

    /// <summary>
    /// The clock reads this field through a lambda, so a new value is seen without rebuilding the
    /// engine.
    /// </summary>
    private double _now = Start;

    public BenchHome()
    {
        // Drops bindings left by an earlier instance before this one adds its own.
        QoInjector.Clear();
        QoInjector.Bind(new QoSystem());
        Clock = new QoTimerEngine(() => 0, () => _now);
        Clock.SyncTime(Start);
        QoInjector.Bind(Clock);
        GameFactories.Init();
        var tree = VeskRefsParser.ReadJsonTree(FindContent());
        foreach (var grade in ((Dictionary<string, object?>)tree["builder_grades"]!).Values.Cast<Dictionary<string, object?>>())
        {
            // Replaces the whole price list of each grade, so nothing but coins is asked for walls
            // and floors.
            grade["price"] = RawJson.Parse("""[{"type": "resource", "resource": "coins", "amount": 1}]""");
        }

        var box = (Dictionary<string, object?>)((Dictionary<string, object?>)tree["builder_furnitures"]!)["storage_box"]!;
        box["build"] = RawJson.ParseObject("""{"price": [{"type": "resource", "resource": "coins", "amount": 1}]}""");
        // Raised so that a large base is not stopped by the limit on boxes; BaseBuildingBenchmark
        // places 90.
        box["max_amount"] = 1000;
        Add(tree, "workbench_recipes", "bench_flint", """{"price": {"stack": "stone", "amount": 1}, "reward": {"stack": "flint", "amount": 1}, "skip_timer": "quick"}""");
        Add(tree, "workbenches", "bench", """{"type": "regular", "input_size": 1, "input_inventory": "workbench_input_1", "output_inventory": "workbench_output", "recipes": {"bench_flint": 30}}""");
        // A fire needs fuel as well as input. With 40 wood at 10 s each it burns for 400 s, which
        // at 30 s a recipe completes 13 flints, however much stone is left.
        Add(tree, "workbenches", "fire", """{"type": "fuel", "input_size": 1, "input_inventory": "workbench_input_1", "output_inventory": "workbench_output", "fuel_inventory": "workbench_fuel", "recipes": {"bench_flint": 30}, "fuel": {"wood": 10}}""");
        // A fragment, not valid JSON by itself: the two calls below put an opened object before it
        // and the closing brace after it.
        const string piece = """ "size_x": 1, "size_z": 1, "max_amount": 1000, "foundament_checker": {"type": "any"}, "build": {}, "remove": {}""";
        Add(tree, "builder_furnitures", "bench", """{"type": "workbench", "workbench": "bench", """ + piece + "}");
        Add(tree, "builder_furnitures", "fire", """{"type": "workbench", "workbench": "fire", """ + piece + "}");
        // Text asked for by name gets only this stub; the real data comes from the tree given to
        // Load, so every edit of the tree has to come before that call.
        Refs = new References(name => name == "names" ? "Ada\n" : "{}");
        QoInjector.Bind(Refs);
        // Bound before Load, while PlayerRoot and Document are still unassigned; code that
        // resolves the state during loading can't use the player yet.
        QoInjector.Bind<IContentGameState>(this);
        Refs.Load(tree);

        Document = new Dictionary<string, object?>();
        PlayerRoot = new Player("0");
        PlayerRoot.AttachData("player", Document);
        PlayerRoot.Create();
        // Set after Create, once the player's data has been attached and created.
        PlayerRoot.Resources["coins"]!.Amount = 1_000_000;
    }

    public QoTimerEngine Clock { get; }

    public References Refs { get; }

    public Dictionary<string, object?> Document { get; }

    public Player PlayerRoot { get; }

    public IEntity? Player => PlayerRoot;

    public IEntity? PlayerCharacter => PlayerRoot.Character;

    public IEntity? CurrentLocation => null;

    /// <summary>
    /// Changes the time source first and then syncs the clock to the same value, so both agree.
    /// Time may also go back, as WorkbenchCatchUpBenchmark does before each load.
    /// </summary>
    public void SetTime(double now)
    {
        _now = now;
        Clock.SyncTime(now);
    }

    /// <summary>A home location without its prebuilt pieces, attached under "home" of the document (a new one by default).</summary>
    public BuilderModel NewHome(Dictionary<string, object?>? document = null)
    {
        var location = new LocationModel(Refs.Locations.Get<LocationDescription>(BuildingServices.HomeLocationId)!);
        // Only a home made without a document is cleared. A document passed in keeps its
        // furniture, which lets a saved home be loaded again, and it receives what is built
        // afterwards, so the caller can write it out.
        var fresh = document == null;
        location.AttachData(BuildingServices.HomeLocationId, document ?? new Dictionary<string, object?>());
        var builder = (BuilderModel)location.BuilderModel;
        if (fresh)
        {
            // Attaching a new location upgrades it to the data's version, which adds the home's
            // versioned pieces: the benchmarks start from bare ground.
            foreach (var piece in builder.Furnitures.ToList())
            {
                // The loop walks a copy made by ToList, because removing pieces while enumerating
                // the live collection could break the enumeration.
                builder.UnsetFurniture(piece.X, piece.Y, null);
            }
        }

        return builder;
    }

    public double GetPlayerResource(string name) => PlayerRoot.Resources[name]!.Amount;

    public void SetPlayerResource(string name, double amount) => PlayerRoot.Resources[name]!.Amount = amount;

    public int CarriedStackAmount(string stackId) => PlayerRoot.Character.Inventories.StackAmount(stackId);

    public void RemoveCarriedStack(string stackId, int amount) => PlayerRoot.Character.Inventories.RemoveStackAmount(stackId, amount);

    /// <summary>
    /// The section must already exist in the tree, while an entry with the same id is overwritten.
    /// </summary>
    private static void Add(Dictionary<string, object?> tree, string section, string id, string json) =>
        ((Dictionary<string, object?>)tree[section]!)[id] = RawJson.ParseObject(json);

    /// <summary>
    /// Walks up from the folder of the running binary to the root of the drive, so it works at
    /// whatever depth the benchmark was built. Returns the content folder itself, not the file
    /// found in it.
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
