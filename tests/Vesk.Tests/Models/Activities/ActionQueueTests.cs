/*
 * Exercises a character's action queue and the activities that run in it, using the Hero supplied
 * by the GameWorld base class. Some tests call Update on an activity directly to control each
 * step, while others put it in a queue through Queue and let Frame or RunUntilIdle drive it. An
 * activity leaves the queue when its own step completes it, so the tests watch events and Peek
 * rather than removing anything themselves. With nothing queued, Peek still returns an idle action
 * while IsEmpty is true, and many checks use that to tell that work has ended.
 */
using System.Numerics;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Tests.Models.PlayerRoot;

namespace Vesk.Tests.Models.Activities;

public sealed class ActionQueueTests : GameWorld
{
    [Fact]
    public void The_queue_announces_head_changes_and_pops_a_completed_head_at_once()
    {
        var queue = Hero.Actions;
        var log = new List<string>();
        var a = new MoveAction(Hero, Vector3.UnitZ, 0, 1, 0.1f);
        var b = new MoveAction(Hero, Vector3.UnitX, 90, 1, 0.1f);
        // Both listeners are attached before the first Add, because adding to an empty queue
        // already announces a new head.
        queue.Changed += (_, head) => log.Add("changed:" + Name(head));
        a.Poped += activity => log.Add("poped:" + Name(activity));

        queue.Add(a);
        queue.Add(b);
        // Adding b behind a leaves the head as it was, so the log holds a single entry.
        Assert.Equal(["changed:a"], log);

        a.Update(0.05);
        a.Update(0.05);
        Assert.Same(a, queue.Peek());
        // Two steps of 0.05 only reach the limit of 0.1. The third goes past it, and a leaves the
        // queue inside its own Update call, with no frame of the queue in between.
        a.Update(0.05);
        Assert.Equal(["changed:a", "poped:a", "changed:b"], log);
        Assert.Same(b, queue.Peek());

        // Both activities are MoveActions, so they are told apart by reference. Any other head,
        // such as idle, falls back to its Type.
        string Name(ICharacterActivity activity) => ReferenceEquals(activity, a) ? "a" : ReferenceEquals(activity, b) ? "b" : activity.Type;
    }

