/*
 * Drives the finder that picks the hero's current use target from the objects in contact. Tests
 * report contacts by calling OnEnter and OnExit with a target's collider, then call Update with
 * elapsed seconds to let a selection happen. Results are read from CurrentTarget, from the
 * battle's use ring, and from _seen, which logs the name at each vision change or "none" when the
 * target is lost. The sensor has to be initialised before the finder is built on it.
 */
using System.Numerics;
using Vesk.Engine.Physics;
using Vesk.Engine.Scenes;
using Vesk.Play.Targeting;
using Vesk.Tests.Foundation;
using Vesk.Location.Targets;

namespace Vesk.Tests.Play;

[Collection(InjectorCollection.Name)]
public sealed class TargetCheckerTests : PlayWorld
{
    private readonly MarckController _sensor;
    private readonly TargetCheckerController<IUseTargetController> _finder;
    private readonly List<string> _seen = [];

    public TargetCheckerTests()
    {
        var obj = new SceneObject("sensor");
        _sensor = obj.AddComponent<MarckController>();
        _sensor.Container = obj.AddComponent<TargetCheckerContainer>();
        _sensor.Init();
        _finder = new TargetCheckerController<IUseTargetController>(Battle.UseTargetController, Hero, _sensor);
        _finder.OnVisionChange += t => _seen.Add(t?.Transform.SceneObject.Name ?? "none");
    }

    private TargetContainer Ring => Battle.UseTargetController.Container;

    [Fact]
    public void The_first_selection_comes_at_once_and_a_tie_keeps_the_one_that_entered_first()
    {
        // Both stand 3 from the origin on opposite sides, so only the order of entry can decide
        // between them.
        var a = Target<FakeTarget>("a", new Vector3(3, 0, 0));
        var b = Target<FakeTarget>("b", new Vector3(-3, 0, 0));
        Enter(a, b);

        _finder.Update(0);
        Assert.Same(a, _finder.CurrentTarget);
        Assert.True(Ring.MarkerObject.ActiveSelf);

        b.Transform.Position = new Vector3(-2.99f, 0, 0);
        // A selection has just run, so 0.05 seconds is too soon for another even though b is now
        // nearer. The next call brings the total to 0.11, which is enough.
        _finder.Update(0.05f);
        Assert.Same(a, _finder.CurrentTarget);
        _finder.Update(0.06f);
        Assert.Same(b, _finder.CurrentTarget);
        Assert.Equal(["a", "b"], _seen);
    }

    [Fact]
    public void A_chest_behind_a_wall_is_never_chosen_but_a_placed_wall_is_chosen_by_distance()
    {
        // The block spans X 1.8 to 2.2 and Z -1.5 to 1.5, so it cuts the line from the origin to
        // "hidden" and "wall" but not to "open".
        Wall(new Vector3(2, 1, 0));
        var hidden = Target<FakeTarget>("hidden", new Vector3(4, 0, 0));
        var open = Target<FakeTarget>("open", new Vector3(0, 0, 6));
        var wall = Target<FakeWall>("wall", new Vector3(5, 0, 0));
        Host.RunFrame();
        Enter(hidden, open, wall);

        _finder.Update(1);
        // The distances are 4, 6 and 5. The nearest is hidden and drops out, and the wall at 5
        // beats the open target at 6 although the block stands before it too.
        Assert.Same(wall, _finder.CurrentTarget);
        wall.Usable = false;
        _finder.Update(1);
        Assert.Same(open, _finder.CurrentTarget);
    }

    [Fact]
    public void A_target_that_leaves_stays_until_the_next_selection_and_one_destroyed_is_dropped_at_once()
    {
        var a = Target<FakeTarget>("a", new Vector3(1, 0, 0));
        var b = Target<FakeTarget>("b", new Vector3(2, 0, 0));
        Enter(a, b);
        _finder.Update(1);

        _finder.OnExit(a.Collider!);
        // Leaving only takes the target out of the next choice, whereas Destroy below clears it
        // with no Update in between.
        Assert.Same(a, _finder.CurrentTarget);
        _finder.Update(1);
        Assert.Same(b, _finder.CurrentTarget);

        b.Destroy();
        Assert.Null(_finder.CurrentTarget);
        Assert.False(Ring.MarkerObject.ActiveSelf);
        Assert.Equal(["a", "b", "none"], _seen);
    }

