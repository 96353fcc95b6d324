using Vesk.Engine.Core;

namespace Vesk.Engine.Scenes;

/// <summary>
/// Main-thread continuations stepped by the frame: next-frame and timed waiters resume after the
/// components' Update, end-of-frame waiters after LateUpdate, and work posted to the main thread
/// (an awaited task finishing elsewhere) runs at both points. Nothing resumes on the thread pool.
/// </summary>
public sealed class FrameScheduler : SynchronizationContext
{
    private static readonly TimeSpan _sendLimit = TimeSpan.FromSeconds(30);

    private readonly Lock _gate = new();
    private readonly int _mainThreadId;
    // Each queue has a spare that is swapped in while the other runs, so a frame with nothing
    // new to do allocates nothing; what runs may queue more, which waits for the next point.
    private List<Action> _nextFrame = [];
    private List<Action> _nextFrameSpare = [];
    private List<Action> _endOfFrame = [];
    private List<Action> _endOfFrameSpare = [];
    private readonly List<(double At, long Order, Action Resume)> _timed = [];
    private readonly List<Action> _dueTimed = [];
    private Queue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private Queue<(SendOrPostCallback Callback, object? State)> _postedSpare = new();
    private long _timedOrder;

    // The soonest time among the timed waiters (infinity with none): a frame before it has none due and leaves the list alone.
    private double _earliestTimed = double.PositiveInfinity;
    private readonly ManualResetEventSlim _postedSignal = new();

    public FrameScheduler()
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
    }

    public static FrameScheduler? Running { get; internal set; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_gate)
        {
            _posted.Enqueue((d, state));
        }

        _postedSignal.Set();
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Post(_ =>
        {
            try
            {
                d(state);
            }
            finally
            {
                done.Set();
            }
        }, null);
        // Send is synchronous by contract; a main thread that never runs the work must not hang the caller for good.
        if (!done.Wait(_sendLimit))
        {
            throw new TimeoutException("The main thread did not run the sent work in time");
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    internal void AddNextFrame(Action resume)
    {
        lock (_gate)
        {
            _nextFrame.Add(resume);
        }
    }

    internal void AddEndOfFrame(Action resume)
    {
        lock (_gate)
        {
            _endOfFrame.Add(resume);
        }
    }

    internal void AddTimed(double at, Action resume)
    {
        lock (_gate)
        {
            _timed.Add((at, _timedOrder++, resume));
            _earliestTimed = Math.Min(_earliestTimed, at);
        }
    }

    /// <summary>The frame's task point: waiters of the next frame, due timers, then posted work.</summary>
    internal void RunFrameTasks(double now)
    {
        List<Action> due;
        lock (_gate)
        {
            due = _nextFrame;
            _nextFrame = _nextFrameSpare;
            _nextFrameSpare = due;
            TakeDueTimed(now);
        }

        foreach (var resume in due)
        {
            Run(resume);
        }

        due.Clear();
        foreach (var resume in _dueTimed)
        {
            Run(resume);
        }

        _dueTimed.Clear();
        DrainPosted();
    }

    internal void RunEndOfFrame()
    {
        List<Action> due;
        lock (_gate)
        {
            due = _endOfFrame;
            _endOfFrame = _endOfFrameSpare;
            _endOfFrameSpare = due;
        }

        foreach (var resume in due)
        {
            Run(resume);
        }

        due.Clear();
        DrainPosted();
    }

    /// <summary>Blocks until work is posted or the time is up (a host holding its frame waits here).</summary>
    internal void WaitForPosted(TimeSpan limit)
    {
        lock (_gate)
        {
            if (_posted.Count > 0)
            {
                return;
            }
        }

        if (_postedSignal.Wait(limit))
        {
            _postedSignal.Reset();
        }
    }

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next point.</summary>
    internal void DrainPosted()
    {
        Queue<(SendOrPostCallback Callback, object? State)> batch;
        lock (_gate)
        {
            if (_posted.Count == 0)
            {
                return;
            }

            batch = _posted;
            _posted = _postedSpare;
            _postedSpare = batch;
        }

        while (batch.Count > 0)
        {
            var (callback, state) = batch.Dequeue();
            try
            {
                callback(state);
            }
            catch (Exception e)
            {
                Log.Unhandled(e, "Frame task failed");
            }
        }
    }

    // Under the gate: moves the waiters whose time has come, in the order they were added (the
    // list is kept in that order), to the due list.
    private void TakeDueTimed(double now)
    {
        if (_earliestTimed > now)
        {
            return;
        }

        var kept = 0;
        var earliest = double.PositiveInfinity;
        for (var i = 0; i < _timed.Count; i++)
        {
            var timed = _timed[i];
            if (timed.At <= now)
            {
                _dueTimed.Add(timed.Resume);
            }
            else
            {
                _timed[kept++] = timed;
                earliest = Math.Min(earliest, timed.At);
            }
        }

        _timed.RemoveRange(kept, _timed.Count - kept);
        _earliestTimed = earliest;
    }

    private static void Run(Action resume)
    {
        try
        {
            resume();
        }
        catch (Exception e)
        {
            Log.Unhandled(e, "Frame task failed");
        }
    }
}
