/*
 * Moves the game clock forward or back and calls Update on workbenches to check what they make of
 * the elapsed time. Adding or removing input picks or clears the recipe at once, while products,
 * progress and fuel change in Update, which works through the time since the bench's last one. The
 * test recipe turns one stone into one flint in 30 seconds, and a log of wood burns for 10.
 */
using Vesk.Building;
using Vesk.Models.Inventories;

using Vesk.Building.Model;

namespace Vesk.Tests.Building;

/// <summary>Workbenches over game-clock time: products, inputs, output room, fuel and the clock set back.</summary>
public class WorkbenchProductionTests : BuildingTestWorld
{
    private static int Products(Workbench bench) => bench.OutputInventories.StackAmount("flint");

    /// <summary>
    /// Fills three slots with wood and puts flint in another, so that just the given number of
    /// flints still fits. For a room of 2 it adds 18 flints to a stack of 20.
    /// </summary>
    private static void FillOutputLeaving(Workbench bench, int room)
    {
        for (var i = 0; i < 3; i++)
        {
            bench.OutputInventories.AddStack(Stack("wood", 40));
        }

        bench.OutputInventories.AddStack(Stack("flint", 20 - room));
    }

    /// <summary>
    /// In 95 seconds three products fit, with 5 seconds over. The first case is bound by time (3
    /// made, progress 5), the second by its single stone (1 made, recipe gone) and the third by
    /// room (2 made, recipe kept until the next update). A room of 80 means an output left empty.
    /// </summary>
    [Theory]
    [InlineData(5, 80, 3, 5.0, true, true)]
    [InlineData(1, 80, 1, 0.0, false, false)]
    [InlineData(5, 2, 2, 0.0, false, true)]
    public void A_30_second_recipe_updated_95_seconds_later_makes_what_time_inputs_and_room_allow(int inputs, int room, int made, double progress, bool working, bool recipeKept)
    {
        var task = ActiveTask("test_flint");
        var bench = Bench("test_bench", 1, 1);
        if (room < 80)
        {
            FillOutputLeaving(bench, room);
        }

        // Flints put in to fill the output are counted here, so that they are not taken for
        // products.
        var before = Products(bench);
        bench.InputInventories.AddStack(Stack("stone", inputs));
        Assert.True(bench.IsWorking);
        Assert.Equal("test_flint", bench.Recipe!.Id);

        Advance(95);
        bench.Update();

        Assert.Equal(made, Products(bench) - before);
        // The active task must advance by the number of products made in the one update, not by
        // one per update.
        Assert.Equal(made, task.Amount);
        Assert.Equal(inputs - made, bench.InputInventories.StackAmount("stone"));
        Assert.Equal(progress, bench.Progress, 6);
        Assert.Equal(working, bench.IsWorking);
        Assert.Equal(recipeKept, bench.Recipe != null);
        if (recipeKept && !working)
        {
            // A full output clears the recipe at the next update.
            bench.Update();
            Assert.Null(bench.Recipe);
        }
    }

    [Fact]
    public void A_fire_works_only_while_its_fuel_lasts()
    {
        var fire = (FuelWorkbench)Bench("test_fire", 1, 1);
        fire.FuelInventories.AddStack(Stack("wood", 4));
        fire.InputInventories.AddStack(Stack("stone", 5));
        Assert.True(fire.IsWorking);

        // 25 seconds burn three logs' worth of 10 s down to 5 s left, one log still waiting.
        Advance(25);
        fire.Update();
        Assert.Equal(25, fire.Progress, 6);
        Assert.Equal(5, fire.Fuel, 6);
        Assert.Equal(1, fire.FuelInventories.StackAmount("wood"));
        // Taking the waiting log away leaves 5 seconds of fire, just what the product at 25 of 30
        // seconds still needs.
        fire.FuelInventories.RemoveStackAmount("wood", 1);

        // The last 5 s finish one product; the other 55 s make nothing.
        Advance(60);
        fire.Update();
        Assert.Equal(1, Products(fire));
        Assert.Equal(0, fire.Fuel);
        Assert.Equal(0, fire.Progress, 6);
        Assert.False(fire.IsWorking);
        Assert.Equal(4, fire.InputInventories.StackAmount("stone"));
    }

    [Fact]
    public void A_fire_without_a_recipe_burns_its_current_log_down_and_clears()
    {
        var fire = (FuelWorkbench)Bench("test_fire", 1, 1);
        fire.FuelInventories.AddStack(Stack("wood", 2));
        fire.InputInventories.AddStack(Stack("stone", 1));
        // The first log is lit and half burnt: 10 less 5 leaves 5 seconds.
        Advance(5);
        fire.Update();
        Assert.Equal(5, fire.Fuel, 6);

        // Taking the stone out clears the recipe; the lit log burns on, the waiting one stays.
        fire.InputInventories.RemoveStackAmount("stone", 1);
        Assert.Null(fire.Recipe);
        Advance(3);
        fire.Update();
        Assert.Equal(2, fire.Fuel, 6);
        // Far more time than the 2 seconds left. The fuel stops at 0, and without a recipe no new
        // log is lit.
        Advance(100);
        fire.Update();
        Assert.Equal(0, fire.Fuel);
        Assert.Equal(1, fire.FuelInventories.StackAmount("wood"));
        Assert.False(fire.IsWorking);
    }

