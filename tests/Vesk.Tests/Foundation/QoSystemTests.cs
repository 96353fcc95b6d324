/*
 * Pins down the order of work in one frame of the loop: engines tick in the order added, the
 * shared NextTick task completes, TickSignal fires, then the queue of scheduled items drains. The
 * tests register work on the inherited Loop, run it with Frame and compare what was written to
 * _log or to local counters. Exceptions leave Frame, so some tests also check which work survives
 * for the following frame. QoDeferredCallback is tested here because its calls go through the same
 * queue.
 */
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Foundation;
using Vesk.Engine.Hosting;

namespace Vesk.Tests.Foundation;

public sealed class QoSystemTests : FrameLoopTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the log starts empty.
    /// </summary>
    private readonly List<string> _log = [];

    [Fact]
    public void Frame_runs_engines_in_order_then_next_frame_task_then_tick_then_queue()
    {
        var first = new RecordingEngine("clock", _log);
        var second = new RecordingEngine("systems", _log);
        Loop.AddEngine(first);
        Loop.AddEngine(second);
        Loop.TickSignal.Bind(() => _log.Add("tick"));
        // ExecuteSynchronously runs the continuation on the thread that completes the task.
        // Otherwise it could be sent to the thread pool and land anywhere in the log.
        Loop.NextTick.ContinueWith(_ => _log.Add("task"), TaskContinuationOptions.ExecuteSynchronously);
        Loop.ScheduleNextTick(() =>
        {
            _log.Add("item");
            // Work queued during the drain belongs to the same drain, which is why nothing is
            // pending after one frame.
            Loop.ScheduleNextTick(() => _log.Add("queued while draining"));
        });

        Frame();

        Assert.Equal(["clock", "systems", "task", "tick", "item", "queued while draining"], _log);
        Assert.Equal(0, Loop.PendingCount);
    }

    [Fact]
    public void Removed_engine_ticks_until_the_next_frame_starts_and_duplicates_go_one_at_a_time()
    {
        var engine = new RecordingEngine("e", _log);
        Loop.AddEngine(engine);
        Loop.AddEngine(engine);
        // The signal fires after the engines, so the first frame has already logged twice. Each
        // call removes one of the two registrations, which leaves one tick for the second frame.
        Loop.TickSignal.Bind(() => Loop.RemoveEngine(engine));

        Frame();
        Assert.Equal(2, _log.Count);

        _log.Clear();
        Frame();
        Assert.Single(_log);
    }

    [Fact]
    public void A_failing_engine_stops_the_frame_and_the_next_frame_runs_everything()
    {
        var failing = new FailingEngine();
        Loop.AddEngine(failing);
        Loop.AddEngine(new RecordingEngine("after", _log));
        Loop.TickSignal.Bind(() => _log.Add("tick"));
        Loop.ScheduleNextTick(() => _log.Add("item"));
        var task = Loop.NextTick;

        // The exception skips the later engine, the task, the tick and the queue. None of it is
        // lost: the next frame completes this same task and runs the item.
        Assert.Throws<InvalidOperationException>(Frame);
        Assert.Empty(_log);
        Assert.False(task.IsCompleted);

        failing.Fail = false;
        Frame();
        Assert.Equal(["after", "tick", "item"], _log);
        Assert.True(task.IsCompleted);
    }

    [Fact]
    public void A_failing_item_leaves_the_rest_queued_for_the_next_drain()
    {
        Loop.ScheduleNextTick(() => throw new InvalidOperationException("boom"));
        Loop.ScheduleNextTick(() => _log.Add("second"));

        Assert.Throws<InvalidOperationException>(Frame);
        Assert.Empty(_log);
        // Bound after the failed frame, so the log shows only the second one. The leftover item
        // waits for its usual place behind the tick.
        Loop.TickSignal.Bind(() => _log.Add("tick"));

        Frame();
        Assert.Equal(["tick", "second"], _log);
    }

    [Fact]
    public void Next_frame_waiters_share_one_completion_and_a_late_reader_waits_a_frame()
    {
        var a = Loop.NextTick;
        var b = Loop.NextTick;
        Assert.Same(a, b);

        Task<bool>? late = null;
        // Read in the tick phase, when this frame's task has already completed, so the reader gets
        // a new task. The ??= keeps that first one when the second frame ticks.
        Loop.TickSignal.Bind(() => late ??= Loop.NextTick);
        Frame();
        Assert.True(a.IsCompletedSuccessfully);
        Assert.False(late!.IsCompleted);

        Frame();
        Assert.True(late.IsCompleted);
    }

    [Fact]
    public void Awaiting_steps_resume_on_the_main_thread_inside_the_frame()
    {
        using var host = new EngineHost(new HeadlessBackend());
        host.Open();
        var mainThread = Environment.CurrentManagedThreadId;
        var steps = new List<string>();
        Loop.TickSignal.Bind(() => steps.Add("tick"));

        async Task Walk()
        {
            await Loop.NextTick;
            steps.Add(Environment.CurrentManagedThreadId == mainThread ? "first on main" : "first elsewhere");
            // This read happens while the frame is still running and must return the next frame's
            // task, or both steps would be logged in one frame.
            await Loop.NextTick;
            steps.Add(Environment.CurrentManagedThreadId == mainThread ? "second on main" : "second elsewhere");
        }

        // Walk runs synchronously up to its first await, so it is already waiting when the first
        // frame starts.
        var walk = Walk();
        Frame();
        Assert.Equal(["first on main", "tick"], steps);
        Frame();
        Assert.Equal(["first on main", "tick", "second on main", "tick"], steps);
        Assert.True(walk.IsCompletedSuccessfully);
    }

    [Fact]
    public void With_no_engines_the_frame_still_completes_the_task_ticks_and_drains()
    {
        var task = Loop.NextTick;
        var ticks = 0;
        var items = 0;
        // Binding to this signal does not call the handler, so one frame gives exactly one tick.
        Loop.TickSignal.Bind(() => ticks++);
        Loop.ScheduleNextTick(() => items++);

        Frame();

        Assert.True(task.IsCompleted);
        Assert.Equal(1, ticks);
        Assert.Equal(1, items);
    }

    [Fact]
    public void Deferred_callback_merges_invokes_and_can_requeue_from_its_own_callback()
    {
        var calls = 0;
        QoDeferredCallback? deferred = null;
        deferred = new QoDeferredCallback(() =>
        {
            calls++;
            if (calls == 1)
            {
                // The callback must no longer count as queued while it runs, or this Invoke would
                // be merged away. The check on calls stops the repetition after the second run.
                deferred!.Invoke();
            }
        });

        deferred.Invoke();
        deferred.Invoke();
        deferred.Invoke();
        Assert.Equal(1, Loop.PendingCount);

        Frame();
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Deferred_callback_that_throws_is_idle_again()
    {
        var fail = true;
        var calls = 0;
        var deferred = new QoDeferredCallback(() =>
        {
            calls++;
            if (fail)
            {
                throw new InvalidOperationException();
            }
        });

        deferred.Invoke();
        Assert.Throws<InvalidOperationException>(Frame);
        // If the callback still counted as queued after throwing, the later Invoke would merge
        // into a queue entry that no longer exists.
        Assert.False(deferred.IsQueued);

        fail = false;
        deferred.Invoke();
        Frame();
        Assert.Equal(2, calls);
    }

    private sealed class RecordingEngine(string name, List<string> log) : QoSystemEngine
    {
        public void Tick() => log.Add(name);
    }

    private sealed class FailingEngine : QoSystemEngine
    {
        public bool Fail { get; set; } = true;

        public void Tick()
        {
            if (Fail)
            {
                throw new InvalidOperationException("engine failed");
            }
        }
    }
}
