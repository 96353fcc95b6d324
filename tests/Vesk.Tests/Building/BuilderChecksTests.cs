/*
 * Walks the builder through floors, walls, upgrades and furniture, asking for a check code before
 * an operation and reading the grid, bags or tasks after it. The checks only answer; the Build,
 * Grade, Remove and Translate calls make the change, so later assertions in a test depend on the
 * earlier steps. Floors and furniture share one cell grid, while walls use a doubled grid in which
 * floor (x, y) has its centre at (2x + 1, 2y + 1) and its edges one step from there. Carry and
 * Drop set what the player can pay with or has room for.
 */
using Vesk.Building;
using Vesk.Models.Inventories;
using Vesk.Building.Model;

namespace Vesk.Tests.Building;

/// <summary>The check codes of the building grid and what each operation then changes.</summary>
public class BuilderChecksTests : BuildingTestWorld
{
    /// <summary>
    /// Builds without asking CheckBuildFoundament first, so the caller must pick a free cell and
    /// leave enough in the bags.
    /// </summary>
    private void Lay(int x, int y) => Builder.BuildFoundament(Player, x, y, Floor);

    /// <summary>
    /// Takes the whole carried amount, which leaves the player unable to pay with that stack and
    /// frees the room it used.
    /// </summary>
    private void Drop(string stackId) => Player.Character.Inventories.RemoveStackAmount(stackId, Carried(stackId));

    [Fact]
    public void Floors_and_walls_are_refused_off_their_cells_or_their_support_and_for_want_of_the_price()
    {
        // Valid columns run from 0 to SizeX - 1, so these are the nearest misses on either side.
        Assert.Equal(ECheckBuilding.ERROR_REQUIREMENT, Builder.CheckBuildFoundament(Player, -1, 0, Floor));
        Assert.Equal(ECheckBuilding.ERROR_REQUIREMENT, Builder.CheckBuildFoundament(Player, Builder.SizeX, 0, Floor));

        // A wooden wall needs a level-1 floor on one side; a corner or centre cell holds no wall.
        Assert.Equal(ECheckBuilding.ERROR_REQUIREMENT, Builder.CheckBuildWall(Player, 3, 2, Wall));
        // Floor (1, 1) has its centre at wall cell (3, 3), so (3, 2) is one of its edges and (2,
        // 2) one of its corners.
        Lay(1, 1);
        Assert.Equal(ECheckBuilding.ERROR_REQUIREMENT, Builder.CheckBuildWall(Player, 2, 2, Wall));
        Assert.Equal(ECheckBuilding.OK, Builder.CheckBuildWall(Player, 3, 2, Wall));
        Builder.BuildWall(Player, 3, 2, Wall);
        // The cell is taken now, so the same wall that passed before is refused until it is
        // removed.
        Assert.Equal(ECheckBuilding.ERROR_REQUIREMENT, Builder.CheckBuildWall(Player, 3, 2, Wall));
        Assert.True(Builder.CheckRemoveWall(3, 2));
        Builder.RemoveWall(3, 2);
        Assert.False(Builder.CheckRemoveWall(3, 2));

        // Both cells below are free and supported, which leaves the missing wood as the only
        // ground for refusal.
        Drop("wood");
        Assert.Equal(ECheckBuilding.ERROR_PRICE, Builder.CheckBuildFoundament(Player, 2, 1, Floor));
        Assert.Equal(ECheckBuilding.ERROR_PRICE, Builder.CheckBuildWall(Player, 3, 2, Wall));
    }

