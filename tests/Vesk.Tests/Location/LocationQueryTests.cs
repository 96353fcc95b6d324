/*
 * Asks questions of a built location: which builder cells are blocked, which resource is nearest,
 * what the navigation grid holds and how spots react to visitors. Apart from the navigator test,
 * which builds its own small description, each test builds a shipped location through the fixture
 * and then queries the controller or its views. Builder queries need InitBuilderBlockedSlots
 * first, since it sets the cell size and grid counts and marks cells under objects that already
 * stand. Spot tests call the presenter's enter and exit handlers directly and watch the banner
 * callback.
 */
using System.Numerics;
using Vesk.Content.Raw;
using Vesk.Engine.Physics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Building;
using Vesk.Location.Navigation;
using Vesk.Location.Objects;
using Vesk.World.Locations;

namespace Vesk.Tests.Location;

/// <summary>Builder cells, the nearest-resource search, navigation markers and spots of a built location.</summary>
public class LocationQueryTests : LocationWorldFixture
{
    [Fact]
    public void Builder_cells_count_each_cover_and_release_only_their_own()
    {
        var controller = Build(Location("forest"));
        controller.InitBuilderBlockedSlots(1, 10, 20);
        // Clears the blocks that came from the built forest, so the scan below sees only what this
        // test adds.
        controller.ReleaseBuilderSlots(new Bounds(Vector3.Zero, new Vector3(400, 1, 400)));
        var box = new Bounds(new Vector3(0.5f, 0, 0.5f), new Vector3(0.5f, 1, 0.5f));
        controller.BlockBuilderSlots(box);
        controller.BlockBuilderSlots(box);
        var cell = controller.GetGridCellCoords(new Vector3(0.5f, 0, 0.5f));
        // With 10 by 20 cells of size 1 centred on the origin, the index is position + 4.5 on x
        // and + 9.5 on z: 0.5 gives 5 and 10.
        Assert.Equal(new BuilderCellCoords(5, 10), cell);
        var blocked = new List<BuilderCellCoords>();
        for (var x = 0; x < 10; x++)
        {
            for (var z = 0; z < 20; z++)
            {
                if (controller.CheckBuilderBlockedSlots(new BuilderCellCoords(x, z)))
                {
                    blocked.Add(new BuilderCellCoords(x, z));
                }
            }
        }

        Assert.Equal([cell], blocked);
        controller.ReleaseBuilderSlots(box);
        // Two blocks were laid on the cell, so the first release leaves one cover and the cell
        // stays blocked.
        Assert.True(controller.CheckBuilderBlockedSlots(cell));
        controller.ReleaseBuilderSlots(box);
        // This release has no cover left to remove, and the cell must still read as free
        // afterwards.
        controller.ReleaseBuilderSlots(box);
        Assert.False(controller.CheckBuilderBlockedSlots(cell));

        // A corner on the line between cells 4 and 5 (x = 0 with 10 cells of 1) belongs to the even one.
        Assert.Equal(4, controller.GetGridCellCoords(new Vector3(0, 0, 0)).X);
    }

    [Fact]
    public void A_gathered_out_node_releases_its_cells()
    {
        var controller = Build(Location("forest"));
        controller.InitBuilderBlockedSlots(2, 80, 80);
        // A node alone on its cell: no stump or boulder reaching into it keeps the cell blocked.
        bool Shared(LocationMineController node)
        {
            var cell = controller.GetGridCellCoords(node.Container.Root.Position);
            return controller.Decors.Any(d => d.SceneObject.GetComponent<Engine.Navigation.NavigationObstacle>() is { } o
                && new[] { new Vector3(-1, 0, -1), new Vector3(-1, 0, 1), new Vector3(1, 0, -1), new Vector3(1, 0, 1) }.Any(c => controller.GetGridCellCoords(d.Transform.Position + (c * o.Radius)) == cell));
        }

        // First throws when no node qualifies, so the test cannot pass without a blocked node of
        // its own.
        var (mine, node) = controller.Resources.First(pair => pair.Value.IsBuildBlocked && !Shared(pair.Value));
        var cell = controller.GetGridCellCoords(node.Container.Root.Position);
        Assert.True(controller.CheckBuilderBlockedSlots(cell));
        // Nothing is called on the controller here: the change of the model's amount alone has to
        // reach it and free the cell.
        mine.Amount = 0;
        Assert.False(controller.CheckBuilderBlockedSlots(cell));
    }

