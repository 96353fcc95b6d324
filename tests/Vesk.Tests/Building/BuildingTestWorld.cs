using Vesk.Building;
using Vesk.Content.Raw;
using Vesk.Models.Inventories;
using Vesk.Tests.World;
using Vesk.World.Locations;
using Vesk.Building.Model;

namespace Vesk.Tests.Building;

/// <summary>
/// A new game over the shipped data with the home location made, plus a few test benches: "bench"
/// (one slot, a 30-second recipe of one stone into one flint), "pair" (the same on two slots) and
/// "fire" (the same, burning wood at 10 seconds a log). The player carries plenty of wood and stone.
/// </summary>
public abstract class BuildingTestWorld : WorldTestWorld
{
    protected BuildingTestWorld()
        : base(AddTestRecords)
    {
        NewGame();
        Carry("wood", 40);
        Carry("stone", 40);
    }

    protected LocationModel Home => Map.Locations.GetLocation(BuildingServices.HomeLocationId);

    protected BuilderModel Builder => (BuilderModel)Home.BuilderModel;

    protected GradeableBuildingDescription Floor => Refs.BuilderFoundaments.Get<GradeableBuildingDescription>("wood_floor")!;

    protected GradeableBuildingDescription Wall => Refs.BuilderWalls.Get<GradeableBuildingDescription>("wood_wall")!;

    protected GradeableBuildingDescription Door => Refs.BuilderWalls.Get<GradeableBuildingDescription>("wood_door")!;

    protected FurnitureBuildingDescription Furniture(string id) => Refs.BuilderFurnitures.Get<FurnitureBuildingDescription>(id)!;

    /// <summary>A test letter made active, so it counts what it is told.</summary>
    protected Vesk.Models.Progression.Task ActiveTask(string id)
    {
        var task = Player.Tasks.Tasks.Single(task => task.Id == id);
        task.TryGive();
        task.Activate();
        return task;
    }

    protected int Carried(string stackId) => Player.Character.Inventories.StackAmount(stackId);

    protected void Carry(string stackId, int amount) => Player.Character.Inventories.AddStack(Stack(stackId, amount));

    /// <summary>Builds a piece at the cell after its check passed, and gives back its model.</summary>
    /// <summary>Places a piece as the player does; a piece made at the craft page (its item is its price) is crafted into the bags first.</summary>
    protected T Place<T>(string furnitureId, int x, int y)
        where T : FurnitureBuilding
    {
        if (Furniture(furnitureId).Build.Price.GetEntries<Vesk.Content.Prices.StackPriceEntry>().Any(entry => entry.Stack == furnitureId))
        {
            Assert.True(Player.Character.Inventories.AddStack(Stack(furnitureId, 1)), $"No room in the bags for a crafted {furnitureId}");
        }

        Assert.Equal(ECheckPlaceFurnitureState.OK, Builder.CheckBuildFurniture(Player, x, y, Furniture(furnitureId)));
        Builder.BuildFurniture(Player, x, y, Furniture(furnitureId));
        return (T)Builder.FurnitureGrid.ItemAt(x, y)!;
    }

    protected Workbench Bench(string furnitureId, int x, int y) => Place<WorkbenchFurnitureBuilding>(furnitureId, x, y).Workbench;

    private static void AddTestRecords(Dictionary<string, object?> tree)
    {
        void Add(string section, string id, string json) => ((Dictionary<string, object?>)tree[section]!)[id] = RawJson.ParseObject(json);
        const string piece = """
            "size_x": 1, "size_z": 1, "max_amount": 9, "foundament_checker": {"type": "any"}, "build": {}, "remove": {}
            """;
        Add("tasks", "test_tier1", """{"code": "foundament", "data": "tier1", "total": 50, "author": "raven", "condition": 1}""");
        Add("tasks", "test_tier2", """{"code": "foundament", "data": "tier2", "total": 50, "author": "raven", "condition": 1}""");
        Add("tasks", "test_flint", """{"code": "workbench", "data": "flint", "total": 50, "author": "raven", "condition": 1}""");
        Add("workbench_recipes", "test_flint", """{"price": {"stack": "stone", "amount": 1}, "reward": {"stack": "flint", "amount": 1}, "skip_timer": "quick"}""");
        Add("workbenches", "bench", """{"type": "regular", "input_size": 1, "input_inventory": "workbench_input_1", "output_inventory": "workbench_output", "recipes": {"test_flint": 30}}""");
        Add("workbenches", "pair", """{"type": "regular", "input_size": 2, "input_inventory": "workbench_input_2", "output_inventory": "workbench_output", "recipes": {"test_flint": 30}}""");
        Add("workbenches", "fire", """{"type": "fuel", "input_size": 1, "input_inventory": "workbench_input_1", "output_inventory": "workbench_output", "fuel_inventory": "workbench_fuel", "recipes": {"test_flint": 30}, "fuel": {"wood": 10}}""");
        foreach (var bench in new[] { "bench", "pair", "fire" })
        {
            Add("builder_furnitures", "test_" + bench, "{\"type\": \"workbench\", \"workbench\": \"" + bench + "\", " + piece + "}");
        }
        // This world has no dialog stack: the cage's reward keeps its coins and experience, not its message.
        var cage = (Dictionary<string, object?>)((Dictionary<string, object?>)tree["builder_collections"]!)["ravencage"]!;
        ((List<object?>)cage["reward"]!).RemoveAll(action => action is Dictionary<string, object?> node && node.GetValueOrDefault("type") as string == "dialog.show");
    }
}
