/*
 * Evaluates single behaviour nodes in a small world and checks the number each returns and, for
 * actions, what it leaves in the owner's queue. The constructor starts a game, makes two wolves
 * and pins the random source. A test then places the player, builds a node from JSON and evaluates
 * it for one of the wolves. The walls, the activity world and the open scene are set by the tests
 * that need them.
 */
using System.Numerics;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.World.Behaviours;

namespace Vesk.Tests.World;

/// <summary>Detectors and actions evaluated for a wolf at the origin facing +Z, with the player as the target.</summary>
public class BehaviourNodeTests : WorldTestWorld
{
    private readonly CharacterModel _wolf;

    public BehaviourNodeTests()
    {
        NewGame();
        var creatures = new CharacterCollection();
        creatures.AttachData("characters", new Dictionary<string, object?>());
        _wolf = creatures.CreateAvatar("wolf", Vector3.Zero);
        Second = creatures.CreateAvatar("wolf", new Vector3(10, 0, 0));
        // Pinned so that results repeat. With 0.5 the random turn of a runaway comes out as zero,
        // which the tests of its end point rely on.
        PinRandom(0.5f);
    }

    private CharacterModel Second { get; }

    private CharacterModel Target => Player.Character;

    private static ScriptNode Node(string json) => ScriptNode.Build(RawJson.Parse(json), 0);

    /// <summary>
    /// Builds the node anew on each call and evaluates it for the first wolf unless another owner
    /// is given. A test that looks into a node's own state builds it once with Node and keeps it.
    /// </summary>
    private double Eval(string json, CharacterModel? owner = null) => Node(json).Eval(new ScriptContext(owner ?? _wolf, null));

    private void PutTarget(Vector3 position) => Target.SetPosition(position, false);

    /// <summary>
    /// The angle is the full opening, so 90 reaches 45 degrees to either side: 44 is seen, 46 is
    /// not. The last two rows fail on the radius alone and on the bearing alone.
    /// </summary>
    [Theory]
    [InlineData(0f, 8f, 1)]
    [InlineData(44f, 8f, 1)]
    [InlineData(-44f, 8f, 1)]
    [InlineData(46f, 8f, 0)]
    [InlineData(0f, 11f, 0)]
    [InlineData(180f, 2f, 0)]
    public void The_cone_sees_inside_its_radius_and_half_its_angle_either_side(float bearing, float distance, double seen)
    {
        // The bearing is measured from +Z towards +X, so the sine goes to X and the cosine to Z.
        // Bearing 0 at distance 8 is (0, 0, 8), straight ahead.
        var radians = bearing * MathF.PI / 180f;
        PutTarget(new Vector3(MathF.Sin(radians), 0, MathF.Cos(radians)) * distance);
        Assert.Equal(seen, Eval("""{"type": "cone_detector", "target": "player", "distance": 10, "angle": 90}"""));
    }

    [Fact]
    public void The_cone_turns_with_the_owner()
    {
        // A target on +X is 90 degrees off the wolf's first facing, outside the half angle of 45.
        // Turning the wolf by 90 degrees about Y puts it straight ahead.
        PutTarget(new Vector3(8, 0, 0));
        Assert.Equal(0, Eval("""{"type": "cone_detector", "target": "player", "distance": 10, "angle": 90}"""));
        _wolf.SetRotation(new Vector3(0, 90, 0));
        Assert.Equal(1, Eval("""{"type": "cone_detector", "target": "player", "distance": 10, "angle": 90}"""));
    }

    [Theory]
    [InlineData(5f, 0)]
    [InlineData(4.99f, 1)]
    public void The_distance_detector_wants_the_target_strictly_closer(float distance, double seen)
    {
        PutTarget(new Vector3(0, 0, distance));
        Assert.Equal(seen, Eval("""{"type": "distance_detector", "target": "player", "distance": 5}"""));
    }

    [Theory]
    [InlineData(1.8f, 1)]
    [InlineData(1.9f, 0)]
    public void The_attack_range_detector_reaches_exactly_as_far_as_the_weapon(float distance, double inRange)
    {
        // The rows only make sense while the weapon reaches 1.8, so a change in the content fails
        // here first. Unlike the distance detector, this one accepts a target exactly at its
        // limit.
        Assert.Equal(1.8f, _wolf.Weapon!.AttackRange);
        PutTarget(new Vector3(distance, 0, 0));
        Assert.Equal(inRange, Eval("""{"type": "attack_range_detector", "target": "player"}"""));
    }

