using System.Diagnostics;

namespace Vesk.Engine.Core;

/// <summary>
/// Frame timing. The host sets the values at the start of each frame; real time comes from a
/// monotonic counter (or, headless, from the fixed step) and never goes back.
/// </summary>
public static class Time
{
    private static readonly Stopwatch _clock = Stopwatch.StartNew();
    private static Func<double>? _realtimeSource;

    /// <summary>Seconds the last frame took (clamped by the host).</summary>
    public static float DeltaTime { get; internal set; }

    /// <summary>Seconds since the host started, as a double.</summary>
    public static double RealtimeSinceStartup => _realtimeSource?.Invoke() ?? _clock.Elapsed.TotalSeconds;

    /// <summary>Seconds of game time up to the start of this frame.</summary>
    public static double TimeSinceStartup { get; internal set; }

    public static long FrameCount { get; internal set; }

    /// <summary>Frames per second the host aims for; 0 runs as fast as possible.</summary>
    public static int TargetFrameRate { get; set; } = 30;

    internal static void UseRealtimeSource(Func<double>? source) => _realtimeSource = source;

    internal static void Reset()
    {
        DeltaTime = 0;
        TimeSinceStartup = 0;
        FrameCount = 0;
    }
}
