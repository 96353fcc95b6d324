/*
 * Tests how each kind of resource turns clock time and writes into an amount, and when it signals
 * a change. A resource is built from a small record through a ResourceCollection, then the test
 * clock is moved and the amount read again. AmountChangedSignal reports at once, while
 * ChangedSignal waits for the next Frame, so several tests run a frame and reset their counter
 * before measuring.
 */
using Vesk.Content.Scripts;
using Vesk.Models.Resources;

namespace Vesk.Tests.Models;

public sealed class ResourceTests : ModelWorld
{
    private readonly Dictionary<string, object?> _root = new();

    [Fact]
    public void Consumable_counts_whole_periods_only_while_running_and_a_write_restarts_the_period()
    {
        var hunger = Build<ConsumableResource>(new() { ["type"] = "consumable", ["period"] = 60, ["step"] = 1, ["maximum"] = 5 });
        hunger.IsRunning = true;
        // With a period of 60, 150 seconds make two whole steps, and the 30 left over stay in Ts
        // for the next one.
        Advance(150);
        Assert.Equal(2, hunger.Amount);
        Assert.Equal(30, hunger.Ts);

        hunger.IsRunning = false;
        // An hour passes while the resource is stopped, and none of it may count.
        Advance(3600);
        hunger.IsRunning = true;
        Assert.Equal(2, hunger.Amount);

        Advance(45);
        // The write throws away the time gathered towards the next step, so Ts is 0 again, and 9
        // is capped at the maximum of 5.
        hunger.Amount = 9;
        Assert.Equal(5, hunger.Amount);
        Assert.Equal(0, hunger.Ts);
        Assert.True(hunger.IsAtMaximumAndRunning);
        hunger.Amount = -3;
        Assert.Equal(0, hunger.Amount);

        hunger.Amount = 5;
        hunger.IsRunning = false;
        Assert.False(hunger.IsAtMaximumAndRunning);
    }

    [Fact]
    public void Recovery_counts_from_the_moment_of_spending_and_ignores_a_clock_that_went_back()
    {
        var energy = Build<RecoveryResource>(new() { ["type"] = "recovery", ["time_recovery"] = 300, ["max_amount"] = 10 });
        energy.Amount = 10;
        var spent = Clock.Now;
        energy.Amount = 7;
        Assert.Equal(spent, energy.Ts);

        // At 300 seconds a point, 650 seconds give back two. Ts moves on by 600, not 650, so the
        // last 50 seconds still count towards the next point.
        Advance(650);
        Assert.Equal(9, energy.Amount);
        Assert.Equal(spent + 600, energy.Ts);

        // The clock now stands ten seconds before Ts. The amount must not fall, and Ts must not
        // follow the clock back.
        Clock.SyncTime(spent + 590);
        Assert.Equal(9, energy.Amount);
        Assert.Equal(spent + 600, energy.Ts);
    }

    [Fact]
    public void Expiring_falls_back_to_zero_in_a_new_period_and_signals_every_write()
    {
        var day = Math.Floor(Start / 86400) * 86400;
        // This is 60 seconds before the period ends, so the later step of 120 seconds crosses into
        // the next one.
        Clock.SyncTime(day + 86340);
        var counter = Build<ExpiringResource>(new() { ["type"] = "expiring", ["begin"] = 0, ["period"] = 86400 });
        var signals = new List<(double, double)>();
        counter.AmountChangedSignal.Bind((o, n) => signals.Add((o, n)));
        counter.Amount = 3;
        // Writing the same value again signals too, as the second pair (3, 3) shows.
        counter.Amount = 3;
        Assert.Equal([(0.0, 3.0), (3.0, 3.0)], signals);

        Advance(120);
        Assert.Equal(0, counter.Amount);
        // The fall to zero raises no signal; the list still holds just the two writes.
        Assert.Equal(2, signals.Count);

        // A negative amount does not expire: -1 is still there two whole periods later.
        counter.Amount = -1;
        Advance(86400 * 2);
        Assert.Equal(-1, counter.Amount);
    }

    /// <summary>
    /// From 95, a write of 150 stores 100 but signals 150. From 100, the same write changes nothing
    /// stored and stays silent. There is no floor, so -40 is kept as it is.
    /// </summary>
    [Theory]
    [InlineData(95, 150, 100, true, 150)]
    [InlineData(100, 100, 100, false, 0)]
    [InlineData(100, 150, 100, false, 0)]
    [InlineData(10, -40, -40, true, -40)]
    public void Limited_caps_above_but_signals_the_value_asked_for(double start, double written, double stored, bool signalled, double carried)
    {
        var health = Build<LimitedResource>(new() { ["type"] = "limited", ["max_amount"] = 100 });
        health.Amount = start;
        (double Old, double New)? seen = null;
        // Bound after the starting amount is written, so only the second write can be seen.
        health.AmountChangedSignal.Bind((o, n) => seen = (o, n));
        health.Amount = written;
        Assert.Equal(stored, health.Amount);
        Assert.Equal(signalled, seen.HasValue);
        if (signalled)
        {
            Assert.Equal((start, carried), seen!.Value);
        }
    }