    [Fact]
    public void Clearing_cuts_every_completion_and_leaves_the_idle_default()
    {
        var queue = Hero.Actions;
        var a = new MoveAction(Hero, Vector3.UnitZ, 0, 1, 0.1f);
        var b = new PukeActivity(Hero);
        var log = new List<string>();
        a.Cleared += _ => log.Add("cleared:a");
        b.Cleared += _ => log.Add("cleared:b");
        queue.Changed += (_, head) => log.Add("changed:" + head.Type);
        queue.Add(a);
        queue.Add(b);
        // Drops what the two Add calls logged, so the next check sees only the effects of Clear.
        log.Clear();

        queue.Clear();
        // Each queued activity hears of its clearing in queue order, and the head change to idle
        // comes once, after them.
        Assert.Equal(["cleared:a", "cleared:b", "changed:idle"], log);
        Assert.True(queue.IsEmpty);
        Assert.IsType<IdleAction>(queue.Peek());

        // A cleared activity that is still stepped completes to nobody.
        var completions = 0;
        queue.Changed += (_, _) => completions++;
        // One second is far past the 0.1 limit, so a head change would be counted here if the
        // cleared activity were still tied to the queue.
        a.Update(1);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Idle_stands_the_character_still_and_never_completes()
    {
        // A speed other than zero is set first, so that the 0 checked below must come from the
        // idle action.
        Hero.ChangeSpeed(3);
        var idle = Hero.Actions.Peek();
        for (var i = 0; i < 100; i++)
        {
            idle.Update(0.1);
        }

        Assert.Equal((0f, "idle", true), (Hero.CurrentSpeed, idle.Type, Hero.Actions.IsEmpty));
    }

    /// <summary>
    /// The limit is 0.1 in each row. Steps adding up to 0.1 leave the action running, and 0.15 ends
    /// it. The third row opens with a zero step, which must count as a tick without moving time on.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.05, 0.05 }, false)]
    [InlineData(new[] { 0.05, 0.05, 0.05 }, true)]
    [InlineData(new[] { 0.0, 0.1 }, false)]
    public void A_continuous_action_ends_only_once_its_time_is_strictly_exceeded(double[] steps, bool completed)
    {
        var move = new MoveAction(Hero, Vector3.UnitZ, 0, 1, 0.1f);
        var starts = 0;
        var ticks = 0;
        var done = false;
        move.OnTick += _ => ticks++;
        move.Completed += _ => done = true;
        foreach (var step in steps)
        {
            // Elapsed is read before the step. In the row 0.0, 0.1 it is 0 both times, giving 2
            // starts; in the other rows the first step moves it on, giving 1.
            starts += move.Elapsed == 0 ? 1 : 0;
            move.Update(step);
        }

        Assert.Equal(completed, done);
        Assert.Equal(steps.Length, ticks);
        Assert.Equal(steps[0] == 0 ? 2 : 1, starts);
    }

    [Fact]
    public void A_path_walk_ramps_up_its_speed_and_turns_only_at_waypoints()
    {
        // The Hero starts turned to 200 degrees, so a rotation of 0 after the first frame shows
        // that the walk has turned it along the first leg, towards +Z.
        Hero.Move(Vector3.Zero, new Vector3(0, 200, 0));
        var walk = Queue(Hero, new MovePathAction(Hero, [Vector3.Zero, new Vector3(0, 0, 10), new Vector3(10, 0, 10)]));

        // Speed 4 with a 0.5 s ramp: 0 at the start, 2 after 0.25 s, 4 from 0.5 s on.
        Assert.Equal(0f, walk.GetSpeed(Hero));
        Frame(0.25);
        Assert.Equal(0f, Hero.Rotation.Y, 3);
        Frame(0.25);
        // The speed lags one frame behind: after two frames of 0.25 s it is the value for 0.25 s,
        // which is 2, and the third frame brings the 4 that belongs to 0.5 s.
        Assert.Equal(2f, Hero.CurrentSpeed, 3);
        Frame(0.25);
        Assert.Equal(4f, Hero.CurrentSpeed, 3);
        Assert.Equal(0f, Hero.Rotation.Y, 3);
        RunUntilIdle(Hero);
        Assert.Equal(90f, Hero.Rotation.Y, 3);
        // The comparison is exact, so the walk has to finish on the last waypoint itself and not
        // merely close to it.
        Assert.Equal(new Vector3(10, 0, 10), Hero.Position);
    }

    [Fact]
    public void Paths_of_one_point_or_none_complete_on_their_first_step_and_a_paused_walk_stands()
    {
        Hero.Move(new Vector3(2, 0, 2), Vector3.Zero);
        Queue(Hero, new MovePathAction(Hero, [new Vector3(2, 0, 2)]));
        Frame();
        Assert.True(Hero.Actions.IsEmpty);

        Queue(Hero, new MovePathAction(Hero, []));
        Frame();
        Assert.True(Hero.Actions.IsEmpty);

        var walk = Queue(Hero, new MovePathAction(Hero, [new Vector3(2, 0, 2), new Vector3(2, 0, 9)]));
        walk.Pause();
        Frame(1);
        Assert.Equal(new Vector3(2, 0, 2), Hero.Position);
        walk.Resume();
        // The ramp begins at speed 0, so one frame after resuming may not move the Hero yet; the
        // second gives it speed to move with.
        Frame(1);
        Frame(1);
        Assert.NotEqual(new Vector3(2, 0, 2), Hero.Position);
    }

    [Fact]
    public void Following_a_target_in_reach_ends_at_once_unless_a_wall_stands_between()
    {
        var wolf = Spawn("wolf", new Vector3(1, 0, 0));
        Hero.Move(Vector3.Zero, Vector3.Zero);
        var follow = Queue(Hero, new FollowActivity(Hero, wolf));
        Frame();
        Assert.True(follow.Followed);
        Assert.True(Hero.Actions.IsEmpty);

        // Reports a wall between any two points. The wolf stays one unit away, so the wall is the
        // only difference from the follow that ended above.
        Location.Walls = (_, _) => true;
        wolf.SetPosition(new Vector3(1, 0, 0), true);
        var blocked = Queue(Hero, new FollowActivity(Hero, wolf));
        Frame();
        Assert.False(blocked.Followed);
        Assert.Same(blocked, Hero.Actions.Peek());
    }

    [Fact]
    public void A_creature_heads_for_a_point_at_nine_tenths_of_its_reach_and_follows_until_there()
    {
        // Has to come before the activity is built, because the offset is already drawn when it is
        // read below, ahead of any frame.
        GlobalRandomRange(30);
        var wolf = Spawn("wolf", new Vector3(0, 0, 10));
        Hero.Move(Vector3.Zero, Vector3.Zero);
        var follow = Queue(wolf, new FollowActivity(wolf, Hero));

        // Reach 1.8: the point lies 1.62 from the target, turned by 5 x 30 = 150 degrees.
        Assert.Equal(1.62f, follow.DirectionOffset.Length(), 3);
        // Rotates the direction from the wolf to the Hero, (0, 0, -1), by 150 degrees about Y.
        // This gives (-0.5, 0, 0.866), and times 1.62 about (-0.81, 0, 1.40).
        var expected = Vector3.Transform(-Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 150 * MathF.PI / 180)) * 1.62f;
        Assert.Equal(expected.X, follow.DirectionOffset.X, 3);
        Assert.Equal(expected.Z, follow.DirectionOffset.Z, 3);

        RunUntilIdle(wolf);
        Assert.True(follow.Followed);
        // The bound is the full reach of 1.8 and not the 1.62 aimed at, since following may end as
        // soon as the target is in reach.
        Assert.True(Vector3.Distance(wolf.Position, Hero.Position) <= 1.8f);
    }

    [Fact]
    public void Without_an_agent_a_follower_neither_moves_nor_ends_and_a_lost_path_ends_it_unfollowed()
    {
        var wolf = Spawn("wolf", new Vector3(0, 0, 10));
        Location.WithAgents = false;
        var stuck = Queue(Hero, new FollowActivity(Hero, wolf));
        Frame(1);
        Assert.Equal((Vector3.Zero, false), (Hero.Position, stuck.Followed));
        Assert.Same(stuck, Hero.Actions.Peek());
        // The stuck follower would otherwise stay at the head and keep the next one from running.
        Hero.Actions.Clear();

        Location.WithAgents = true;
        ((Vesk.Engine.Navigation.StraightLineNavigationAgent)Location.GetNavMeshAgent(Hero)!).IsBlocked = _ => true;
        // An agent exists again but every point is blocked, so no path is found. That ends the
        // activity on its first frame, whereas a missing agent leaves it waiting.
        var lost = Queue(Hero, new FollowActivity(Hero, wolf));
        Frame();
        Assert.False(lost.Followed);
        Assert.True(Hero.Actions.IsEmpty);
    }

    /// <summary>
    /// Replaces a static delegate, so the fixed draw reaches any code that calls Range afterwards,
    /// whatever bounds it passes.
    /// </summary>
    private static void GlobalRandomRange(int value) => Vesk.Content.Scripts.GlobalRandom.Range = (_, _) => value;
}
