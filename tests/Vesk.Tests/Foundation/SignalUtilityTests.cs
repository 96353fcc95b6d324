/*
 * Covers the helpers around the emitters: async signals that join their listeners' promises, a
 * binder that undoes its own binds, a lock counter, a start/stop switch and the static bind
 * counter. Listeners write to a shared log, so most asserts check the order of calls as well as
 * their number. The async tests run Frame() from the base class before they look at a joined
 * promise.
 */
using Vesk.Foundation;

namespace Vesk.Tests.Foundation;

public sealed class SignalUtilityTests : FrameLoopTest
{
    private readonly List<string> _log = [];

    [Fact]
    public void Async_signal_without_listeners_returns_a_resolved_promise()
    {
        // With nothing to wait for, the promise is already complete when Emit returns, without a
        // frame.
        Assert.True(new QoAsyncSignalEmitter().Emit().IsCompleted);
        Assert.True(new QoAsyncSignalEmitter<int>().Emit(1).IsCompleted);
    }

    [Fact]
    public void Async_signal_joins_listener_promises_and_drops_once_listeners_after_emitting()
    {
        var signal = new QoAsyncSignalEmitter<string>();
        // Resolved by hand below, so this one listener holds the joined promise open for as long
        // as the test wants.
        var slow = new QoPromiseHolder();
        signal.Bind(s =>
        {
            _log.Add("bound " + s);
            return slow;
        });
        signal.Once(s =>
        {
            _log.Add("once " + s);
            return QoPromise.Resolved();
        });

        var first = signal.Emit("a");
        // Running a frame first shows that the join waits for the slow promise and not merely for
        // the loop to turn.
        Frame();
        Assert.False(first.IsCompleted);
        slow.Resolve();
        Frame();
        Assert.True(first.IsCompleted);

        signal.Emit("b");
        Assert.Equal(["bound a", "once a", "bound b"], _log);
    }

    [Fact]
    public void A_throwing_async_listener_keeps_once_listeners_for_the_next_emission()
    {
        var signal = new QoAsyncSignalEmitter();
        var fail = true;
        // Registered before the throwing listener, so it logs before the exception in the first
        // emission.
        signal.Once(() =>
        {
            _log.Add("once");
            return QoPromise.Resolved();
        });
        signal.Bind(() => fail ? throw new InvalidOperationException() : QoPromise.Resolved());

        // The exception leaves Emit directly and is not carried by a promise.
        Assert.Throws<InvalidOperationException>(() => signal.Emit());
        fail = false;
        signal.Emit();
        signal.Emit();
        // The first emission logs "once" and then fails, so the listener is kept. The second logs
        // it again and drops it, and the third logs nothing.
        Assert.Equal(["once", "once"], _log);
    }

    [Fact]
    public void Async_listeners_may_bind_and_tear_during_an_emission()
    {
        var signal = new QoAsyncSignalEmitter();
        Func<QoPromise> other = () =>
        {
            _log.Add("other");
            return QoPromise.Resolved();
        };
        signal.Bind(() =>
        {
            // Removes a listener further on and adds a new one during the walk. What is pinned is
            // that Emit copes with both changes and that its joined promise still completes.
            signal.Tear(other);
            signal.Bind(() => QoPromise.Resolved());
            return QoPromise.Resolved();
        });
        signal.Bind(other);
        var joined = signal.Emit();
        Frame();
        Assert.True(joined.IsCompleted);
    }

    [Fact]
    public void Binder_tears_everything_it_bound_and_can_do_so_twice()
    {
        var plain = new QoSignalEmitter(false);
        var typed = new QoSignalEmitter<int>();
        var binder = new QoSignalBinder();
        binder.Bind(plain, () => _log.Add("plain"));
        binder.Bind<int>(typed, v => _log.Add("typed"));

        binder.TearAll();
        // The second call has nothing left to tear and must pass quietly.
        binder.TearAll();
        plain.Emit();
        typed.Emit(1);
        Assert.Empty(_log);
        Assert.Equal(0, plain.ListenerCount);
    }

    [Fact]
    public void Lock_counter_announces_only_the_first_lock_and_the_last_unlock()
    {
        var counter = new QoSignalingLockCounter(strict: true);
        // Binding here calls back at once with the current value, which is the first "changed
        // False" in the log. The other two signals stay silent on bind.
        counter.ChangedSignal.Bind(v => _log.Add("changed " + v));
        counter.LockedSignal.Bind(() => _log.Add("locked"));
        counter.UnlockedSignal.Bind(() => _log.Add("unlocked"));

        counter.Lock();
        // Raises the count to 2 without a signal; the next Unlock brings it to 1, also silent and
        // still locked.
        counter.Lock();
        counter.Unlock();
        Assert.True(counter.IsLocked);
        counter.Unlock();
        Assert.False(counter.IsLocked);

        // The order differs by direction: "locked" comes before the change to True, but "unlocked"
        // comes after the change to False.
        Assert.Equal(["changed False", "locked", "changed True", "changed False", "unlocked"], _log);
        // A strict counter throws on an unlock too many and stays unlocked, so the failed call
        // does not upset its state. The lenient one below accepts the same call.
        Assert.Throws<InvalidOperationException>(counter.Unlock);
        Assert.False(counter.IsLocked);

        var lenient = new QoSignalingLockCounter(strict: false);
        lenient.Unlock();
        Assert.False(lenient.IsLocked);
    }

    [Fact]
    public void Switch_calls_listeners_of_the_current_state_at_once()
    {
        var sw = new QoSignalingSwitch(false);
        sw.StoppedSignal.Bind(() => _log.Add("stopped"));
        sw.StartedSignal.Bind(() => _log.Add("started"));
        Assert.Equal(["stopped"], _log);

        sw.Start();
        // Starting a running switch signals nothing, so "started" is logged once.
        sw.Start();
        Assert.Equal(["stopped", "started"], _log);

        _log.Clear();
        // Now the switch is running, so the started signal calls a new listener at once and the
        // stopped signal waits.
        sw.StartedSignal.Bind(() => _log.Add("late started"));
        sw.StoppedSignal.Bind(() => _log.Add("late stopped"));
        Assert.Equal(["late started"], _log);
        Assert.True(new QoSignalingSwitch(true).IsStarted);
    }

    [Fact]
    public void Bind_counter_counts_up_and_down()
    {
        // The count is static and shared across the process, so the test compares with the value
        // it found (two up, one down gives +1) and puts that value back at the end.
        var before = BindCounter.Count;
        BindCounter.Record(null, null);
        BindCounter.Record(null, null);
        BindCounter.Remove(null, null);
        Assert.Equal(before + 1, BindCounter.Count);
        BindCounter.Count = before;
    }
}
