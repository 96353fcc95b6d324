/*
 * Lays floors and walls in the model, opens the builder on them and checks which cells are roofed
 * and which parts of each roof piece show. Open loads the pieces, and the roof is worked out in
 * the frames that follow, so each test runs frames before it looks. Roof maps a floor's key to a
 * wall-grid cell, RoofContainers holds the pieces and RoofChunks the merged meshes that are drawn.
 */
using Vesk.Building;
using Vesk.Building.Objects;
using Vesk.Location.Building;
using Vesk.Tests.Foundation;
using Vesk.Building.Model;

namespace Vesk.Tests.Building.Scene;

[Collection(InjectorCollection.Name)]
public sealed class RoofTests : BuilderSceneWorld
{
    /// <summary>
    /// The visible parts of one roof quarter in the order top, corner, first side, second side, so
    /// that a whole look can be compared as one tuple.
    /// </summary>
    private static (bool Top, bool Corner, bool Side1, bool Side2) Look(RoofQuaterContainer q) =>
        (q.Top.ActiveSelf, q.Corner.ActiveSelf, q.Side1.ActiveSelf, q.Side2.ActiveSelf);

    [Fact]
    public void A_floor_walled_on_four_sides_gets_one_roof_piece_of_four_corners()
    {
        Enclose(5, 5, 5, 5);
        var builder = Open();
        Frames(2);

        // Roof cell (i, j) lies on view floor cell (i, j).
        var key = builder.RoofKey(5, 5);
        Assert.True(builder.Roof.ContainsKey(key));
        var piece = Assert.Single(builder.RoofContainers);
        Assert.All(piece.Quaters, q => Assert.Equal((false, true, false, false), Look(q)));
        // The roof entry's value is a cell of the finer wall grid, not of the floor grid: floor
        // (5, 5) has its middle at (11, 11).
        Assert.Equal(new BuilderCellCoords(11, 11), builder.Roof[key]);
        var centre = builder.FoundationGrid!.GetGridCellPosition(new BuilderCellCoords(5, 5));
        // The first point is off centre but still over the floor, the second lies past its +x
        // edge, and the third is far from the base, where the lookup must answer false and not
        // fail.
        Assert.True(builder.ContainsRoofAtPoint(centre.X + 0.3f, centre.Z - 0.4f));
        Assert.False(builder.ContainsRoofAtPoint(centre.X + 2.5f, centre.Z));
        Assert.False(builder.ContainsRoofAtPoint(-5000f, 5000f));
    }

    [Fact]
    public void A_ring_around_three_by_three_roofs_all_nine_and_the_centre_is_flat_top()
    {
        Enclose(4, 4, 6, 6);
        var builder = Open();
        Frames(2);
        var centre = builder.RoofKey(5, 5);
        // Counts the keys for i and j from 4 to 6 that are roofed; all 3 x 3 = 9 must be there,
        // though the inner floors have no walls of their own.
        Assert.Equal(9, Enumerable.Range(4, 3).SelectMany(i => Enumerable.Range(4, 3).Select(j => builder.RoofKey(i, j))).Count(builder.Roof.ContainsKey));
        // Pieces are not looked up by key, so the middle one is found by position, by turning its
        // wall-grid cell into a scene point. Single fails if no piece or more than one stands
        // there.
        var middle = builder.RoofContainers.Single(p => p.StructureTransform.Position == builder.WallGrid!.GetGridCellPosition(builder.Roof[centre]));
        Assert.All(middle.Quaters, q => Assert.Equal((true, false, false, false), Look(q)));

        // The roof is drawn merged: the pieces' own renderers stay off.
        Assert.All(builder.RoofContainers.SelectMany(p => p.Renderers), r => Assert.False(r.Enabled));
        Assert.Contains(builder.RoofChunks.Values, c => c.MeshRenderer.Mesh is { TriangleCount: > 0 });
    }

    [Fact]
    public void Two_cells_side_by_side_show_side_parts_towards_each_other()
    {
        // Six walls close the two floors as one room. The edge they share, side 1 of (5, 5) and
        // side 3 of (6, 5), is left without a wall.
        FloorAt(5, 5);
        FloorAt(6, 5);
        WallOn(5, 5, 0);
        WallOn(5, 5, 2);
        WallOn(5, 5, 3);
        WallOn(6, 5, 0);
        WallOn(6, 5, 2);
        WallOn(6, 5, 1);
        var builder = Open();
        Frames(2);
        Assert.Equal(2, builder.RoofContainers.Count);
        var west = builder.RoofContainers.OrderBy(p => p.StructureTransform.Position.X).First();

        // Quarters 2 and 3 lie towards +x, where the other roofed cell is: only their outer edge (north, south), no corner.
        Assert.Equal((false, false, true, false), Look(west.Quaters[2]));
        Assert.Equal((false, false, false, true), Look(west.Quaters[3]));
        Assert.Equal((false, true, false, false), Look(west.Quaters[0]));
    }

    [Fact]
    public void Pulling_down_one_wall_opens_the_roof_at_the_next_step_and_the_player_is_outside_again()
    {
        Enclose(5, 5, 5, 5);
        var builder = Open();
        Frames(2);
        var centre = builder.FoundationGrid!.GetGridCellPosition(new BuilderCellCoords(5, 5));
        Assert.True(builder.IsPointInsideHome(centre));

        var wall = Vesk.Building.ViewGrids.BuilderGridWall.GetWallCoords(new BuilderCellCoords(5, 5), 0);
        // The wall leaves the model first and its view second. The view is still in WallGrid after
        // the model call, and it is needed for DestroyBuilding.
        Assert.Equal(ECheckBuilding.OK, builder.TryDestroyBuildingInModel(StructureType.Wall, false, wall));
        var view = builder.WallGrid!.GetBuilderStructure(wall)!.StructureView;
        builder.DestroyBuilding(view, wall.X, wall.Z, true);
        // Pulling down a wall only asks for a rebuild. The old roof still answers until the next
        // frame, so the point counts as inside once more before it turns outside.
        Assert.True(builder.IsRoofRebuildRequested);
        Assert.True(builder.IsPointInsideHome(centre));
        Frames(1);
        Assert.False(builder.IsPointInsideHome(centre));
        Assert.Empty(builder.RoofContainers);
        Assert.Null(Builder.GetWallModel(wall.X - 2, wall.Z - 2));
    }

    [Fact]
    public void A_gap_of_one_edge_leaves_the_enclosure_open()
    {
        // Sides 0, 1 and 2 are walled and side 3 is left open, which is enough to leave the floor
        // without a roof.
        FloorAt(5, 5);
        WallOn(5, 5, 0);
        WallOn(5, 5, 1);
        WallOn(5, 5, 2);
        var builder = Open();
        Frames(2);
        Assert.Empty(builder.RoofContainers);
        Assert.False(builder.ContainsRoofAtPoint(builder.FoundationGrid!.GetGridCellPosition(new BuilderCellCoords(5, 5)).X, builder.FoundationGrid.GetGridCellPosition(new BuilderCellCoords(5, 5)).Z));
    }

    [Fact]
    public void The_roof_toggle_shows_and_hides_every_chunk()
    {
        Enclose(5, 5, 5, 5);
        var builder = Open();
        Frames(2);
        // Both directions are set explicitly, so the test does not depend on whether the roof is
        // shown after opening.
        builder.ShowRoof(true);
        Assert.All(builder.RoofChunks.Values, c => Assert.True(c.MeshRenderer.Enabled));
        builder.ShowRoof(false);
        Assert.All(builder.RoofChunks.Values, c => Assert.False(c.MeshRenderer.Enabled));
    }
}
