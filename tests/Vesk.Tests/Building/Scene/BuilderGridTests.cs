/*
 * Checks the view grids that lay out and draw floors and walls: merging pieces into chunk meshes,
 * searching for the next free cell or wall edge, and limiting cells to the grid. Floors are put
 * into the model before Open, and later pieces go through TryCompleteBuildingInModel first and are
 * then added to the view. A floor cell n has its centre at 2n + 1 in wall coordinates, with its
 * edges at 2n and 2n + 2.
 */
using Vesk.Building;
using Vesk.Building.ViewGrids;
using Vesk.Engine.Rendering;
using Vesk.Location.Building;
using Vesk.Tests.Foundation;
using Vesk.Building.Model;

namespace Vesk.Tests.Building.Scene;

[Collection(InjectorCollection.Name)]
public sealed class BuilderGridTests : BuilderSceneWorld
{
    private static StructureView View(string id) => Vesk.Building.BuildingServices.Refs.GradesViews.Get<StructureView>(id)!;

    /// <summary>
    /// A chunk counts when its renderer is on and its mesh has triangles; a missing mesh fails the
    /// pattern and is not counted.
    /// </summary>
    private static int DrawnChunks(BuilderGrid grid) =>
        grid.Chunks.Values.Count(chunk => chunk.MeshRenderer.Enabled && chunk.MeshRenderer.Mesh is { TriangleCount: > 0 });

    /// <summary>
    /// Counts renderers still drawing by themselves, leaving out those tagged to stay out of the
    /// merge, which would otherwise keep the count above zero.
    /// </summary>
    private static int LoosePieces(BuilderGrid grid) =>
        grid.Structures.SelectMany(s => s.Container.Renderers).Count(r => r.Enabled && r.SceneObject.ActiveInHierarchy && !r.SceneObject.CompareTag(Vesk.Location.Generation.ProceduralHelper.IgnoreMeshCombine));

    [Fact]
    public void Thirty_floors_draw_as_a_few_chunk_meshes_and_a_new_floor_joins_its_chunk_one_frame_later()
    {
        // Six columns by five rows make the 30 floors, at X 2 to 7 and Z 2 to 6, so (8, 4) is a
        // free cell beside them.
        for (var x = 2; x < 8; x++)
        {
            for (var z = 2; z < 7; z++)
            {
                FloorAt(x, z);
            }
        }

        var builder = Open();
        Frames(2);
        var grid = builder.FoundationGrid!;
        Assert.Equal(0, LoosePieces(grid));
        Assert.InRange(DrawnChunks(grid), 1, 6);

        var chunk = grid.GetBuilderChunk(new BuilderCellCoords(8, 4));
        // A chunk without a mesh counts as 0 triangles, so the comparisons below hold for an empty
        // chunk too.
        var before = chunk.MeshRenderer.Mesh?.TriangleCount ?? 0;
        var view = View("wood_floor");
        Assert.Equal(ECheckBuilding.OK, builder.TryCompleteBuildingInModel(view, out var floor, false, new BuilderCellCoords(8, 4)));
        Assert.Equal(ECheckBuilding.OK, builder.TryCompleteBuildingInModel(View("wood_floor"), out _, true, new BuilderCellCoords(9, 4)));
        builder.SelectCoords = new BuilderCellCoords(8, 4);
        builder.CompleteBuilding(floor!, view, 0, true);

        // Until the merge the new piece draws by itself; the frame after, it is part of its chunk's mesh.
        Assert.Equal(1, LoosePieces(grid));
        // The mesh must be unchanged while the loose piece is drawn, or the floor would appear
        // twice.
        Assert.Equal(before, chunk.MeshRenderer.Mesh?.TriangleCount ?? 0);
        Frames(2);
        Assert.Equal(0, LoosePieces(grid));
        Assert.True(chunk.MeshRenderer.Mesh!.TriangleCount > before);
        Assert.Equal(0, builder.PendingRecombines);
    }

