/*
 * Builds small home scenes in the game's model, puts a BuilderController over them and steps the
 * headless engine so that doors, traps and roofs react to where characters stand. DoorScene and
 * Builder do the set-up, and the tests then move the hero with SetPosition and read the state
 * after a number of frames. The model, the controller and the battle are shared through the test
 * instance. Changes made by placing a character show in doors and traps only after Frames has run,
 * so each such move is followed by a frame step before the asserts.
 */
using System.Numerics;
using Vesk.Building;
using Vesk.Building.Builder;
using Vesk.Building.ViewGrids;
using Vesk.Building.Objects;
using Vesk.Content;
using Vesk.Engine.Navigation;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Location.Building;
using Vesk.Models.Characters;
using Vesk.Tests.Foundation;
using Vesk.Tests.Play;
using Vesk.World.Locations;

using Vesk.Building.Model;

namespace Vesk.Tests.Building.Scene;

/// <summary>A door wall and a spike trap at home, met by the hero and a wolf walking in the headless engine.</summary>
[Collection(InjectorCollection.Name)]
public sealed class DoorAndTrapTests : PlayWorld
{
    /// <summary>
    /// View coordinates of the one floor that the door scene and the roof test lay. The model
    /// counts floor cells from one less, so (5, 5) here is model cell (4, 4), and wall cells from
    /// two less than the view's wall grid.
    /// </summary>
    private static readonly BuilderCellCoords _floor = new(5, 5);
    private readonly LocationModel _home;
    private BuilderController? _builder;

    public DoorAndTrapTests()
    {
        var refs = QoInjector.Require<References>();
        _home = new LocationModel((LocationDescription)refs.Locations["home"]!);
    }

    private BuilderModel Model => (BuilderModel)_home.BuilderModel;

    [Fact]
    public void A_closed_door_blocks_paths_and_sight_and_opens_for_the_player_but_not_for_a_wolf()
    {
        // The door is on the +z edge of the floor, so the two points lie 1.6 before and 1.6 behind
        // it on a line straight through the leaf.
        var (door, hatch, surface) = DoorScene(home: true);
        var through = (From: door - new Vector3(0, 0, 1.6f), To: door + new Vector3(0, 0, 1.6f));
        Frames(3);
        Assert.False(hatch.IsOpen);
        // Walking and sight are separate checks, one on the navigation grid and one by raycast,
        // and a door has to switch both. That is why the pair is asserted closed, open and closed
        // again.
        Assert.False(surface.Grid!.IsLineWalkable(through.From, through.To));
        Assert.True(Vesk.Play.Targeting.RaycastHelper.IsWallOnTheWay(through.From, through.To));

        Show(Creature("wolf", through.From));
        Frames(5);
        Assert.False(hatch.IsOpen);

        Show(Hero);
        // The hero stands 1.1 from the door (1.6 less 0.5), near enough to open it.
        Hero.SetPosition(through.From + new Vector3(0, 0, 0.5f), true);
        Frames(15);
        Assert.True(hatch.IsOpen);
        // The wolf was shown near the door earlier and is not taken away by the test, so a count
        // of 1 means that the hero alone is counted.
        Assert.Equal(1, hatch.CharactersNear);
        Assert.True(surface.Grid.IsLineWalkable(through.From, through.To));
        Assert.False(Vesk.Play.Targeting.RaycastHelper.IsWallOnTheWay(through.From, through.To));

        // The hero came from the side the door faces away from: it swings open away from him.
        Assert.Equal(hatch.OpenedFrontRotation.Y, hatch.LeafRotation.Y, 1);

        // This puts the hero 7.6 from the door. The 60 frames leave time for the hatch to notice
        // that he has gone and to shut before the path is tested again.
        Hero.SetPosition(through.From - new Vector3(0, 0, 6f), true);
        Frames(60);
        Assert.False(hatch.IsOpen);
        Assert.Equal(0, hatch.CharactersNear);
        Assert.False(surface.Grid.IsLineWalkable(through.From, through.To));
    }

    [Fact]
    public void Away_from_home_every_door_stays_locked()
    {
        // The same scene and a hero just 1 from the door, closer than in the home test, so the
        // lock is what keeps it shut and not the distance.
        var (door, hatch, _) = DoorScene(home: false);
        Show(Hero);
        Hero.SetPosition(door - new Vector3(0, 0, 1f), true);
        Frames(5);
        Assert.True(hatch.Locked);
        Assert.False(hatch.IsOpen);
        Assert.True(hatch.IsBlocking);
    }

