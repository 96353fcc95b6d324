/*
 * Builds one small base through the same checks and payments a player meets, then tests its cost,
 * its saved form and what happens when parts are removed or damaged in the save. BuildBase is the
 * common start: floors first, then walls on their edges, then the chest and the campfire. Describe
 * turns the model into text lines, so the state before a Load can be compared with the state after
 * it.
 */
using Vesk.Building;
using Vesk.Models.Inventories;
using Vesk.Building.Model;

namespace Vesk.Tests.Building;

/// <summary>A 3 x 3 floor closed by walls with a door, a chest inside and a campfire outside, built, saved and loaded back.</summary>
public class SmallBaseTests : BuildingTestWorld
{
    /// <summary>
    /// The base costs 74 wood, so these 80 cover it whatever else the bags hold.
    /// </summary>
    public SmallBaseTests()
    {
        Carry("wood", 40);
        Carry("wood", 40);
    }

    /// <summary>The twelve outer edges of the floor from (2, 2) to (4, 4), the door on the south side.</summary>
    private static IEnumerable<(int X, int Y)> Perimeter()
    {
        // Sides are numbered for the model here: 0 is the low-y edge of a floor, 1 low x, 2 high y
        // and 3 high x. The view grid's GetWallCoords uses another numbering (0 is +z), so side
        // numbers cannot be carried over between the two.
        for (var i = 2; i <= 4; i++)
        {
            yield return BuilderModel.FoundamentToWallCoords(i, 2, 0);
            yield return BuilderModel.FoundamentToWallCoords(2, i, 1);
            yield return BuilderModel.FoundamentToWallCoords(i, 4, 2);
            yield return BuilderModel.FoundamentToWallCoords(4, i, 3);
        }
    }

    /// <summary>
    /// The high-y edge of floor (3, 4). It equals what Perimeter yields for side 2 at i = 3, and
    /// that match is how BuildBase picks the door.
    /// </summary>
    private static readonly (int X, int Y) _doorCell = BuilderModel.FoundamentToWallCoords(3, 4, 2);

    private void BuildBase()
    {
        for (var x = 2; x <= 4; x++)
        {
            for (var y = 2; y <= 4; y++)
            {
                // The check runs right before each build, against the pieces already laid, so a
                // refusal is reported at the very cell that caused it.
                Assert.Equal(ECheckBuilding.OK, Builder.CheckBuildFoundament(Player, x, y, Floor));
                Builder.BuildFoundament(Player, x, y, Floor);
            }
        }

        foreach (var (x, y) in Perimeter())
        {
            var kind = (x, y) == _doorCell ? Door : Wall;
            Assert.Equal(ECheckBuilding.OK, Builder.CheckBuildWall(Player, x, y, kind));
            Builder.BuildWall(Player, x, y, kind);
        }

        var chest = Place<ContainerFurnitureBuilding>("storage_box", 3, 3);
        // The seven flints mark this chest's contents, which the tests follow through saving,
        // loading and dropping.
        chest.Inventories.AddStack(Stack("flint", 7));
        Place<WorkbenchFurnitureBuilding>("campfire", 6, 3);
    }

    [Fact]
    public void The_base_costs_its_prices_and_comes_back_from_the_save_file_unchanged()
    {
        // Amounts and counts are taken before building and compared as differences, so wood or
        // pieces present from the start do not matter.
        var wood = Carried("wood");
        var stone = Carried("stone");
        var floors = Builder.Foundaments.Count;
        var walls = Builder.Walls.Count;
        BuildBase();

        // Nine floors at 4, eleven walls at 3, a door at 5; the box and the fire, crafted before, are paid with their items.
        Assert.Equal(wood - 36 - 33 - 5, Carried("wood"));
        Assert.Equal(stone, Carried("stone"));
        Assert.Equal(0, Carried("storage_box") + Carried("campfire"));
        Assert.Equal(floors + 9, Builder.Foundaments.Count);
        Assert.Equal(walls + 12, Builder.Walls.Count);
        Assert.Equal("wood_door", Builder.GetWallModel(_doorCell.X, _doorCell.Y)!.Id);

        var saved = Save();
        // Taken as text before Load, so the comparison cannot be affected by what loading does to
        // the model's objects.
        var before = Describe(Builder);
        Load(saved);

        Assert.Equal(before, Describe(Builder));
        var chest = (ContainerFurnitureBuilding)Builder.GetFurnitureModel(3, 3)!;
        Assert.Equal(7, chest.Inventories.StackAmount("flint"));
        Assert.Same(chest, Builder.GetFurnitureModel(3, 3));
        Assert.IsType<FuelWorkbench>(((WorkbenchFurnitureBuilding)Builder.GetFurnitureModel(6, 3)!).Workbench);
        // Saving the loaded game must give the same content again, which also catches state that
        // Describe leaves out.
        Assert.Equal(saved, Save());
    }