    [Fact]
    public void Upgrades_pay_the_next_grade_advance_the_tier_task_and_stop_at_the_last_grade()
    {
        var built = ActiveTask("test_tier1");
        var upgraded = ActiveTask("test_tier2");
        Lay(1, 1);
        Builder.BuildWall(Player, 3, 2, Wall);
        var stone = Carried("stone");

        // A stone wall needs a stone floor beside it.
        Assert.Equal(ECheckBuilding.ERROR_REQUIREMENT, Builder.CheckWallGrade(Player, 3, 2));
        Assert.Equal(ECheckBuilding.OK, Builder.CheckFoundamentGrade(Player, 1, 1));
        Builder.FoundamentGrade(Player, 1, 1);
        Assert.Equal(2, Builder.FoundamentLevel(1, 1));
        Assert.Equal((1, 1), (built.Amount, upgraded.Amount));
        // The floor upgrade costs 6 stone and the wall upgrade below 5, hence the total of 11
        // after both.
        Assert.Equal(stone - 6, Carried("stone"));
        Assert.Equal(ECheckBuilding.OK, Builder.CheckWallGrade(Player, 3, 2));
        Builder.WallGrade(Player, 3, 2);
        // GradeIndex counts from 0 while FoundamentLevel counts from 1, so index 1 and level 2
        // both mean the second grade.
        Assert.Equal(1, Builder.GetWallModel(3, 2)!.GradeIndex);
        Assert.Equal(stone - 11, Carried("stone"));

        // A further upgrade of these pieces is answered with ERROR_PRICE, whereas a cell with
        // nothing built on it gives ERROR.
        Assert.Equal(ECheckBuilding.ERROR_PRICE, Builder.CheckFoundamentGrade(Player, 1, 1));
        Assert.Equal(ECheckBuilding.ERROR_PRICE, Builder.CheckWallGrade(Player, 3, 2));
        Assert.Equal(ECheckBuilding.ERROR, Builder.CheckWallGrade(Player, 5, 2));
        Assert.Equal(ECheckBuilding.ERROR, Builder.CheckFoundamentGrade(Player, 5, 5));
    }

    [Fact]
    public void Furniture_checks_price_place_limit_and_floor_in_that_order()
    {
        // The home already has its one spawn point.
        Assert.Equal(ECheckPlaceFurnitureState.ERROR_LIMIT, Builder.CheckBuildFurniture(Player, 1, 1, Furniture("spawn_point")));
        // Room in the full bags for the crafted pieces.
        Drop("meat_cooked");
        Drop("waterskin");
        Carry("storage_box", 1);
        Carry("workbench", 1);
        Assert.Equal(ECheckPlaceFurnitureState.ERROR_PLACE, Builder.CheckBuildFurniture(Player, 30, 30, Furniture("storage_box")));
        // The workbench is two cells wide, so from the last column its second cell would fall off
        // the grid.
        Assert.Equal(ECheckPlaceFurnitureState.ERROR_PLACE, Builder.CheckBuildFurniture(Player, Builder.SizeX - 1, 0, Furniture("workbench")));

        // A 2 x 2 bed half on floor is refused whatever its rule; the workbench must stand on floor.
        Lay(1, 1);
        // With (1, 1), (2, 1) and (1, 2) floored, the bed placed at (1, 1) still has bare ground
        // under (2, 2). The workbench at the same corner covers just the first two cells and
        // passes.
        Lay(2, 1);
        Lay(1, 2);
        Carry("garden_bed", 1);
        Assert.Equal(ECheckPlaceFurnitureState.ERROR_FOUNDAMENT_LEVEL, Builder.CheckBuildFurniture(Player, 1, 1, Furniture("garden_bed")));
        Assert.Equal(ECheckPlaceFurnitureState.ERROR_FOUNDAMENT_LEVEL, Builder.CheckBuildFurniture(Player, 5, 5, Furniture("workbench")));
        Assert.Equal(ECheckPlaceFurnitureState.OK, Builder.CheckBuildFurniture(Player, 1, 1, Furniture("workbench")));
        Assert.Equal(ECheckPlaceFurnitureState.OK, Builder.CheckBuildFurniture(Player, 5, 5, Furniture("garden_bed")));

        // A crafted piece is placed from the bags: without the item there is nothing to pay with, whatever the wood.
        Drop("storage_box");
        Assert.Equal(ECheckPlaceFurnitureState.ERROR_PRICE, Builder.CheckBuildFurniture(Player, 5, 5, Furniture("storage_box")));
    }

    [Fact]
    public void A_wall_never_cuts_through_one_piece_but_may_stand_between_two()
    {
        Lay(1, 1);
        Lay(2, 1);
        Lay(3, 1);
        // The bench spans (1, 1) and (2, 1). Their shared edge is wall cell (4, 3), and the edge
        // towards (3, 1) is (6, 3).
        var bench = Place<WorkbenchFurnitureBuilding>("workbench", 1, 1);
        Assert.Equal(2, bench.SizeX);

        // The edge between (1, 1) and (2, 1) lies inside the bench; the one between (2, 1) and (3, 1) does not.
        Assert.Equal(ECheckBuilding.ERROR_REQUIREMENT, Builder.CheckBuildWall(Player, 4, 3, Wall));
        Place<ContainerFurnitureBuilding>("storage_box", 3, 1);
        Assert.Equal(ECheckBuilding.OK, Builder.CheckBuildWall(Player, 6, 3, Wall));
    }

