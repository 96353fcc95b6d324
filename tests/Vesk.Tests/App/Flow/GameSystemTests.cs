/*
 * Checks how a GameSystem walks its items when they change mid-pass, how a RateSystem turns frame
 * time into passes, and how GameEngine runs its systems. The nested recording systems list the
 * items that reach their protected Update, and the OnUpdate hook lets a test change the system or
 * throw from inside a pass. Time comes in as plain deltas or through a timer with a faked clock,
 * so nothing waits.
 */
using Vesk.App.Flow.Systems;
using Vesk.Foundation;

namespace Vesk.Tests.App.Flow;

public sealed class GameSystemTests
{
    [Fact]
    public void RemovedDuringPassIsSkippedAndGone_AddedDuringPassRunsLastInSamePass()
    {
        var system = new RecordingSystem();
        var a = new Item("a");
        var b = new Item("b");
        var late = new Item("late");
        system.Add(a);
        system.Add(b);

        // Whichever of a and b comes first takes the other out and brings a new one in.
        system.OnUpdate = item =>
        {
            system.Remove(item == a ? b : a);
            system.Add(late);
            // Clearing the hook makes the swap happen once; otherwise late would repeat it when
            // its own turn comes in the same pass.
            system.OnUpdate = null;
        };
        system.Update(0.1);

        // If a comes first, the pass visits a and late and skips b, and a and late stay
        // registered: two visits, two items.
        Assert.Equal(2, system.Updated.Count);
        Assert.Same(late, system.Updated[1]);
        Assert.Equal(2, system.Count);
        Assert.True(system.Contains(late));
        Assert.False(system.Contains(system.Updated[0] == a ? b : a));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_pass_walks_the_items_in_the_order_a_set_of_them_keeps_after_any_adds_and_removals(int seed)
    {
        // Same-seed play depends on the order: it is the one the systems walked in when they kept a set.
        var random = new QoRandom(seed);
        var pool = Enumerable.Range(0, 12).Select(i => new Item("i" + i)).ToArray();
        var system = new RecordingSystem();
        // HashSet puts a new item into the slot that a removal freed, so its order is not plain
        // insertion order: after adding a, b and c, removing a and adding d, it yields d, b, c.
        var set = new HashSet<Item>(ReferenceEqualityComparer.Instance);
        for (var round = 0; round < 40; round++)
        {
            for (var change = 0; change < 4; change++)
            {
                var item = pool[random.Range(0, pool.Length) % pool.Length];
                if (random.Range(0, 3) % 3 == 0)
                {
                    system.Remove(item);
                    set.Remove(item);
                }
                else
                {
                    system.Add(item);
                    set.Add(item);
                }
            }

            // Now and then a pass takes one out and brings one in while it runs.
            var during = round % 5 == 0 ? (Out: pool[random.Range(0, pool.Length) % pool.Length], In: pool[random.Range(0, pool.Length) % pool.Length]) : default;
            // The hook fires on the first item visited and then clears itself, so an empty system
            // makes no change in that round.
            system.OnUpdate = during.Out == null ? null : _ =>
            {
                system.Remove(during.Out);
                system.Add(during.In);
                system.OnUpdate = null;
            };
            system.Updated.Clear();
            system.Update(0);
            var walked = set.ToList();
            if (during.Out != null && walked.Count > 0)
            {
                // The first item was visited before the hook ran, so it stays even if it is Out.
                // In goes last without a membership check: if it was already registered, it is
                // expected twice in this pass. When In and Out are the same item, the removal wins
                // and nothing is appended.
                var kept = walked.Take(1).Concat(walked.Skip(1).Where(i => !ReferenceEquals(i, during.Out))).ToList();
                if (!ReferenceEquals(during.In, during.Out))
                {
                    kept.Add(during.In);
                }

                // Adding before removing matters: In must not take the slot that Out frees, and
                // when both are the same item it has to end up removed.
                set.Add(during.In);
                set.Remove(during.Out);
                walked = kept;
            }

            Assert.Equal(walked, system.Updated);
            system.Updated.Clear();
            system.Update(0);
            Assert.Equal(set.ToList(), system.Updated);
        }
    }

    [Fact]
    public void AddingTwiceRegistersOnce()
    {
        var system = new RecordingSystem();
        var a = new Item("a");
        system.Add(a);
        system.Add(a);
        system.Update(0);
        Assert.Single(system.Updated);
    }

    [Fact]
    public void FailingEntityLeavesChangesQueuedForTheNextPass()
    {
        var system = new RecordingSystem();
        var a = new Item("a");
        system.Add(a);
        system.OnUpdate = _ => throw new InvalidOperationException("boom");
        Assert.Throws<InvalidOperationException>(() => system.Update(0));

        system.OnUpdate = null;
        var b = new Item("b");
        // The exception left the last pass unfinished, so b is only queued: Count stays 1 until
        // the next Update takes it in.
        system.Add(b);
        Assert.Equal(1, system.Count);
        system.Update(0);
        Assert.Equal(2, system.Count);
    }

    /// <summary>
    /// A pass runs on the frame after the accumulated time reaches 1 / rate. At rate 0.5 the period
    /// is 2 s: eight frames of 0.25 s fill it, the ninth runs the pass, and another follows every
    /// eight frames.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25, 9, 8)]
    [InlineData(2f, 0.25, 3, 2)]
    [InlineData(0.25f, 1.0, 5, 4)]
    public void RateSystemRunsFirstWhenAccumulatedTimeReachesPeriod(float rate, double frame, int firstFrame, int every)
    {
        var system = new RecordingRateSystem(rate);
        system.Add(new Item("a"));
        var passes = new List<int>();
        for (var i = 1; i <= firstFrame + 3 * every; i++)
        {
            var before = system.Updated.Count;
            system.Update(frame);
            if (system.Updated.Count > before)
            {
                passes.Add(i);
            }
        }

        Assert.Equal([firstFrame, firstFrame + every, firstFrame + 2 * every, firstFrame + 3 * every], passes);
        // Items get the period as their delta, 2 s at rate 0.5, not the frame's 0.25 s.
        Assert.All(system.Deltas, d => Assert.Equal(1f / rate, d, 5));
    }

    [Fact]
    public void RateSystemCatchesUpALongFrameOnePassPerFrame()
    {
        var system = new RecordingRateSystem(0.5f);
        system.Add(new Item("a"));
        // The period is 2 s and this frame only stores its 5 s. The next two frames each spend 2 s
        // on a pass, and the 1 s left is too little for a third.
        system.Update(5);
        Assert.Empty(system.Updated);
        system.Update(0);
        system.Update(0);
        system.Update(0);
        Assert.Equal(2, system.Updated.Count);
    }

    [Fact]
    public void EngineUpdatesInOrderWithClockDelta_RemovalTakesEffectNextTick_PauseStopsAll()
    {
        var now = 100.0;
        var timer = new QoTimerEngine(() => now, () => 1000);
        var engine = new GameEngine(timer);
        var order = new List<string>();
        var first = new CallbackSystem(d => order.Add("first:" + d.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        CallbackSystem? second = null;
        second = new CallbackSystem(_ =>
        {
            order.Add("second");
            engine.Remove(second!);
        });
        engine.Add(first);
        engine.Add(second);

        // The first tick sets the starting point and the second measures 0.5 s against it. The
        // timer is not ticked again, so each engine tick sees the same delta.
        timer.Tick();
        now += 0.5;
        timer.Tick();
        engine.Tick();
        Assert.Equal(["first:0.5", "second"], order);

        order.Clear();
        engine.Tick();
        Assert.Equal(["first:0.5"], order);

        order.Clear();
        engine.InPause = true;
        engine.Tick();
        Assert.Empty(order);
    }

    private sealed record Item(string Name);

    private sealed class RecordingSystem : GameSystem<Item>
    {
        public List<Item> Updated { get; } = [];

        public Action<Item>? OnUpdate { get; set; }

        protected override void Update(Item item, double deltaTime)
        {
            Updated.Add(item);
            OnUpdate?.Invoke(item);
        }
    }

    private sealed class RecordingRateSystem(float rate) : RateSystem<Item>(rate)
    {
        public List<Item> Updated { get; } = [];

        public List<double> Deltas { get; } = [];

        protected override void Update(Item item, double deltaTime)
        {
            Updated.Add(item);
            Deltas.Add(deltaTime);
        }
    }

    private sealed class CallbackSystem(Action<double> onUpdate) : IGameSystem
    {
        public void Update(double deltaTime) => onUpdate(deltaTime);
    }
}