    [Fact]
    public void Pulling_up_a_floor_takes_the_walls_it_alone_held_in_edge_order()
    {
        BuildBase();
        var walls = Builder.Walls.Count;

        // The corner floor holds the two outer walls of its corner; the inner edges have no walls.
        Assert.Equal(ECheckBuilding.OK, Builder.CheckRemoveFoundament(2, 2));
        var removed = Builder.RemoveFoundament(2, 2).Select(wall => (wall.X, wall.Y)).ToList();
        // The expected order is by side number, 0 before 1, and the comparison of lists depends on
        // it.
        Assert.Equal([BuilderModel.FoundamentToWallCoords(2, 2, 0), BuilderModel.FoundamentToWallCoords(2, 2, 1)], removed);
        Assert.Equal(walls - 2, Builder.Walls.Count);

        // A wall put between two floors stays while the other floor still carries it.
        var inner = BuilderModel.FoundamentToWallCoords(3, 2, 3);
        Builder.BuildWall(Player, inner.X, inner.Y, Wall);
        Builder.RemoveFoundament(3, 2);
        Assert.NotNull(Builder.GetWallModel(inner.X, inner.Y));
        Assert.Null(Builder.GetWallModel(BuilderModel.FoundamentToWallCoords(3, 2, 0).X, BuilderModel.FoundamentToWallCoords(3, 2, 0).Y));

        // The floor under the chest cannot go.
        Assert.Equal(ECheckBuilding.ERROR_REQUIREMENT, Builder.CheckRemoveFoundament(3, 3));
        Assert.Equal(ECheckBuilding.ERROR_REQUIREMENT, Builder.CheckBuildFoundament(Player, 3, 3, Floor));
    }

    [Fact]
    public void A_saved_piece_that_no_longer_fits_the_grid_is_dropped_and_its_key_is_not_reused()
    {
        BuildBase();
        var document = Vesk.Documents.VeskBinaryFormat.Read(Save())!;
        // The save is a tree of nested dictionaries; the path is map, locations, home, builder.
        var builder = (Dictionary<string, object?>)((Dictionary<string, object?>)((Dictionary<string, object?>)((Dictionary<string, object?>)document["map"]!)["locations"]!)["home"]!)["builder"]!;
        var furnitures = (Dictionary<string, object?>)builder["furnitures"]!;
        // Finds the chest by id and column, as the home may hold other boxes. Its x is then moved
        // to 999, off the grid, and the document is written back and loaded.
        var (_, box) = furnitures.First(pair => ((Dictionary<string, object?>)pair.Value!)["id"] as string == "storage_box" && ((Dictionary<string, object?>)pair.Value!)["x"] is 3);
        ((Dictionary<string, object?>)box!)["x"] = 999;

        Load(Vesk.Documents.VeskBinaryFormat.Write(document));
        Assert.Null(Builder.GetFurnitureModel(3, 3));
        Assert.Contains(Warnings, warning => warning.StartsWith("Dropping furniture 'storage_box' at (999, 3)", StringComparison.Ordinal));

        // A new box is built in the same place. If it took over the dropped box's key, the seven
        // flints could turn up in it, so it must be empty.
        var again = Place<ContainerFurnitureBuilding>("storage_box", 3, 3);
        Assert.DoesNotContain(again.Inventories.AllCells(), cell => !cell.IsEmpty());
    }

    /// <summary>
    /// Lists floors, walls and furniture in the model's own order, so a changed order counts as a
    /// difference. Contents of chests are not included and are checked separately.
    /// </summary>
    private static List<string> Describe(BuilderModel builder) =>
        builder.Foundaments.Select(item => $"f {item.Id} {item.X},{item.Y} g{item.GradeIndex}")
            .Concat(builder.Walls.Select(item => $"w {item.Id} {item.X},{item.Y} g{item.GradeIndex}"))
            .Concat(builder.Furnitures.Select(item => $"p {item.Id} {item.X},{item.Y} r{item.Rotation} {item.SizeX}x{item.SizeY}"))
            .ToList();
}
