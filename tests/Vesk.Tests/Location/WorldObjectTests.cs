/*
 * Checks single world objects outside a full location: resource nodes, chests, night stashes,
 * decorations and the meshes behind them. Small helpers instantiate a template under a fresh
 * parent and initialise its controller with a model or record. Tests then change the model or a
 * hand-set clock and step the controller themselves, so timing is exact and no frame loop is
 * needed. A clock is bound before the stash model that depends on it is made.
 */
using System.Numerics;
using Vesk.Engine.Scenes;
using Vesk.Location.Art;
using Vesk.Location.Generation;
using Vesk.Location.Objects;
using Vesk.Models.Chests;
using Vesk.Models.Nodes;

namespace Vesk.Tests.Location;

/// <summary>Resource nodes, chests, night stashes and decorations as their templates make them.</summary>
public class WorldObjectTests : LocationWorldFixture
{
    private readonly LocationTemplates _templates = LocationTemplates.Shared;

    [Fact]
    public void A_node_dissolves_once_when_its_amount_reaches_zero_and_fades_from_two_thirds_to_the_end()
    {
        var mine = new MineModel("pine") { Amount = 3 };
        var node = Node("Nodes/pine", mine);
        mine.Amount = 2;
        Assert.False(node.IsDissolving);
        Assert.True(node.CanUse());

        mine.Amount = 1;
        mine.Amount = 0;
        Assert.True(node.IsGathered);
        Assert.False(node.CanUse());
        Assert.False(node.Container.Obstacles[0].Enabled);
        Assert.False(node.Container.MiniMapIconLive!.SceneObject.ActiveSelf);
        // The tag makes mesh combining skip the node, so a fading tree is not baked into a
        // combined mesh.
        Assert.Equal(ProceduralHelper.IgnoreMeshCombine, node.Container.ResourceRenderer!.SceneObject.Tag);

        var speed = node.Container.DissolveSpeed;
        // Dividing by the speed turns a share of the whole dissolve into a step length. The steps
        // reach 0.6, 0.8 and 1.1: before two thirds the fade is still 0, at 0.8 it is under way,
        // and past 1 the renderer is off.
        node.StepDissolve(0.6f / speed);
        Assert.Equal(0f, node.OwnFadeMaterial!.Dissolve);
        node.StepDissolve(0.2f / speed);
        Assert.InRange(node.OwnFadeMaterial.Dissolve, 0.01f, 0.99f);
        node.StepDissolve(0.3f / speed);
        Assert.False(node.IsDissolving);
        Assert.False(node.Container.ResourceRenderer.Enabled);

        // A later change, to zero or above, starts nothing again.
        mine.Amount = 4;
        mine.Amount = 0;
        Assert.False(node.IsDissolving);
    }

    [Fact]
    public void An_unlocked_chest_or_one_needing_no_unlocking_shows_its_lid_open()
    {
        var locked = Chest("Chests/crate", NewChest("supply_crate"));
        Assert.False(locked.IsOpen);
        locked.SetOpen();
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // of 0.9999 allows the lid to be about 1.6 degrees off.
        Assert.True(MathF.Abs(Quaternion.Dot(EulerMath.FromEuler(-105, 0, 0), locked.Container.ChestLidTransform!.LocalRotation)) > 0.9999f);

        var unlocked = NewChest("supply_crate");
        unlocked.Unlock();
        Assert.True(Chest("Chests/crate", unlocked).IsOpen);
        Assert.Equal(LocationChestController.Tag, Chest("Chests/crate", unlocked).ControllerTag);
    }

    [Fact]
    public void A_night_stash_is_usable_until_the_next_check_then_fades_out_in_four_seconds()
    {
        var clock = new NightClock { Hour = 1, Now = 1000 };
        Vesk.Foundation.QoInjector.Bind<IDayClock>(clock);
        var stash = new NightStashChestModel(Refs.Chests.Get<ChestDescription>("night_stash")!);
        // The cast also checks that this template carries the night stash controller and not the
        // plain chest one.
        var controller = (NightStashChestController)Chest("stash_hollow", stash);
        Assert.True(controller.Container.Root.SceneObject.ActiveSelf);

        // Only Now moves, while Hour stays at 1. The model reports the change at once, but the
        // controller goes on with its last answer until it checks again.
        clock.Now += 1e5;
        Assert.False(stash.IsVisible);
        Assert.True(controller.CanUse());
        controller.Step(0.5f);
        Assert.True(controller.CanUse());
        // The two half steps add up to the one second after which the controller looks at the
        // model again.
        controller.Step(0.5f);
        Assert.False(controller.CanUse());
        foreach (var candle in controller.Container.CandleAnimators)
        {
            candle.Step(1f);
            Assert.True(candle.IsOut);
        }

        // 39 steps of 0.1 make 3.9 of the 4 seconds, a fade of about 0.975, so the stash must
        // still be there.
        for (var i = 0; i < 39; i++)
        {
            controller.Step(0.1f);
        }

        Assert.True(controller.Container.Root.SceneObject.ActiveSelf);
        Assert.InRange(controller.Fade!.Dissolve, 0.9f, 1f);
        // Two more steps reach 4.1 seconds, which leaves room for rounding in the summed floats
        // that a single step to 4.0 would not.
        controller.Step(0.1f);
        controller.Step(0.1f);
        Assert.False(controller.Container.Root.SceneObject.ActiveSelf);
        Assert.False(controller.IsRunning);
    }

