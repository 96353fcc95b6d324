using System.Diagnostics;

namespace Vesk.TestSupport;

/// <summary>
/// Waits that step the engine's frames instead of sleeping. A wait on game logic has a frame cap;
/// real I/O that the test can see is awaited, with a time limit, before the next frame is stepped.
/// A failure names what was awaited.
/// </summary>
public static class FrameWaits
{
    public const int DefaultFrameCap = 20_000;

    public static readonly TimeSpan DefaultIoTimeout = TimeSpan.FromSeconds(30);

    /// <summary>Steps frames until the condition holds.</summary>
    /// <param name="runFrame">One frame; false when the host stopped.</param>
    /// <param name="awaitIo">Waits up to the time given for the outstanding I/O to end; false when it did not.</param>
    public static void Until(Func<bool> runFrame, Func<bool> done, string what, int frameCap = DefaultFrameCap, Func<TimeSpan, bool>? awaitIo = null, TimeSpan? ioTimeout = null)
    {
        var limit = ioTimeout ?? DefaultIoTimeout;
        for (var frames = 0; !done(); frames++)
        {
            if (awaitIo != null && !awaitIo(limit))
            {
                throw new TimeoutException($"I/O still under way after {limit.TotalSeconds:0.#} s while waiting for: {what}");
            }

            if (frames >= frameCap)
            {
                throw new TimeoutException($"Not reached within {frameCap} frames: {what}");
            }

            if (!runFrame())
            {
                throw new InvalidOperationException($"The host stopped before: {what}");
            }
        }
    }

    /// <summary>
    /// Steps frames until the condition holds, for work the test cannot see: a game talking to its
    /// server over a transport of its own, a clip made on a worker thread. Any frame may be waiting
    /// on that work, so the limit is time, not frames.
    /// </summary>
    public static void Within(Func<bool> runFrame, Func<bool> done, string what, TimeSpan limit, Func<string>? detail = null)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > limit)
            {
                throw new TimeoutException($"Not reached within {limit.TotalSeconds:0.#} s: {what}{Detail(detail)}");
            }

            if (!runFrame())
            {
                throw new InvalidOperationException($"The host stopped before: {what}{Detail(detail)}");
            }
        }
    }

    private static string Detail(Func<string>? detail) => detail == null ? string.Empty : "\n" + detail();
}