    [Fact]
    public void The_wall_search_follows_the_outline_of_a_single_floor()
    {
        FloorAt(5, 5);
        var builder = Open();
        var walls = builder.WallGrid!;
        // Cell 5 has its centre at 11, so its four edges lie one step away on X or Z.
        foreach (var (x, z) in new[] { (11, 12), (12, 11), (11, 10), (10, 11) })
        {
            Assert.Contains(walls.Key(x, z), walls.AvailableFromParent);
            Assert.Contains(walls.Key(x, z), walls.BordersFromParent);
        }

        var start = new BuilderCellCoords(11, 12);
        var found = new List<(int, int, int)>();
        var cell = walls.GetFreeCellCoords(start);
        for (var i = 0; i < 4; i++)
        {
            Assert.NotNull(cell);
            Build(builder, cell!.Value);
            // Read before the next search, which sets BuildDirection anew.
            found.Add((cell.Value.X, cell.Value.Z, walls.BuildDirection));
            // Each search begins at the same edge, so the walls built so far are what move the
            // answer around the floor.
            cell = walls.GetFreeCellCoords(start);
        }

        Assert.Equal([(11, 12), (12, 11), (11, 10), (10, 11)], found.Select(f => (f.Item1, f.Item2)));
        // The first direction is left out, as no wall of this floor had been built before it.
        Assert.Equal([-1, -1, 1], found.Skip(1).Select(f => f.Item3));

        // The floor is walled in: the next offer is the nearest free edge of the home's other floors.
        Assert.NotNull(cell);
        Assert.DoesNotContain((cell!.Value.X, cell.Value.Z), found.Select(f => (f.Item1, f.Item2)));
        Assert.Equal(0f, walls.GetGridCellRotation(new BuilderCellCoords(11, 12)).Y, 3);
    }

    [Fact]
    public void A_second_floor_keeps_the_shared_edge_available_but_off_the_outline()
    {
        FloorAt(5, 5);
        FloorAt(6, 5);
        var walls = Open().WallGrid!;
        // Cell 5 ends at 2 * 5 + 2 = 12 and cell 6 begins at 2 * 6 = 12, so both floors own edge
        // (12, 11). A wall may stand there, but it is no longer part of the outline.
        var shared = walls.Key(12, 11);
        Assert.Contains(shared, walls.AvailableFromParent);
        Assert.DoesNotContain(shared, walls.BordersFromParent);
        Assert.All(new[] { (13, 12), (14, 11), (13, 10) }, c => Assert.Contains(walls.Key(c.Item1, c.Item2), walls.AvailableFromParent));
    }

    [Fact]
    public void The_floor_spiral_tries_the_cell_above_before_the_one_to_the_right()
    {
        FloorAt(20, 20);
        var builder = Open();
        // The starting cell is taken, so the search moves on: one step up in Z comes before one
        // step in X.
        Assert.Equal(new BuilderCellCoords(20, 21), builder.FoundationGrid!.GetFreeCellCoords(new BuilderCellCoords(20, 20)));
        // Each axis is limited separately: X rises from 0 to 1, and Z falls from 70 to 62.
        Assert.Equal(new BuilderCellCoords(1, 62), builder.FoundationGrid.ClampCellCoords(new BuilderCellCoords(0, 70)));
        Assert.True(builder.ContainsFoundationAtPoint(builder.FoundationGrid.GetGridCellPosition(new BuilderCellCoords(20, 20)).X + 0.5f, builder.FoundationGrid.GetGridCellPosition(new BuilderCellCoords(20, 20)).Z + 0.5f));
        Assert.False(builder.ContainsFoundationAtPoint(500f, 500f));
    }

    /// <summary>
    /// Builds a wall in the model and then shows it in the grid. The order matters, because the
    /// view structure is made from the wall that the model returns.
    /// </summary>
    private void Build(Vesk.Building.Builder.BuilderController builder, BuilderCellCoords cell)
    {
        var view = View("wood_wall");
        Assert.Equal(ECheckBuilding.OK, builder.TryCompleteBuildingInModel(view, out var wall, false, cell));
        builder.WallGrid!.AddStructure(wall!, view, cell, 0);
    }
}
