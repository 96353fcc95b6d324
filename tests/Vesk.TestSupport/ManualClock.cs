namespace Vesk.TestSupport;

/// <summary>The engine's real-time counter as a test sets it.</summary>
public sealed class ManualClock
{
    public double Now { get; set; } = 1000;

    public void Advance(double seconds) => Now += seconds;
}