    [Fact]
    public void A_trap_hits_once_per_entry_and_a_draft_trap_never()
    {
        var builder = Builder(home: true, surfaceAt: null);
        var view = QoInjector.Require<References>().FurnitureViews.Get<StructureView>("spike_trap")!;
        var description = QoInjector.Require<References>().BuilderFurnitures.Get<FurnitureBuildingDescription>("spike_trap")!;
        var cell = new BuilderCellCoords(8, 8);
        // The controller is already set up here, so the piece is first built in the model at (7,
        // 7) and CompleteBuilding then makes its view at (8, 8). SelectCoords has to name that
        // cell before the call.
        Model.BuildFurniture(null, cell.X - 1, cell.Z - 1, description);
        builder.SelectCoords = cell;
        builder.CompleteBuilding(Model.Furnitures.ItemAt(cell.X - 1, cell.Z - 1)!, view, 0, false);
        var trap = builder.FurnitureGrid!.GetBuilderStructure(cell)!;
        var at = trap.Container.StructureTransform.Position;

        Show(Hero);
        var health = Hero.Stats["health"]!;
        var full = health.Amount;
        Hero.SetPosition(at + new Vector3(0, 0, 0.2f), true);
        // Ten frames on the trap must cost one hit only, which shows that damage comes from
        // entering and not from standing there.
        Frames(10);
        Assert.Equal(full - view.DamageTrap, health.Amount, 3);

        // Stepping 4 away for a few frames lets the trap see him leave. Without those frames the
        // return would not count as a new entry, and the total would stay at one hit instead of
        // two.
        Hero.SetPosition(at + new Vector3(0, 0, 4f), true);
        Frames(3);
        Hero.SetPosition(at + new Vector3(0.2f, 0, 0), true);
        Frames(3);
        Assert.Equal(full - (2 * view.DamageTrap), health.Amount, 3);

        // A draft of the same trap is never attached, so it cannot hurt.
        builder.CreateDraft(view, new BuilderCellCoords(12, 12));
        var draft = builder.DraftStructure!;
        Assert.False(((TrapStructureContainer)draft.Container).TrapDamageController.IsInited);
    }

    [Fact]
    public void The_hero_is_inside_home_exactly_while_a_roof_is_over_him()
    {
        var refs = QoInjector.Require<References>();
        var floor = refs.BuilderFoundaments.Get<GradeableBuildingDescription>("wood_floor")!;
        var wall = refs.BuilderWalls.Get<GradeableBuildingDescription>("wood_wall")!;
        Model.SetFoundament(_floor.X - 1, _floor.Z - 1, floor, 0);
        // All four edges are walled, since a roof appears only over a closed floor. The walls go
        // into the model before the builder loads it.
        for (var side = 0; side < 4; side++)
        {
            var edge = BuilderGridWall.GetWallCoords(_floor, side);
            Model.SetWall(edge.X - 2, edge.Z - 2, wall, 0);
        }

        var builder = Builder(home: true, surfaceAt: null);
        Frames(2);
        var inside = builder.FoundationGrid!.GetGridCellPosition(_floor);
        // No frame is run between moving the hero and reading IsInsideHome, so the answer follows
        // from his present position. Three units along x takes him off the single roofed cell.
        Hero.SetPosition(inside, true);
        Assert.True(Hero.IsInsideHome);
        Hero.SetPosition(inside + new Vector3(3, 0, 0), true);
        Assert.False(Hero.IsInsideHome);
    }

    private void Frames(int count) => Host.RunFrames(count);

    /// <summary>
    /// Lays one floor with a door on its +z edge, then sets up the builder, which makes the views
    /// from the model. The edge is in view coordinates: it is used as it stands for WallGrid and
    /// less 2 for the model.
    /// </summary>
    private (Vector3 Door, BuilderHatchController Hatch, NavigationSurface Surface) DoorScene(bool home)
    {
        var refs = QoInjector.Require<References>();
        Model.SetFoundament(_floor.X - 1, _floor.Z - 1, refs.BuilderFoundaments.Get<GradeableBuildingDescription>("wood_floor")!, 0);
        var edge = BuilderGridWall.GetWallCoords(_floor, 0);
        Model.SetWall(edge.X - 2, edge.Z - 2, refs.BuilderWalls.Get<GradeableBuildingDescription>("wood_door")!, 0);
        var surface = new SceneObject("ground").AddComponent<NavigationSurface>();
        var builder = Builder(home, surface);
        var wall = builder.WallGrid!.GetBuilderStructure(edge)!;
        return (wall.Container.StructureTransform.Position, wall.Container.HatchController!, surface);
    }

    /// <summary>
    /// Sets whether this is home and builds the ground, if a surface is given, before Init runs.
    /// Tests that need no pathfinding pass null and get no navigation surface.
    /// </summary>
    private BuilderController Builder(bool home, NavigationSurface? surfaceAt)
    {
        Battle.IsHome = home;
        var root = new SceneObject("builder");
        _builder = root.AddComponent<BuilderController>();
        if (surfaceAt != null)
        {
            // The ground around the lower corner of the base, where the floor cells lie.
            surfaceAt.Build(-64, -64, 24, 24);
        }

        _builder.Init(Battle, _home, null);
        return _builder;
    }
}
