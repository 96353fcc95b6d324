/*
 * Pins down the arithmetic between cell and wall coordinates, without a world or a player. Floor
 * cell (x, y) sits at (2x + 1, 2y + 1) on the wall grid, and a wall cell has one odd and one even
 * coordinate. The maps are tested from cell to edges, from a wall back to the cells on its two
 * sides, and for the neighbours of a location cell.
 */
using Vesk.Building;

using Vesk.Building.Model;

namespace Vesk.Tests.Building;

/// <summary>The pure maps between the floor grid and the wall grid.</summary>
public class BuildingCoordinateTests
{
    /// <summary>
    /// Cell (3, 5) has its centre at (7, 11). Edges 0 to 3 step from there to lower y, lower x,
    /// higher y and higher x.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 0, 7, 10)]
    [InlineData(3, 5, 1, 6, 11)]
    [InlineData(3, 5, 2, 7, 12)]
    [InlineData(3, 5, 3, 8, 11)]
    public void Each_edge_of_a_floor_cell_is_a_wall_cell_whose_sides_include_that_floor_cell(int x, int y, int edge, int wallX, int wallY)
    {
        Assert.Equal((wallX, wallY), BuilderModel.FoundamentToWallCoords(x, y, edge));
        Assert.True(BuilderModel.CheckWallCoords(wallX, wallY));
        Assert.Contains((x, y), new[] { BuilderModel.WallToFoundamentCoords(wallX, wallY, 0), BuilderModel.WallToFoundamentCoords(wallX, wallY, 1) });
    }

    /// <summary>
    /// A negative distance reverses both axes: BottomRight by -1 from (5, 4) goes to (4, 5).
    /// </summary>
    [Theory]
    [InlineData("Right", 2, 7, 4)]
    [InlineData("Left", 2, 3, 4)]
    [InlineData("Up", 2, 5, 6)]
    [InlineData("Down", 2, 5, 2)]
    [InlineData("TopLeft", 2, 3, 6)]
    [InlineData("BottomLeft", 2, 3, 2)]
    [InlineData("TopRight", 2, 7, 6)]
    [InlineData("BottomRight", 2, 7, 2)]
    [InlineData("BottomRight", -1, 4, 5)]
    public void A_cells_neighbours_lie_d_cells_off_along_x_for_right_and_z_for_up(string neighbour, int d, int x, int z)
    {
        var cell = new Vesk.Location.Building.BuilderCellCoords(5, 4);
        // The method is looked up by name, so renaming a neighbour method breaks these cases at
        // run time and not at compile time.
        var result = (Vesk.Location.Building.BuilderCellCoords)typeof(Vesk.Location.Building.BuilderCellCoords).GetMethod(neighbour)!.Invoke(cell, [d])!;
        Assert.Equal(new Vesk.Location.Building.BuilderCellCoords(x, z), result);
    }

    /// <summary>
    /// The even coordinate tells which way the wall separates: (7, 4) lies between rows, with (3,
    /// 2) on side 0 and (3, 1) on side 1. On the border, side 1 gives -1, so callers must check the
    /// range themselves.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 0)]
    [InlineData(1, 0, 1, 0, -1)]
    [InlineData(0, 1, 0, 0, 0)]
    [InlineData(0, 1, 1, -1, 0)]
    [InlineData(7, 4, 0, 3, 2)]
    [InlineData(7, 4, 1, 3, 1)]
    public void A_wall_lies_between_two_cells_which_may_be_off_the_grid(int wallX, int wallY, int side, int x, int y) =>
        Assert.Equal((x, y), BuilderModel.WallToFurnitureCoords(wallX, wallY, side));

    [Fact]
    public void Out_of_range_indices_and_cells_without_walls_raise()
    {
        // Edges run from 0 to 3 and sides from 0 to 1. A corner such as (2, 2) is an
        // ArgumentException because it separates no two cells.
        Assert.Throws<ArgumentOutOfRangeException>(() => BuilderModel.FoundamentToWallCoords(0, 0, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => BuilderModel.WallToFoundamentCoords(1, 0, 2));
        Assert.Throws<ArgumentException>(() => BuilderModel.WallToFoundamentCoords(2, 2, 0));
        Assert.False(BuilderModel.CheckWallCoords(3, 5));
    }

    [Fact]
    public void The_furniture_edge_maps_name_the_four_sides_of_a_cell()
    {
        // Cell (2, 3) has its centre at (5, 7). The left map returns a pair, the others a sequence
        // of x then y, and up means the lower y.
        Assert.Equal((4, 7), BuilderModel.FurnitureToLeftWallCoords(2, 3));
        Assert.Equal([5, 6], BuilderModel.FurnitureToUpWallCoords(2, 3));
        Assert.Equal([6, 7], BuilderModel.FurnitureToRightWallCoords(2, 3));
        Assert.Equal([5, 8], BuilderModel.FurnitureToBottomWallCoords(2, 3));
    }
}
