/*
 * Turns a frame step into something that can be awaited. A factory call packs a wait kind and a
 * time into an awaitable, whose awaiter hands the rest of the async method to the matching queue
 * of the running FrameScheduler. The scheduler is looked up in OnCompleted, which throws
 * InvalidOperationException when no host is running.
 */
using System.Runtime.CompilerServices;
using Vesk.Engine.Core;

namespace Vesk.Engine.Scenes;

/// <summary>Awaitable frame steps: <c>await Frames.NextFrame()</c>, <c>EndOfFrame()</c>, <c>Seconds(s)</c>.</summary>
public static class Frames
{
    public static FrameAwaitable NextFrame() => new(FrameWait.NextFrame, 0);

    public static FrameAwaitable EndOfFrame() => new(FrameWait.EndOfFrame, 0);

    /// <summary>Resumes at the task point of the first frame at least this many seconds of game time later.</summary>
    public static FrameAwaitable Seconds(double seconds) => new(FrameWait.Timed, Time.TimeSinceStartup + seconds);

    internal static FrameScheduler Scheduler =>
        FrameScheduler.Running ?? throw new InvalidOperationException("No engine host is running: frame waits need one");
}

internal enum FrameWait
{
    NextFrame,
    EndOfFrame,
    Timed,
}

public readonly struct FrameAwaitable
{
    private readonly FrameWait _kind;
    /// <summary>
    /// An absolute time, fixed when Seconds is called and not when the result is awaited:
    /// Seconds(2) called at 10 gives 12. The other kinds store 0 and don't use it.
    /// </summary>
    private readonly double _at;

    internal FrameAwaitable(FrameWait kind, double at)
    {
        _kind = kind;
        _at = at;
    }

    public FrameAwaiter GetAwaiter() => new(_kind, _at);
}

public readonly struct FrameAwaiter : INotifyCompletion
{
    private readonly FrameWait _kind;
    private readonly double _at;

    internal FrameAwaiter(FrameWait kind, double at)
    {
        _kind = kind;
        _at = at;
    }

    /// <summary>
    /// False even for Seconds(0), so an await suspends and resumes from a scheduler queue.
    /// </summary>
    public bool IsCompleted => false;

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation)
    {
        var scheduler = Frames.Scheduler;
        switch (_kind)
        {
            case FrameWait.NextFrame:
                scheduler.AddNextFrame(continuation);
                break;
            case FrameWait.EndOfFrame:
                scheduler.AddEndOfFrame(continuation);
                break;
            default:
                scheduler.AddTimed(_at, continuation);
                break;
        }
    }
}