    [Fact]
    public void A_one_ingredient_recipe_waits_while_the_second_slot_of_a_two_slot_bench_is_taken()
    {
        var bench = Bench("test_pair", 1, 1);
        // Wood goes in first and takes the first slot, which leaves the stone in the second.
        bench.InputInventories.AddStack(Stack("wood", 1));
        bench.InputInventories.AddStack(Stack("stone", 3));
        Assert.Null(bench.Recipe);
        Assert.False(bench.IsWorking);

        // With the wood gone the stone still lies in the second slot, and no recipe is found.
        // Taking it out and adding it again puts it in the first slot, where the recipe matches.
        bench.InputInventories.RemoveStackAmount("wood", 1);
        Assert.Null(bench.Recipe);
        bench.InputInventories.RemoveStackAmount("stone", 3);
        bench.InputInventories.AddStack(Stack("stone", 3));
        Assert.Equal("test_flint", bench.Recipe!.Id);
    }

    [Fact]
    public void The_second_ingredient_limits_the_products_as_much_as_the_first()
    {
        // Two floors are laid side by side before the workbench is placed at (1, 1).
        Builder.BuildFoundament(Player, 1, 1, Floor);
        Builder.BuildFoundament(Player, 2, 1, Floor);
        var bench = Bench("workbench", 1, 1);
        bench.InputInventories.AddStack(Stack("wood", 30));
        bench.InputInventories.AddStack(Stack("stone", 2));
        Assert.Equal("workbench_axe", bench.Recipe!.Id);

        // One axe takes 3 wood and 2 stone. The wood would do for ten, but the stone is used up
        // after one, and the long wait cannot make more.
        Advance(600);
        bench.Update();
        Assert.Equal(1, bench.OutputInventories.StackAmount("stone_axe"));
        Assert.Equal(27, bench.InputInventories.StackAmount("wood"));
        Assert.Equal(0, bench.InputInventories.StackAmount("stone"));
        Assert.False(bench.IsWorking);
    }

    [Fact]
    public void A_clock_set_back_makes_nothing_undoes_nothing_and_restarts_the_count()
    {
        var bench = Bench("test_bench", 1, 1);
        var fire = (FuelWorkbench)Bench("test_fire", 2, 2);
        fire.FuelInventories.AddStack(Stack("wood", 1));
        bench.InputInventories.AddStack(Stack("stone", 5));
        fire.InputInventories.AddStack(Stack("stone", 5));
        Advance(20);
        bench.Update();
        fire.Update();
        Assert.Equal(20, bench.Progress, 6);
        // The fire had one log, so it advanced 10 of the 20 seconds, while the bench advanced them
        // all.
        Assert.Equal(10, fire.Progress, 6);

        Clock.SyncTime(Clock.Now - 500);
        bench.Update();
        fire.Update();
        Assert.Equal(20, bench.Progress, 6);
        Assert.Equal(10, fire.Progress, 6);
        // The bench takes the earlier time as its new starting point. Otherwise it would stand
        // still until the clock had made up the 500 seconds.
        Assert.Equal(Clock.Now, bench.TsLast);

        // Progress goes on from the 20 seconds kept, so 10 more complete the 30 and give one
        // product.
        Advance(10);
        bench.Update();
        Assert.Equal(1, Products(bench));
        Assert.Equal(0, bench.Progress, 6);
    }

    [Fact]
    public void A_bench_away_from_home_never_touches_its_inventories()
    {
        var forest = (BuilderModel)Map.Locations.GetLocation("forest").BuilderModel;
        forest.BuildFurniture(Player, 1, 1, Furniture("test_bench"));
        var bench = ((WorkbenchFurnitureBuilding)forest.GetFurnitureModel(1, 1)!).Workbench;
        bench.InputInventories.AddStack(Stack("stone", 5));
        // An hour would be enough for all five stones at home, so unchanged stock here comes from
        // the place and not from lack of time.
        Advance(3600);
        bench.Update();

        Assert.False(bench.IsWorking);
        Assert.Null(bench.Recipe);
        Assert.Equal(5, bench.InputInventories.StackAmount("stone"));
        Assert.Equal(0, Products(bench));
    }

    [Fact]
    public void A_game_closed_for_an_hour_finds_the_hours_products_on_the_next_start_and_no_more()
    {
        var bench = Bench("test_bench", 1, 1);
        var fire = (FuelWorkbench)Bench("test_fire", 2, 2);
        bench.InputInventories.AddStack(Stack("stone", 30));
        fire.FuelInventories.AddStack(Stack("wood", 6));
        fire.InputInventories.AddStack(Stack("stone", 10));
        // The save is taken before the clock moves, so the loaded benches still hold the old time
        // and their first update covers the whole hour.
        var saved = Save();

        Advance(3600);
        Load(saved);
        var benches = Builder.Workbenches.ToList();
        foreach (var workbench in benches)
        {
            workbench.Update();
        }

        // The bench runs out of stone after 30 products; the fire out of wood after 60 s, two products.
        var reloadedBench = ((WorkbenchFurnitureBuilding)Builder.GetFurnitureModel(1, 1)!).Workbench;
        var reloadedFire = (FuelWorkbench)((WorkbenchFurnitureBuilding)Builder.GetFurnitureModel(2, 2)!).Workbench;
        Assert.Equal(30, Products(reloadedBench));
        Assert.False(reloadedBench.IsWorking);
        Assert.Equal(2, Products(reloadedFire));
        Assert.Equal(8, reloadedFire.InputInventories.StackAmount("stone"));
        Assert.Equal(0, reloadedFire.Fuel);
        Assert.False(reloadedFire.IsWorking);
    }
}