    [Fact]
    public void The_attack_range_detector_asks_about_walls_again_once_either_moved_or_after_a_few_asks()
    {
        const string node = """{"type": "attack_range_detector", "target": "player"}""";
        PutTarget(new Vector3(1, 0, 0));
        Assert.Equal(1, Eval(node));
        // Later counts are compared with this one, so whatever the first ask cost does not matter.
        var casts = Scene.WallCasts;

        // Standing still: the answer stands, for a few asks, a wall put up in between included.
        Scene.Walled = true;
        Assert.Equal(1, Eval(node));
        Assert.Equal(casts, Scene.WallCasts);

        // The target stepping by more than a little is looked at again, and so is a long stand.
        PutTarget(new Vector3(1.4f, 0, 0));
        // At 1.4 the target is still within the range of 1.8, so the 0 comes from the wall and not
        // from the distance.
        Assert.Equal(0, Eval(node));
        Assert.Equal(casts + 1, Scene.WallCasts);
        Scene.Walled = false;
        // The wall is down again, yet the stored 0 is given ReuseLimit times without a new cast.
        // Only the ask after those casts again and finds the way clear.
        for (var i = 0; i < AttackRangeDetector.ReuseLimit; i++)
        {
            Assert.Equal(0, Eval(node));
        }

        Assert.Equal(casts + 1, Scene.WallCasts);
        Assert.Equal(1, Eval(node));
        Assert.Equal(casts + 2, Scene.WallCasts);

        // Each owner keeps its own answer.
        Second.SetPosition(new Vector3(2, 0, 0), false);
        // The second wolf is 0.6 from the player, well in range, so its 0 comes from the wall. The
        // first wolf still answers 1 from its stored result, although the wall now stands for
        // both.
        Scene.Walled = true;
        Assert.Equal(0, Eval(node, Second));
        Assert.Equal(1, Eval(node));
    }

    [Fact]
    public void Queuing_actions_wait_for_a_free_queue_but_a_startle_is_queued_anyway()
    {
        PutTarget(new Vector3(0, 0, 1));
        Assert.Equal(1, Eval("""{"type": "follow", "target": "player"}"""));
        Assert.IsType<FollowActivity>(_wolf.Actions.Peek());

        // The follow fills the queue, so each of these returns 0 and adds nothing. The attack
        // would be taken from this same spot with an empty queue, as the next test shows.
        foreach (var busy in new[] { "attack", "follow", "runaway", "leave_location" })
        {
            Assert.Equal(0, Eval($$"""{"type": "{{busy}}", "target": "player"}"""));
        }

        Assert.Equal(1, _wolf.Actions.Count);
        // The general activity node does not wait for a free queue: it returns 1 and the count
        // goes from 1 to 2.
        Assert.Equal(1, Eval("""{"type": "activity", "activity": "startle", "args": {"radius": 5}}"""));
        Assert.Equal(2, _wolf.Actions.Count);
    }

    [Fact]
    public void Attack_queues_a_swing_of_the_owners_weapon_at_the_target()
    {
        PutTarget(new Vector3(0, 0, 1));
        Assert.Equal(1, Eval("""{"type": "attack", "target": "player"}"""));
        var swing = Assert.IsAssignableFrom<IWeaponAttackActivity>(_wolf.Actions.Peek());
        Assert.Same(Target, swing.Target);
    }

    [Fact]
    public void A_creatures_next_bite_is_its_last_one_run_again_as_if_new()
    {
        const string attack = """{"type": "attack", "target": "player"}""";
        PutTarget(new Vector3(0, 0, 1));
        var health = Target.Stats["health"]!;
        Eval(attack);
        var first = Assert.IsAssignableFrom<IWeaponAttackActivity>(_wolf.Actions.Peek());
        // A swing refuses to restart while it is queued, so an attack under way cannot be aimed
        // anew.
        Assert.False(first.TryRestart(null, null, Target, _wolf.Weapon!.AttackActionDescription), "still queued");
        var oldRunHits = 0;
        first.OnHit += (_, _) => oldRunHits++;
        var before = health.Amount;
        RunOut(_wolf);
        // The damage of the first run is the measure for the later ones, which must match it
        // exactly. A restarted swing that struck twice or not at all would show here.
        var bite = before - health.Amount;
        Assert.True(bite > 0);
        Assert.Equal(1, oldRunHits);

        // Another creature's swing is its own; the wolf's next is its last one, aimed anew, with none of the last run's handlers.
        Eval(attack, Second);
        Assert.NotSame(first, Second.Actions.Peek());
        PutTarget(new Vector3(0, 0, 2));
        Eval(attack);
        Assert.Same(first, _wolf.Actions.Peek());
        Assert.Same(Target, first.Target);
        before = health.Amount;
        RunOut(_wolf);
        Assert.Equal(bite, before - health.Amount);
        Assert.Equal(1, oldRunHits);

        // A swing cleared from the queue before it struck is free as well, and starts from the beginning.
        Eval(attack);
        // A short step gives the swing some progress, so that the restart has something to
        // discard.
        first.Update(0.01);
        _wolf.Actions.Clear();
        Eval(attack);
        Assert.Same(first, _wolf.Actions.Peek());
        before = health.Amount;
        RunOut(_wolf);
        Assert.Equal(bite, before - health.Amount);
    }