    [Fact]
    public void A_disabled_finder_reports_none_ignores_contacts_and_after_enabling_only_new_entries_count()
    {
        var a = Target<FakeTarget>("a", new Vector3(1, 0, 0));
        Enter(a);
        _finder.Update(1);

        _finder.SetEnabled(false);
        Assert.Null(_finder.CurrentTarget);
        Assert.False(Ring.MarkerObject.ActiveSelf);
        var b = Target<FakeTarget>("b", new Vector3(2, 0, 0));
        Enter(b);
        _finder.SetEnabled(true);
        _finder.Update(1);
        // Neither target counts: a's contact was forgotten on disabling, and b's came while the
        // finder was off. b has to enter again to be seen.
        Assert.Null(_finder.CurrentTarget);

        Enter(b);
        _finder.Update(1);
        Assert.Same(b, _finder.CurrentTarget);
    }

    [Fact]
    public void With_visuals_off_changes_are_reported_but_the_ring_stays_put()
    {
        var a = Target<FakeTarget>("a", new Vector3(1, 0, 0));
        Enter(a);
        _finder.SetActiveVisual(false);
        _finder.Update(1);

        Assert.Same(a, _finder.CurrentTarget);
        Assert.False(Ring.MarkerObject.ActiveSelf);
    }

    [Fact]
    public void An_enemy_ring_follows_its_target_at_its_height_and_a_use_ring_stays_where_the_target_was()
    {
        var wolf = Target<FakeTarget>("wolf", new Vector3(2, 0, 0));
        // This tag makes the ring follow the target. The chest keeps its default tag, and its ring
        // stays put.
        wolf.ControllerTag = "enemy";
        var chest = Target<FakeTarget>("chest", new Vector3(0, 0, 2.5f));
        Enter(wolf, chest);
        _finder.Update(1);

        wolf.Transform.Position = new Vector3(1.5f, 0.5f, 1);
        Battle.UseTargetController.UpdateTargetTransformPosition();
        // X and Z come from the wolf's new position, while Y is the constant MarkerHeight and not
        // the wolf's own 0.5.
        Assert.Equal(new Vector3(1.5f, TargetController.MarkerHeight, 1), Ring.MarkerTransform.Position);

        wolf.Usable = false;
        _finder.Update(1);
        chest.Transform.Position = new Vector3(9, 0, 9);
        Battle.UseTargetController.UpdateTargetTransformPosition();
        // The chest moved to (9, 0, 9) after it was selected, yet the ring keeps the position of
        // the moment of selection.
        Assert.Equal(new Vector3(0, 0, 2.5f), Ring.MarkerTransform.Position);
        Assert.Equal(Vector3.One * chest.Radius, Ring.MarkerTransform.LocalScale);
    }

    [Fact]
    public void A_creatures_finder_never_selects()
    {
        var wolf = Creature("wolf", Vector3.Zero);
        // The finder is built for the wolf's model instead of the hero's, which leaves it
        // uninitialised, so the contact below is not even recorded.
        var finder = new TargetCheckerController<IUseTargetController>(Battle.UseTargetController, wolf, _sensor);
        var a = Target<FakeTarget>("a", new Vector3(1, 0, 0));
        finder.OnEnter(a.Collider!);
        finder.Update(1);

        Assert.False(finder.IsInited);
        Assert.Null(finder.CurrentTarget);
        Assert.Empty(finder.VisibleObjects);
    }

    /// <summary>
    /// Making a target does not report a contact; the test does that with Enter or OnEnter.
    /// </summary>
    private static T Target<T>(string name, Vector3 position)
        where T : FakeTarget, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<SphereCollider>().IsTrigger = true;
        return obj.AddComponent<T>();
    }

    private static void Wall(Vector3 position)
    {
        var obj = new SceneObject("wall block") { Layer = Layers.AttackCollider };
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 3, 3);
    }

    /// <summary>
    /// The order of the arguments is the order of entry, which decides ties.
    /// </summary>
    private void Enter(params FakeTarget[] targets)
    {
        foreach (var target in targets)
        {
            _finder.OnEnter(target.Collider!);
        }
    }
}