    [Fact]
    public void Pieces_are_picked_up_by_their_corner_when_empty_and_pickable_and_refund_their_remove_action()
    {
        var bed = Place<WorkbenchFurnitureBuilding>("garden_bed", 4, 4);
        // The bed covers (4, 4) to (5, 5), and removal accepts its corner (4, 4) alone. Another
        // covered cell gives ERROR_WRONG_FURNITURE, an empty one ERROR_NO_FURNITURE.
        Assert.Equal(ECheckRemoveFurnitureState.ERROR_WRONG_FURNITURE, Builder.CheckRemoveFurniture(Player, 5, 5));
        Assert.Equal(ECheckRemoveFurnitureState.OK, Builder.CheckRemoveFurniture(Player, 4, 4));
        Assert.Equal(ECheckRemoveFurnitureState.ERROR_NO_FURNITURE, Builder.CheckRemoveFurniture(Player, 8, 8));
        Assert.Equal(ECheckRemoveFurnitureState.ERROR_NOT_PICKABLE, Builder.CheckRemoveFurniture(Player, 29, 31));

        var box = Place<ContainerFurnitureBuilding>("storage_box", 8, 8);
        // Contents block a pickup for both kinds of piece: a container by its own inventory, a
        // workbench by its input inventory.
        box.Inventories.AddStack(Stack("flint", 1));
        Assert.Equal(ECheckRemoveFurnitureState.ERROR_SOMETHING_INSIDE, Builder.CheckRemoveFurniture(Player, 8, 8));
        bed.Workbench.InputInventories.AddStack(Stack("berries", 1));
        Assert.Equal(ECheckRemoveFurnitureState.ERROR_SOMETHING_INSIDE, Builder.CheckRemoveFurniture(Player, 4, 4));

        box.Inventories.RemoveStackAmount("flint", 1);
        // Counted after the box was placed, so the refund alone accounts for the one extra.
        var boxes = Carried("storage_box");
        Builder.RemoveFurniture(Player, 8, 8);
        Assert.Null(Builder.GetFurnitureModel(8, 8));
        Assert.Equal(boxes + 1, Carried("storage_box"));

        // With no room for the refund the box stays.
        Place<ContainerFurnitureBuilding>("storage_box", 8, 8);
        // Dropping the boxes leaves no carried stack of them for the refund to join, and the
        // torches then take every cell that opened up.
        Drop("wood");
        Drop("stone");
        Drop("storage_box");
        // Ends only because each carried torch uses up room; a stack that kept merging into one
        // cell would loop without end.
        while (Player.Character.Inventories.FindEmptyCell(Stack("torch", 1)) != null)
        {
            Carry("torch", 1);
        }

        Assert.Equal(ECheckRemoveFurnitureState.ERROR_NO_INVENTORY_PLACE, Builder.CheckRemoveFurniture(Player, 8, 8));
    }

    [Fact]
    public void A_piece_moves_onto_free_walled_free_ground_even_over_its_own_footprint()
    {
        Place<WorkbenchFurnitureBuilding>("garden_bed", 4, 4);
        // Moving one column right shifts the bed from columns 4 and 5 to 5 and 6. Column 5 is its
        // own old ground and must not count as occupied.
        Assert.True(Builder.CheckTranslateFurniture(4, 4, 5, 4));
        Builder.TranslateFurniture(4, 4, 5, 4);
        Assert.Null(Builder.GetFurnitureModel(4, 4));
        // GetFurnitureModel finds a piece from any cell it covers, unlike the removal check, which
        // wants the corner.
        Assert.Same(Builder.GetFurnitureModel(5, 4), Builder.GetFurnitureModel(6, 5));
        // The bed has left (4, 4), so there is no piece at the source to move.
        Assert.False(Builder.CheckTranslateFurniture(4, 4, 1, 1));

        // A wall on an inner edge of the target refuses it.
        Lay(1, 0);
        Lay(2, 0);
        Lay(1, 2);
        Lay(2, 2);
        Place<WorkbenchFurnitureBuilding>("workbench", 1, 2);
        // Wall cell (4, 1) is the edge between (1, 0) and (2, 0), right through the middle of the
        // bench's target.
        Builder.BuildWall(Player, 4, 1, Wall);
        Assert.False(Builder.CheckTranslateFurniture(1, 2, 1, 0));
        Builder.RemoveWall(4, 1);
        Assert.True(Builder.CheckTranslateFurniture(1, 2, 1, 0));

        // The workbench needs floor under it, the bed bare ground.
        Assert.False(Builder.CheckTranslateFurniture(1, 2, 8, 8));
        Assert.False(Builder.CheckTranslateFurniture(5, 4, 1, 0));
    }
}