    /// <summary>
    /// Updates whatever stands at the front until the queue is empty. The limit of 200 steps of
    /// 0.05, ten seconds in all, makes an activity that never ends fail the assertion instead of
    /// hanging the test.
    /// </summary>
    private static void RunOut(CharacterModel creature)
    {
        for (var step = 0; step < 200 && !creature.Actions.IsEmpty; step++)
        {
            creature.Actions.Peek().Update(0.05);
        }

        Assert.True(creature.Actions.IsEmpty);
    }

    [Fact]
    public void Runaway_heads_four_units_straight_away_when_the_random_turn_is_zero()
    {
        PutTarget(new Vector3(0, 0, 3));
        Assert.Equal(1, Eval("""{"type": "runaway", "target": "player"}"""));
        var run = Assert.IsType<MovePathAction>(_wolf.Actions.Peek());
        // The last waypoint is where the run ends. The player stands at +3 on Z, so straight away
        // is -Z, and four units from the origin give (0, 0, -4), compared to four decimals.
        var end = run.Waypoints[^1];
        Assert.Equal(0, end.X, 4);
        Assert.Equal(-4, end.Z, 4);
    }

    [Fact]
    public void Runaway_from_a_source_on_the_owner_has_nowhere_to_go()
    {
        // With both on one spot there is no direction to flee in. The node still returns 1 and
        // queues a path, but the path ends where the wolf already stands.
        PutTarget(Vector3.Zero);
        Assert.Equal(1, Eval("""{"type": "runaway", "target": "player"}"""));
        var run = Assert.IsType<MovePathAction>(_wolf.Actions.Peek());
        Assert.Equal(Vector3.Zero, run.Waypoints[^1]);
    }

    [Fact]
    public void Runaway_without_a_location_scene_does_nothing()
    {
        // The factory yields null, so the node finds no activity world. It must answer 0 and leave
        // the queue empty instead of throwing.
        Vesk.Foundation.QoInjector.Bind<IActivityWorld>(() => null!);
        Assert.Equal(0, Eval("""{"type": "runaway", "target": "player"}"""));
        Assert.True(_wolf.Actions.IsEmpty);
    }

    [Fact]
    public void Each_creature_keeps_its_own_fixed_source_when_fleeing_in_a_line()
    {
        // One node serves both wolves here, because it is the node that stores a source for each
        // creature. Building a new one per call would hide a mix-up between them.
        var node = (RunAwayBehaviourNode)Node("""{"type": "runaway", "target": "player", "linear": true}""");
        PutTarget(new Vector3(0, 0, 3));
        node.Eval(new ScriptContext(_wolf, null));
        PutTarget(new Vector3(10, 0, 3));
        node.Eval(new ScriptContext(Second, null));
        Assert.Equal(new Vector3(0, 0, 3), node.FixedTargetPosition(_wolf));
        Assert.Equal(new Vector3(10, 0, 3), node.FixedTargetPosition(Second));

        // The first creature keeps fleeing from where the player was when it started.
        _wolf.Actions.Clear();
        // The queue was emptied first because a runaway is refused while it is busy. Fleeing from
        // the player's new place at -20 on X would lead towards +X, so an end at -4 on Z shows
        // that the stored source (0, 0, 3) is used.
        PutTarget(new Vector3(-20, 0, 0));
        node.Eval(new ScriptContext(_wolf, null));
        Assert.Equal(new Vector3(0, 0, 3), node.FixedTargetPosition(_wolf));
        Assert.Equal(-4, ((MovePathAction)_wolf.Actions.Peek()).Waypoints[^1].Z, 4);
    }

    [Fact]
    public void Leave_location_hands_the_target_to_the_open_scene()
    {
        // The node answers 1 even before the test binds its scene. No target is named, so the
        // owner itself is handed over.
        Assert.Equal(1, Eval("""{"type": "leave_location"}"""));
        var scene = new LeavingScene();
        Vesk.Foundation.QoInjector.Bind<IBehaviourScene>(scene);
        Assert.Equal(1, Eval("""{"type": "leave_location"}"""));
        Assert.Equal([_wolf], scene.Left);
    }

    [Fact]
    public void Switch_state_moves_the_targets_machine()
    {
        Assert.Equal("idle", _wolf.Behaviour.CurrentStateName);
        // Without a named target it is the owner's own machine that switches.
        Assert.Equal(1, Eval("""{"type": "switch_state", "state": "chase"}"""));
        Assert.Equal("chase", _wolf.Behaviour.CurrentStateName);
    }

    /// <summary>
    /// Keeps each character handed over, so comparing the whole list also catches a second call.
    /// </summary>
    private sealed class LeavingScene : IBehaviourScene
    {
        public List<CharacterModel> Left { get; } = [];

        public void OnCharacterLeaveLocation(CharacterModel character) => Left.Add(character);
    }
}