    [Fact]
    public void Int_truncates_toward_zero_and_timestamp_announces_its_end_on_the_next_tick()
    {
        var count = Build<IntResource>(new() { ["type"] = "int" });
        // Rounding down would give -3 here; truncation gives -2.
        count.Amount = -2.9;
        Assert.Equal(-2, count.IntAmount);

        var until = Build<TimestampResource>(new() { ["type"] = "timestamp" });
        until.Amount = Clock.Now + 10;
        var changes = 0;
        until.ChangedSignal.Bind(() => changes++);
        Frame();
        changes = 0;
        until.Update();
        Advance(11);
        // The end, ten seconds on, has passed by now, but Update only queues the signal and the
        // next Frame delivers it.
        until.Update();
        Assert.Equal(0, changes);
        Frame();
        Assert.Equal(1, changes);
        Assert.False(until.IsActive);
    }

    [Fact]
    public void Experience_recounts_its_level_and_levels_up_once_through_every_reward_in_order()
    {
        var xp = State.Resources!.Get<ExperienceResource>("experience")!;
        Assert.Equal(1, xp.Level);
        var levels = new List<(int, int)>();
        xp.LevelChangedSignal.Bind((o, n) => levels.Add((o, n)));

        // Gaining experience does not raise the level by itself; the level stays 1 until
        // TryLevelUp is called.
        xp.Amount = 350;
        Assert.Equal(1, xp.Level);
        xp.TryLevelUp(new ScriptContext(State.Root!, null));
        Assert.Equal(3, xp.Level);
        // Two levels are gained in one call, yet listeners hear one change, from 1 straight to 3.
        Assert.Equal([(1, 3)], levels);
        Assert.Equal(11, State.GetPlayerResource("coins"));

        // Capped at the last threshold; at the top the level stays the last entry and nothing runs twice.
        xp.Amount = 99999;
        Assert.Equal(1500, xp.Amount);
        xp.TryLevelUp(new ScriptContext(State.Root!, null));
        xp.TryLevelUp(new ScriptContext(State.Root!, null));
        Assert.Equal(5, xp.Level);
        Assert.True(xp.IsAtMaximum);
        Assert.Equal(5, xp.RecountLevelIndex());
    }

    [Fact]
    public void A_collection_logs_missing_keys_checks_kinds_and_forwards_changes_on_the_next_tick()
    {
        var stats = new ResourceCollection(new Dictionary<string, object?>
        {
            ["health"] = new Dictionary<string, object?> { ["type"] = "limited", ["max_amount"] = 10 },
            ["gold"] = new Dictionary<string, object?> { ["type"] = "int" },
        });
        stats.AttachData("stats", _root);
        Assert.Null(stats["mana"]);
        Assert.Contains("Failed to locate key 'mana'", Warnings);
        // A missing key gives null and a warning, but asking for a resource as the wrong kind
        // throws.
        Assert.Throws<InvalidCastException>(() => stats.Get<ConsumableResource>("health"));
        Assert.Equal(["health", "gold"], ((IEnumerable<IResource>)stats).Select(r => r == stats["health"] ? "health" : "gold"));

        var changes = 0;
        stats.ChangedSignal.Bind(() => changes++);
        Frame();
        changes = 0;
        // Two writes to different resources within one tick are joined into a single signal.
        stats["gold"]!.Amount = 3;
        stats["health"]!.Amount = 4;
        Assert.Equal(0, changes);
        Frame();
        Assert.Equal(1, changes);

        // An unknown type already fails in the constructor, before any data is attached.
        var unknown = Assert.Throws<KeyNotFoundException>(() => new ResourceCollection(new Dictionary<string, object?>
        {
            ["x"] = new Dictionary<string, object?> { ["type"] = "magic" },
        }));
        Assert.Contains("'magic'", unknown.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Wraps the record in a collection of one, because the resource gets its data through
    /// AttachData. The count in the name keeps a second collection in the same test apart from the
    /// first.
    /// </summary>
    private T Build<T>(Dictionary<string, object?> record)
        where T : Resource
    {
        var collection = new ResourceCollection(new Dictionary<string, object?> { ["r"] = record });
        collection.AttachData("c" + _root.Count, _root);
        return collection.Get<T>("r")!;
    }
}
