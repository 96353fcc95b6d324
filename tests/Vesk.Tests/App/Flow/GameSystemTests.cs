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
            system.OnUpdate = null;
        };
        system.Update(0.1);

        Assert.Equal(2, system.Updated.Count);
        Assert.Same(late, system.Updated[1]);
        Assert.Equal(2, system.Count);
        Assert.True(system.Contains(late));
        Assert.False(system.Contains(system.Updated[0] == a ? b : a));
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
        system.Add(b);
        Assert.Equal(1, system.Count);
        system.Update(0);
        Assert.Equal(2, system.Count);
    }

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
        Assert.All(system.Deltas, d => Assert.Equal(1f / rate, d, 5));
    }

    [Fact]
    public void RateSystemCatchesUpALongFrameOnePassPerFrame()
    {
        var system = new RecordingRateSystem(0.5f);
        system.Add(new Item("a"));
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
