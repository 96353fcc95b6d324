/*
 * Drives a clock built on two time sources, a monotonic counter and the device time, which the
 * tests set by hand through _counter and _utc. Tick reads the sources, updates Now and DeltaTime
 * and runs the callbacks that are due, so a test changes a field, ticks and then checks. The
 * device time sets the starting point, the counter moves the clock on from there, and SyncTime
 * replaces Now in between. The last tests cover the priority queue and the ordering of callback
 * entries.
 */
using Vesk.Foundation;

namespace Vesk.Tests.Foundation;

public sealed class QoTimerEngineTests
{
    /// <summary>
    /// The fraction .25 is exact in a double of this size, so several checks can compare without a
    /// tolerance.
    /// </summary>
    private const double Device = 1_700_000_000.25;

    private double _counter;
    private double _utc = Device;

    /// <summary>
    /// The lambdas read the fields on each call, so changing a field also moves time for a clock
    /// that already exists.
    /// </summary>
    private QoTimerEngine NewClock() => new(() => _counter, () => _utc);

    [Fact]
    public void Starts_at_device_time_and_first_tick_has_zero_delta()
    {
        var clock = NewClock();
        Assert.Equal(Device, clock.Now);
        _counter = 5;
        _utc = Device + 0.5;
        // The first tick takes the device time again and makes the counter's 5 its baseline, so
        // Now moves by 0.5 and not by 5.
        clock.Tick();
        Assert.Equal(Device + 0.5, clock.Now);
        Assert.Equal(0, clock.DeltaTime);
    }

    [Fact]
    public void Follows_the_monotonic_counter_not_the_device_clock()
    {
        var clock = NewClock();
        _counter = 10;
        clock.Tick();
        _utc += 3600;
        _counter = 10.25;
        clock.Tick();
        Assert.Equal(Device + 0.25, clock.Now, 9);
        Assert.Equal(0.25, clock.DeltaTime, 9);

        clock.Tick();
        Assert.Equal(0, clock.DeltaTime);
        Assert.Equal(Device + 0.25, clock.Now, 9);
    }

    [Fact]
    public void Keeps_sub_millisecond_precision_after_days_of_running()
    {
        var clock = NewClock();
        _counter = 3 * 86400.0;
        clock.Tick();
        // The counter is at 259200 here, where a float moves in steps of about 0.016 and would
        // lose this 0.0001 entirely.
        _counter += 0.0001;
        clock.Tick();
        Assert.Equal(0.0001, clock.DeltaTime, 6);
    }

    [Fact]
    public void Sync_moves_now_at_once_and_next_delta_counts_only_real_time()
    {
        var clock = NewClock();
        _counter = 1;
        clock.Tick();
        clock.SyncTime(2_000_000_000);
        Assert.Equal(2_000_000_000, clock.Now);
        _counter = 1.5;
        // The sync leaves the counter's baseline alone: the delta is 1.5 - 1 = 0.5, not the jump
        // in Now.
        clock.Tick();
        Assert.Equal(0.5, clock.DeltaTime, 9);
        Assert.Equal(2_000_000_000.5, clock.Now, 9);
    }

    [Fact]
    public void Sync_while_the_counter_reads_zero_is_not_lost_by_the_next_tick()
    {
        var clock = NewClock();
        clock.SyncTime(2_000_000_000);
        // After a sync the first tick must not go back to the device time, even though the counter
        // still reads zero.
        clock.Tick();
        Assert.Equal(2_000_000_000, clock.Now);
        _counter = 2;
        clock.Tick();
        Assert.Equal(2_000_000_002, clock.Now);
    }

    [Fact]
    public void Due_callbacks_run_in_the_tick_including_ones_added_already_due()
    {
        var clock = NewClock();
        var log = new List<string>();
        clock.AddCallback(Device + 5, () => log.Add("later"));
        clock.AddCallback(Device, () =>
        {
            log.Add("now");
            // Already due when added from a running callback, so the same tick must pick it up.
            clock.AddCallback(Device - 1, () => log.Add("added due"));
        });
        _counter = 1;
        clock.Tick();
        Assert.Equal(["now", "added due"], log);
        Assert.Equal(1, clock.PendingCallbacks);

        // The first tick put Device at counter 1, so 6 means exactly Device + 5: a callback is due
        // when its time is reached, not only once it has passed.
        _counter = 6;
        clock.Tick();
        Assert.Equal("later", log[^1]);
        Assert.Equal(0, clock.PendingCallbacks);
    }

    [Fact]
    public void Callback_ids_count_up_and_removal_works_only_for_pending_ones()
    {
        var clock = NewClock();
        var ran = false;
        var first = clock.AddCallback(Device + 100, () => ran = true);
        var second = clock.AddCallback(Device, () => { });
        Assert.Equal([1, 2], new[] { first, second });

        Assert.True(clock.RemoveCallback(first));
        Assert.False(clock.RemoveCallback(first));
        Assert.False(clock.RemoveCallback(99));
        _counter = 1;
        clock.Tick();
        Assert.False(clock.RemoveCallback(second));
        // Ids are not reused, although both earlier callbacks are gone by now.
        Assert.Equal(3, clock.AddCallback(Device, () => { }));

        // Now reaches Device + 999, well past the removed callback's time, so it would run here if
        // removal had left it behind.
        _counter = 1000;
        clock.Tick();
        Assert.False(ran);
    }

    [Fact]
    public void A_throwing_callback_is_removed_and_later_ones_wait_for_the_next_tick()
    {
        var clock = NewClock();
        var ran = 0;
        clock.AddCallback(Device - 1, () => throw new InvalidOperationException());
        clock.AddCallback(Device, () => ran++);
        _counter = 4;
        Assert.Throws<InvalidOperationException>(clock.Tick);
        Assert.Equal(0, ran);
        // The counter has not moved: the callback left waiting needs another tick but no more
        // time.
        clock.Tick();
        Assert.Equal(1, ran);
    }

    [Fact]
    public void Priority_queue_keeps_min_order_through_adds_and_removals()
    {
        var queue = new QoPriorityQueue<Item>();
        var items = new[] { 5, 3, 8, 1, 9, 2, 7 }.Select(v => new Item(v)).ToList();
        items.ForEach(queue.Add);
        queue.Remove(items[3]);
        // This item compares equal to the queued 2 but is another object, so nothing is removed
        // and 2 stays in the result.
        queue.Remove(new Item(2));
        var order = new List<int>();
        while (!queue.IsEmpty)
        {
            order.Add(queue.TopValue!.Value);
            queue.RemoveTop();
        }

        // Removing from an empty queue does nothing.
        queue.RemoveTop();
        Assert.Equal([2, 3, 5, 7, 8, 9], order);
        Assert.Null(queue.TopValue);
    }

    [Fact]
    public void Entries_less_than_a_second_apart_compare_equal()
    {
        var a = new QoTimerEngine.CallbackEntry(10.9, () => { }, 1);
        var b = new QoTimerEngine.CallbackEntry(10.0, () => { }, 2);
        // 10.9 and 10.0 count as equal, so this comparison alone does not put callbacks less than
        // a second apart in time order.
        Assert.Equal(0, a.CompareTo(b));
        Assert.True(new QoTimerEngine.CallbackEntry(12, () => { }, 3).CompareTo(b) > 0);
    }

    private sealed class Item(int value) : IComparable<Item>
    {
        public int Value { get; } = value;

        public int CompareTo(Item? other) => Value.CompareTo(other!.Value);
    }
}
