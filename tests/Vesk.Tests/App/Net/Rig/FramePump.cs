using System.Collections.Concurrent;
using Vesk.Foundation;

namespace Vesk.Tests.App.Net;

/// <summary>
/// The game's main thread for a test: work posted from the HTTP client's threads runs here, between
/// frames of the frame loop, so every awaited step of the client resumes where the game would.
/// </summary>
internal sealed class FramePump : SynchronizationContext
{
    private readonly BlockingCollection<(SendOrPostCallback Callback, object? State)> _posted = new();

    public long Frames { get; private set; }

    public override void Post(SendOrPostCallback d, object? state) => _posted.Add((d, state));

    public override void Send(SendOrPostCallback d, object? state) => throw new NotSupportedException();

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>One frame: what was posted meanwhile, then the frame loop.</summary>
    public void RunFrame(QoSystem system, Action? afterFrame = null)
    {
        // A frame with nothing to do waits a moment for the network instead of spinning.
        if (_posted.TryTake(out var first, 2))
        {
            first.Callback(first.State);
        }

        while (_posted.TryTake(out var item))
        {
            item.Callback(item.State);
        }

        system.Update();
        afterFrame?.Invoke();
        Frames++;
    }

    /// <summary>Frames until the condition holds; false when it has not held within the safety limit.</summary>
    public bool RunUntil(QoSystem system, Func<bool> done, Action? afterFrame = null, double limitSeconds = 30)
    {
        var limit = DateTime.UtcNow.AddSeconds(limitSeconds);
        while (!done())
        {
            if (DateTime.UtcNow > limit)
            {
                return false;
            }

            RunFrame(system, afterFrame);
        }

        return true;
    }
}
