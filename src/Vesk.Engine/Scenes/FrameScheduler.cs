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

    private readonly object _gate = new();
    private readonly int _mainThreadId;
    private List<Action> _nextFrame = [];
    private List<Action> _endOfFrame = [];
    private readonly List<(double At, long Order, Action Resume)> _timed = [];
    private Queue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private long _timedOrder;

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
        }
    }

    /// <summary>The frame's task point: waiters of the next frame, due timers, then posted work.</summary>
    internal void RunFrameTasks(double now)
    {
        List<Action> due;
        List<(double At, long Order, Action Resume)> dueTimed;
        lock (_gate)
        {
            due = _nextFrame;
            _nextFrame = [];
            if (_timed.Count == 0)
            {
                dueTimed = [];
            }
            else
            {
                dueTimed = _timed.Where(t => t.At <= now).OrderBy(t => t.Order).ToList();
                _timed.RemoveAll(t => t.At <= now);
            }
        }

        foreach (var resume in due)
        {
            Run(resume);
        }

        foreach (var timed in dueTimed)
        {
            Run(timed.Resume);
        }

        DrainPosted();
    }

    internal void RunEndOfFrame()
    {
        List<Action> due;
        lock (_gate)
        {
            due = _endOfFrame;
            _endOfFrame = [];
        }

        foreach (var resume in due)
        {
            Run(resume);
        }

        DrainPosted();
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
            _posted = new Queue<(SendOrPostCallback Callback, object? State)>();
        }

        while (batch.Count > 0)
        {
            var (callback, state) = batch.Dequeue();
            Run(() => callback(state));
        }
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
