using System.Diagnostics;

namespace Vesk.TestSupport;

/// <summary>
/// Waits that step the engine's frames instead of sleeping. A wait on game logic alone has a frame
/// cap; while real I/O is outstanding its frames are not counted, but the I/O has a time limit.
/// Either way a failure names what was awaited.
/// </summary>
public static class FrameWaits
{
    public const int DefaultFrameCap = 20_000;

    public static readonly TimeSpan DefaultIoTimeout = TimeSpan.FromSeconds(30);

    /// <summary>Steps frames until the condition holds.</summary>
    /// <param name="runFrame">One frame; false when the host stopped.</param>
    /// <param name="ioPending">Whether real I/O is outstanding now; null when the wait has none.</param>
    public static void Until(Func<bool> runFrame, Func<bool> done, string what, int frameCap = DefaultFrameCap, Func<bool>? ioPending = null, TimeSpan? ioTimeout = null, Func<string>? detail = null)
    {
        var limit = ioTimeout ?? DefaultIoTimeout;
        var frames = 0;
        var io = new Stopwatch();
        while (!done())
        {
            if (ioPending?.Invoke() == true)
            {
                if (!io.IsRunning)
                {
                    io.Start();
                }

                if (io.Elapsed > limit)
                {
                    throw new TimeoutException($"Still waiting on I/O after {limit.TotalSeconds:0.#} s for: {what}{Detail(detail)}");
                }
            }
            else
            {
                io.Reset();
                if (++frames > frameCap)
                {
                    throw new TimeoutException($"Not reached within {frameCap} frames: {what}{Detail(detail)}");
                }
            }

            if (!runFrame())
            {
                throw new InvalidOperationException($"The host stopped before: {what}{Detail(detail)}");
            }
        }
    }

    private static string Detail(Func<string>? detail) => detail == null ? string.Empty : "\n" + detail();
}
