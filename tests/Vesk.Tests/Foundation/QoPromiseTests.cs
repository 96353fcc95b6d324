/*
 * Pins when promise handlers run, how values and errors travel along a chain, and how joins
 * settle. A holder is settled through Resolve or Reject, and the Then family and Pass derive
 * further promises from it. Handlers are queued on the frame loop and not run inside Then or
 * Resolve, so the tests assert around a call to Frame. One Frame also runs work queued during its
 * drain, which lets a whole chain finish in it. Warnings collects what rejections log, and _log
 * records the order of handlers.
 */
using Vesk.Foundation;

namespace Vesk.Tests.Foundation;

public sealed class QoPromiseTests : FrameLoopTest
{
    private readonly List<string> _log = [];

    [Fact]
    public void Handlers_on_a_settled_promise_run_at_the_next_drain_not_during_then()
    {
        var promise = QoPromise.Resolved();
        var derived = promise.Then(() => _log.Add("done"));
        Assert.Empty(_log);
        // The source is settled, but the derived promise stays pending until its handler has run.
        Assert.False(derived.IsCompleted);

        Frame();
        Assert.Equal(["done"], _log);
        Assert.True(derived.IsCompleted);
    }

    [Fact]
    public void Then_without_handlers_forwards_at_once_and_each_rejected_link_logs()
    {
        // With no handler there is nothing to queue, so the state is copied without a Frame.
        var fulfilled = QoPromise.Resolved().Then();
        Assert.Equal(QoPromise.FULFILLED, fulfilled.State);

        var holder = new QoPromiseHolder();
        var error = new InvalidOperationException("lost");
        holder.Reject(error);
        var rejected = holder.Then();
        Assert.Equal(QoPromise.RejectedState, rejected.State);
        Assert.Same(error, rejected.Error);
        // One warning comes from the holder and one from the derived promise, as both are
        // rejected.
        Assert.Equal(2, Warnings.Count);
        Assert.StartsWith("lost\n", Warnings[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_throwing_handler_rejects_the_derived_promise_with_that_very_error()
    {
        var error = new InvalidOperationException("handler");
        Exception? seen = null;
        QoPromise.Resolved().Then(() => throw error).Then(onFail: e => seen = e);
        Frame();
        Assert.Same(error, seen);
        // Only the middle promise is rejected. The last one handled the error and is fulfilled, so
        // it adds no second warning.
        Assert.Single(Warnings);
    }

    [Fact]
    public void A_handled_failure_counts_as_success()
    {
        var holder = new QoPromiseHolder();
        // All three derive from the same holder. The failure handler's return value becomes the
        // result, and for ThenF that is a plain value, not a promise.
        var plain = holder.Then(onFail: _ => { });
        var typed = holder.ThenT(() => 1, _ => 7);
        var flat = holder.ThenF(() => QoPromise.Resolved(1), _ => 8);
        holder.Reject(new InvalidOperationException());
        Frame();
        Assert.Equal(QoPromise.FULFILLED, plain.State);
        Assert.Equal(7, typed.Value);
        Assert.Equal(8, flat.Value);
    }

    [Fact]
    public void Settling_twice_changes_nothing()
    {
        var holder = new QoPromiseHolder<int>();
        var calls = 0;
        holder.Then(_ => calls++);
        holder.Resolve(1);
        // Later settlements are ignored without an exception or a warning, and the first value
        // stays.
        holder.Resolve(2);
        holder.Reject(new InvalidOperationException());
        Frame();
        Assert.Equal(1, calls);
        Assert.Equal(1, holder.Value);
        Assert.Empty(Warnings);
        // A null error is refused even on a pending promise.
        Assert.Throws<ArgumentNullException>(() => new QoPromiseHolder().Reject(null!));
    }

    [Fact]
    public void Rejected_marker_is_quiet_and_reaches_failure_handlers()
    {
        Exception? seen = null;
        QoPromise.Rejected().Then(onFail: e => seen = e);
        QoPromise<int>.Rejected().Then(onFail: _ => _log.Add("typed"));
        Frame();
        Assert.IsType<QoPromise.RejectedException>(seen);
        Assert.Equal(["typed"], _log);
        // The marker exception is exempt from logging, unlike other errors, although failure
        // handlers still receive it.
        Assert.Empty(Warnings);
    }

    [Fact]
    public void Pass_runs_on_rejection_and_passes_the_error_or_its_own_failure()
    {
        var error = new InvalidOperationException("source");
        var holder = new QoPromiseHolder();
        var passed = holder.Pass(() => _log.Add("pass"));
        // The callback's own exception takes the place of the source error; the sibling above
        // keeps the original one.
        var replaced = holder.Pass(() => throw new ArgumentException("pass failed"));
        holder.Reject(error);
        Frame();
        Assert.Equal(["pass"], _log);
        Assert.Same(error, passed.Error);
        Assert.IsType<ArgumentException>(replaced.Error);

        // Without a callback there is nothing to wait for, so the same promise is returned and no
        // new one is derived.
        Assert.Same(holder, holder.Pass(null));
        var typed = QoPromise.Resolved(5).Pass(() => { });
        Frame();
        Assert.Equal(5, typed.Value);
    }

    [Fact]
    public void ThenT_and_ThenF_need_a_success_handler_and_register_nothing_without_it()
    {
        var holder = new QoPromiseHolder();
        Assert.Throws<NotImplementedException>(() => holder.ThenT<int>(null));
        Assert.Throws<NotImplementedException>(() => holder.ThenF<int>(null));
        Assert.Throws<NotImplementedException>(() => QoPromise.Resolved(1).ThenT<int>(null));
        holder.Resolve();
        // The rejected calls must leave no handler behind, otherwise Resolve would have queued
        // work.
        Assert.Equal(0, Loop.PendingCount);
    }

    [Fact]
    public void ThenP_on_an_already_fulfilled_inner_promise_settles_two_steps_later_in_one_drain()
    {
        var holder = new QoPromiseHolder();
        var derived = holder.ThenP(() =>
        {
            _log.Add("outer");
            return QoPromise.Resolved();
        });
        holder.Resolve();
        // Resolve has already queued "outer", so this goes second. When "outer" returns its inner
        // promise, settling the derived one is queued behind this entry, and only then is
        // "derived" queued, all within the same drain.
        Loop.ScheduleNextTick(() => _log.Add("queued after resolve"));
        derived.Then(() => _log.Add("derived"));

        Frame();

        Assert.Equal(["outer", "queued after resolve", "derived"], _log);
        Assert.True(derived.IsCompleted);
    }

    [Fact]
    public void ThenP_and_ThenF_pass_an_inner_failure_and_a_missing_inner_promise_fails()
    {
        var error = new InvalidOperationException("inner");
        var failing = QoPromise.Resolved().ThenP(() => RejectedWith(error));
        // Returning null instead of a promise rejects the derived promise, so waiters are told and
        // do not hang.
        var missing = QoPromise.Resolved().ThenP(() => null!);
        var typed = QoPromise.Resolved("x").ThenF(s => QoPromise.Resolved(s + "y"));
        Frame();
        Assert.Same(error, failing.Error);
        Assert.IsType<NullReferenceException>(missing.Error);
        Assert.Equal("xy", typed.Value);
    }

    [Fact]
    public void A_chain_of_three_runs_in_order_within_one_drain()
    {
        var holder = new QoPromiseHolder();
        // "g" can be queued only after "f" has settled its promise, so the drain must go on with
        // entries added while it runs.
        holder.Then(() => _log.Add("f")).Then(() => _log.Add("g")).Then(() => _log.Add("h"));
        holder.Resolve();
        Frame();
        Assert.Equal(["f", "g", "h"], _log);
    }

    [Fact]
    public void Typed_chain_carries_values_through_every_continuation()
    {
        var holder = new QoPromiseHolder<int>();
        // The value goes 20, 40, 41 and ends as the text "41".
        var result = holder
            .ThenT(v => v * 2)
            .ThenF(v => QoPromise.Resolved(v + 1))
            .ThenT(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var untyped = holder.ThenP(_ => QoPromise.Resolved());
        holder.Resolve(20);
        Frame();
        Assert.Equal("41", result.Value);
        Assert.True(untyped.IsCompleted);
    }

    [Fact]
    public void Join_of_none_is_resolved_and_of_one_is_that_promise()
    {
        // An empty join needs no Frame, and a single input is handed back by reference, even when
        // rejected.
        Assert.True(QoPromise.Await([]).IsCompleted);
        var rejected = RejectedWith(new InvalidOperationException());
        Assert.Same(rejected, QoPromise.Await([rejected]));
    }

    [Fact]
    public void Join_of_settled_promises_is_pending_until_the_next_drain()
    {
        // From two inputs on, the join learns of them through queued handlers, so it is pending
        // even though both are already settled.
        var join = QoPromise.Await([QoPromise.Resolved(), QoPromise.Resolved()]);
        Assert.False(join.IsCompleted);
        Frame();
        Assert.Equal(QoPromise.FULFILLED, join.State);
    }

    [Fact]
    public void Join_waits_for_every_input_and_counts_a_repeated_input_twice()
    {
        var a = new QoPromiseHolder();
        var b = new QoPromiseHolder();
        var join = QoPromise.Await([a, b]);
        a.Resolve();
        Frame();
        Assert.False(join.IsCompleted);
        b.Resolve();
        Frame();
        Assert.True(join.IsCompleted);

        var twice = new QoPromiseHolder();
        // The join expects two completions, and the one promise must deliver both; counting
        // distinct inputs only once would break the match.
        var joinTwice = QoPromise.Await([twice, twice]);
        twice.Resolve();
        Frame();
        Assert.True(joinTwice.IsCompleted);
    }

    [Fact]
    public void Join_with_a_rejected_input_is_rejected_so_waiters_hear_of_it()
    {
        var error = new InvalidOperationException("input failed");
        var ok = new QoPromiseHolder();
        var failing = new QoPromiseHolder();
        var join = QoPromise.Await([ok, failing]);
        Exception? seen = null;
        join.Then(() => _log.Add("joined"), e => seen = e);

        // The failure comes first and the other input still resolves. The join must stay rejected
        // and hand over the very same error, not a wrapper.
        failing.Reject(error);
        ok.Resolve();
        Frame();

        Assert.Equal(QoPromise.RejectedState, join.State);
        Assert.Same(error, seen);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_missing_entry_fails_the_join_with_a_null_reference()
    {
        var first = new QoPromiseHolder();
        // The exception leaves Await itself and is not turned into a rejected promise.
        Assert.Throws<NullReferenceException>(() => QoPromise.Await([first, null!]));
    }

    [Fact]
    public void Scheduling_without_a_frame_loop_fails_with_the_injector_error()
    {
        var holder = new QoPromiseHolder();
        holder.Then(() => { });
        // The loop is looked up when a handler has to be queued. Then succeeded on a pending
        // promise, so the missing binding surfaces only in Resolve.
        QoInjector.Clear();
        Assert.Throws<KeyNotFoundException>(holder.Resolve);
    }

    /// <summary>
    /// Gives an already rejected promise; the Reject inside also logs a warning, which counts for a
    /// test that checks Warnings.
    /// </summary>
    private static QoPromise RejectedWith(Exception error)
    {
        var holder = new QoPromiseHolder();
        holder.Reject(error);
        return holder;
    }
}
