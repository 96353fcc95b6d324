/*
 * Exercises the home's prebuilt pieces and its raven cage against the model alone, with no scene.
 * Each test starts from the new game made by the base class, where the cage already holds 2 flint.
 * Amounts reach the cage through Collect (from the bags), AddAmount or SetAmount, and Complete
 * then pays the reward.
 */
using Vesk.Building;
using Vesk.Models.Inventories;

namespace Vesk.Tests.Building;

/// <summary>The raven cage takes what fits and rewards once; the home comes with its prebuilt pieces filled.</summary>
public class CollectionAndPrebuiltTests : BuildingTestWorld
{
    /// <summary>
    /// Looked up again at each use, so after Load it finds the cage of the loaded location and not
    /// the one from before.
    /// </summary>
    private BuildingCollection Cage => ((CollectionFurnitureBuilding)Builder.GetFurnitureModel(29, 31)!).Collection;

    [Fact]
    public void The_home_is_placed_through_the_building_grid_with_its_pieces_filled()
    {
        Assert.Equal(["wood_floor", "wood_floor"], Builder.Foundaments.Select(floor => floor.Id));
        // Walls are numbered in half cells: cell 30 has its centre at 2 * 30 + 1 = 61 and its low
        // edge at 60.
        Assert.Equal([(61, 60), (60, 61)], Builder.Walls.Select(wall => (wall.X, wall.Y)));
        Assert.IsType<SpawnPointFurnitureBuilding>(Builder.GetFurnitureModel(30, 30));
        Assert.Equal(1, Builder.GetFurnitureModel(30, 30)!.Rotation);
        Assert.Equal(2, Builder.GetFurnitureModel(31, 31)!.Rotation);

        var fire = (FuelWorkbench)((WorkbenchFurnitureBuilding)Builder.GetFurnitureModel(32, 30)!).Workbench;
        Assert.Equal(4, fire.InputInventories.StackAmount("stone"));
        Assert.Equal(3, fire.FuelInventories.StackAmount("wood"));
        Assert.Equal("campfire_flint", fire.Recipe!.Id);
        Assert.True(fire.IsWorking);
        Assert.Equal(2, Cage.GetAmount("flint"));
    }

    [Fact]
    public void Collecting_takes_only_what_is_missing_and_announces_each_change_then_the_completion_once()
    {
        var events = new List<string>();
        Cage.CollectionItemChanged += (_, id, from, to) => events.Add($"{id} {from}->{to}");
        Cage.Builded += _ => events.Add("built");
        var inventories = Player.Character.Inventories;
        Carry("flint", 10);
        var flint = inventories.AllCells().First(cell => cell.Stack?.Id == "flint").Stack!;

        Assert.True(Cage.CheckCollect(inventories, flint));
        // The cage wants 5 flint and holds 2, so 3 of the 10 carried go in and 7 stay.
        Cage.Collect(inventories, flint);
        Assert.Equal(7, Carried("flint"));
        Assert.Equal(5, Cage.GetAmount("flint"));
        Assert.Equal(["flint 2->5"], events);

        // Wood is not asked for: nothing changes.
        var wood = inventories.AllCells().First(cell => cell.Stack?.Id == "wood").Stack!;
        Assert.False(Cage.CheckCollect(inventories, wood));
        // AddAmount returns what it did not take: all 3 wood come back, and no event is raised.
        Assert.Equal(3, Cage.AddAmount("wood", 3));
        Assert.False(Cage.CheckCollect(inventories, null));

        Cage.AddAmount("berries", 10);
        // Clears cooked meat already in the bags, so the single piece added next is the one that
        // completes the cage.
        inventories.RemoveStackAmount("meat_cooked", Carried("meat_cooked"));
        Carry("meat_cooked", 1);
        Cage.AddAmount("meat_cooked", 2);
        Cage.Collect(inventories, inventories.AllCells().First(cell => cell.Stack?.Id == "meat_cooked").Stack!);
        Assert.Equal(0, Carried("meat_cooked"));
        Assert.Equal(["flint 2->5", "berries 0->10", "meat_cooked 0->2", "meat_cooked 2->3", "built"], events);
        // Adding nothing to a full cage must not announce the completion again.
        Assert.Equal(0, Cage.AddAmount("flint", 0));
        Assert.Single(events, "built");
    }

    [Fact]
    public void Completing_gives_the_reward_once_and_is_kept_in_the_save()
    {
        // SetAmount caps at what is asked for: 50 berries become 10.
        Cage.SetAmount("berries", 50);
        Cage.SetAmount("meat_cooked", 3);
        Cage.SetAmount("flint", 5);
        Assert.Equal(10, Cage.GetAmount("berries"));
        var coins = Player.Resources["coins"]!.Amount;
        Assert.True(Cage.CanComplete());

        Cage.Complete(Player);
        // The second call must pay nothing: the coins rise by 40, not 80.
        Cage.Complete(Player);
        Assert.Equal(coins + 40, Player.Resources["coins"]!.Amount);
        Assert.False(Cage.CanComplete());

        Load(Save());
        Assert.True(Cage.IsCompleted);
        Assert.Equal(10, Cage.GetAmount("berries"));
    }
}