    [Fact]
    public void A_decoration_in_the_way_blocks_the_floor_cells_under_it()
    {
        var controller = Build(Location("home"));
        controller.InitBuilderBlockedSlots(2, 80, 80);
        // Decorations without a NavigationObstacle are left out, since only those in the way are
        // expected to block cells. The check for an empty list matters because Assert.All passes
        // on one.
        var stumps = controller.Decors.Where(d => d.SceneObject.GetComponent<Engine.Navigation.NavigationObstacle>() != null).ToList();
        Assert.NotEmpty(stumps);
        Assert.All(stumps, stump => Assert.True(controller.CheckBuilderBlockedSlots(controller.GetGridCellCoords(stump.Transform.Position)), $"{stump.SceneObject.Name} at {stump.Transform.Position}"));
    }

    [Fact]
    public void The_nearest_resource_search_gives_its_codes_and_skips_ignored_nodes()
    {
        var controller = Build(Location("forest"));
        var character = Player.Character;
        // With no wanted ids there is nothing to match, so the result is null and the code says no
        // resource is left.
        Assert.Null(controller.FindNearResource(out var code, [], Vector3.Zero, character, []));
        Assert.Equal(LocationController.NoResourceLeft, code);

        var pines = controller.Resources.Keys.Where(mine => mine.Id == "pine").ToList();
        // Ignoring all the pines has the same outcome as a forest without any, though they still
        // stand.
        controller.FindNearResource(out code, ["pine"], Vector3.Zero, character, pines);
        Assert.Equal(LocationController.NoResourceLeft, code);

        // Either outcome is accepted: a found node, which must then be the first pine in the
        // controller's resources, or the missing-tool code, which must come with null.
        var found = controller.FindNearResource(out code, ["pine", "rock"], new Vector3(-49, 0, 34), character, []);
        if (code == LocationController.FoundResource)
        {
            Assert.Equal(pines[0], found!.MineModel);
        }
        else
        {
            Assert.Equal(LocationController.NoToolForResource, code);
            Assert.Null(found);
        }
    }