    [Fact]
    public void A_decoration_is_usable_only_when_its_record_says_so()
    {
        // The two differ in the record they are initialised with as well as in their template, and
        // it is the record that decides usability.
        var stump = Decor("decor_stump", "stump");
        var fire = Decor("decor_campfire_ruin", "campfire_ruin");
        Assert.False(stump.CanUse());
        Assert.True(fire.CanUse());
        Assert.Equal("decor", stump.ControllerTag);
    }

    /// <summary>
    /// A folder or family prefix is dropped from the name, spots gain a spot: prefix, and stash and
    /// strongbox keep only their family. A path that matches nothing falls back to crate.
    /// </summary>
    [Theory]
    [InlineData("Nodes/pine", "pine")]
    [InlineData("tree_birch", "birch")]
    [InlineData("rock_flat", "flat")]
    [InlineData("ore_copper", "copper")]
    [InlineData("Spots/shrine", "spot:shrine")]
    [InlineData("spot_grave", "spot:grave")]
    [InlineData("stash_hollow", "stash")]
    [InlineData("strongbox_iron", "strongbox")]
    [InlineData("something_else", "crate")]
    public void Template_paths_name_their_kind(string path, string kind) => Assert.Equal(kind, LocationTemplates.KindOf(path));

    [Fact]
    public void Every_kind_has_low_poly_variants_that_differ()
    {
        Assert.NotEqual(WorldMeshes.Pine(0).Vertices, WorldMeshes.Pine(1).Vertices);
        Assert.NotEqual(WorldMeshes.Rock(0).Vertices, WorldMeshes.Rock(1).Vertices);
        var meshes = new[]
        {
            WorldMeshes.Pine(2), WorldMeshes.Birch(1), WorldMeshes.Rock(3), WorldMeshes.Ore(0, true), WorldMeshes.Ore(1, false),
            WorldMeshes.Bush(0), WorldMeshes.Grave(1), WorldMeshes.Crate(0).Body, WorldMeshes.Strongbox(0).Body, WorldMeshes.NightStash(0),
            WorldMeshes.Stump(0), WorldMeshes.CampfireRuin(0), WorldMeshes.SpotMarker("monolith", 0), WorldMeshes.SpotMarker("note", 0),
        };
        Assert.All(meshes, mesh =>
        {
            // The lower bound catches an empty or broken mesh, and the upper one keeps the shapes
            // cheap to draw.
            Assert.InRange(mesh.TriangleCount, 8, 400);
            // Colours pair with vertices by index, so both arrays must have the same length.
            Assert.Equal(mesh.Vertices.Length, mesh.Colors.Length);
        });
    }

    private LocationMineController Node(string path, MineModel mine)
    {
        var node = _templates.Instantiate(path, new SceneObject("chunk").Transform).GetComponent<LocationMineController>()!;
        // Only the mine model is supplied, so the node reacts to changes of its amount and to
        // nothing else from a location.
        node.Init(null, null, mine);
        return node;
    }

    private ChestModel NewChest(string id)
    {
        return ChestFactory.CreateChest(id);
    }

    private LocationChestController Chest(string path, ChestModel chest)
    {
        var controller = _templates.Instantiate(path, new SceneObject("chunk").Transform).GetComponent<LocationChestController>()!;
        controller.Init(chest, 0);
        return controller;
    }

    /// <summary>
    /// Path selects the template and id selects the record. Nothing ties the two together, so the
    /// caller must pass a matching pair.
    /// </summary>
    private LocationDecorController Decor(string path, string id)
    {
        var controller = _templates.Instantiate(path, new SceneObject("chunk").Transform).GetComponent<LocationDecorController>()!;
        controller.Init(Refs.Decors.Get<DecorViewDescription>(id)!);
        return controller;
    }

    [Fact]
    public void A_night_stash_that_is_not_visible_when_built_is_inactive_from_the_start()
    {
        // The hour is 12 here, against 1 in the test where the stash starts out visible.
        var clock = new NightClock { Hour = 12, Now = 1000 };
        Vesk.Foundation.QoInjector.Bind<IDayClock>(clock);
        var stash = new NightStashChestModel(Refs.Chests.Get<ChestDescription>("night_stash")!);
        clock.Now += 10;
        var controller = Chest("stash_hollow", stash);
        // A stash hidden from the beginning skips the fade: it is inactive straight after Init,
        // without a single Step.
        Assert.False(controller.Container.Root.SceneObject.ActiveSelf);
        Assert.False(controller.CanUse());
    }

    /// <summary>
    /// Time stands still until a test sets it, and Hour and Now move independently. The interface
    /// members read the current values, so a change made after binding shows in the next query.
    /// </summary>
    private sealed class NightClock : IDayClock
    {
        public double Hour { get; set; }

        public double Now { get; set; }

        public double DaytimeHour => Hour;

        public double TsNow => Now;
    }
}