    [Fact]
    public void The_border_band_and_a_spot_disc_lie_where_the_grid_says()
    {
        // The grid is 80 by 60 units, so its outer edges lie at 40 on x and 30 on z. The empty
        // noise channels and the view scales only complete the record.
        var description = new LocationDescription("band", RawJson.ParseObject("""
            {"chunks_count_x": 8, "chunks_count_z": 6, "chunk_scale": 10, "chunk_res": 2, "chunk_border": 1, "noise": {"a": {}, "b": {}, "c": {}},
             "view": {"layer_0_scale": [1, 1], "layer_1_scale": [1, 1], "layer_2_scale": [1, 1], "layer_wet_scale": [1, 1], "layer_mix_scale": [1, 1], "grass_scale": [1, 1]}}
            """));
        var root = new SceneObject("root");
        // The navigator is handed only the root's transform, so the surface is put on that root
        // before the navigator is made.
        root.AddComponent<Engine.Navigation.NavigationSurface>();
        var navigator = new LocationNavigator(description, root.Transform);
        var band = root.Transform.Find("DeerBorder")!.SceneObject.GetComponent<Engine.Rendering.MeshRenderer>()!.Mesh!;
        // Taking absolute values folds opposite sides together, leaving one outer and one inner
        // distance per axis. The inner edge is 7 in from the outer one, 3 less than the border
        // chunk's width of 10.
        var xs = band.Vertices.Select(v => MathF.Abs(v.X)).Distinct().Order().ToArray();
        var zs = band.Vertices.Select(v => MathF.Abs(v.Z)).Distinct().Order().ToArray();
        Assert.Equal([33f, 40f], xs);
        Assert.Equal([23f, 30f], zs);
        // 48 indices are 16 triangles for the whole ring.
        Assert.Equal(48, band.Indices.Length);

        var disc = navigator.AddCircleArea(new Vector3(12, 0, -4), 2).GetComponent<Engine.Rendering.MeshRenderer>()!;
        // Vertex 1 lies one radius from the centre along +z, and vertex 3 a quarter turn on, along
        // +x. The latter is compared with a tolerance for rounding.
        Assert.Equal(new Vector3(12, 0, -2), disc.Mesh!.Vertices[1]);
        Assert.Equal(new Vector3(14, 0, -4), disc.Mesh.Vertices[3], new NearVector());
        // Building bakes the areas into the grid and switches off the marker renderers present at
        // that moment. The circle added afterwards stays enabled and leaves no mark: the origin
        // beneath it still reads as walkable.
        navigator.BuildMesh();
        Assert.False(disc.Enabled);
        var late = navigator.AddCircleArea(new Vector3(0, 0, 0), 2).GetComponent<Engine.Rendering.MeshRenderer>()!;
        Assert.True(late.Enabled);
        var grid = navigator.Surface!.Grid!;
        Assert.Equal(Engine.Navigation.NavigationAreas.Spot, grid.GetArea(grid.CellAt(new Vector3(12, 0, -4))));
        Assert.Equal(Engine.Navigation.NavigationAreas.Walkable, grid.GetArea(grid.CellAt(Vector3.Zero)));
        // x = 38 lies inside the band from 33 to 40.
        Assert.Equal(Engine.Navigation.NavigationAreas.Border, grid.GetArea(grid.CellAt(new Vector3(38, 0, 0))));
    }

    [Fact]
    public void Only_the_player_reads_a_small_spot_once_and_it_then_dissolves()
    {
        var forest = Location("forest");
        var banners = new List<string>();
        var controller = Build(forest, banner: banners.Add);
        var note = controller.SpotViews.First(view => view.Name == "note");
        var presenter = (LocationSpotPresenter)note.BasePresenter!;
        var wolf = forest.Characters.First(c => c.Description.Id == "wolf");
        // A creature entering must neither show the banner nor use the spot up, or the player
        // would find it already read.
        presenter.OnSpotEntered(wolf);
        Assert.Empty(banners);
        Assert.False(wolf.IsInsideSpot);

        presenter.OnSpotEntered(Player.Character);
        presenter.OnSpotEntered(Player.Character);
        Assert.Single(banners);
        Assert.True(Player.Character.IsInsideSpot);
        Assert.True(note.IsDissolving);
        // The three steps add up to 1.2, and by then the view's scene object is destroyed.
        note.StepDissolve(0.5f);
        note.StepDissolve(0.6f);
        note.StepDissolve(0.1f);
        Assert.True(note.SceneObject.IsDestroyed);
        // The presenter has to handle the exit even though its view is gone, or the player would
        // stay marked as inside a spot.
        presenter.OnSpotExited(Player.Character);
        Assert.False(Player.Character.IsInsideSpot);
    }

    /// <summary>
    /// Unlike the note, the shrine stays in the scene, so a repeated entry is possible and must be
    /// silenced by the spot having been read, not by its removal.
    /// </summary>
    [Fact]
    public void A_large_spot_stays_after_reading_and_a_read_one_shows_nothing()
    {
        var banners = new List<string>();
        var controller = Build(Location("forest"), banner: banners.Add);
        var shrine = controller.SpotViews.Single(view => view.Name == "shrine");
        var presenter = (LocationSpotPresenter)shrine.BasePresenter!;
        presenter.OnSpotEntered(Player.Character);
        presenter.OnSpotEntered(Player.Character);
        Assert.Single(banners);
        Assert.False(shrine.IsDissolving);
    }

    private sealed class NearVector : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and nearness gives no finer key that
        /// guarantees this, so one constant serves for all.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
