namespace Vesk.Server.Tests;

/// <summary>A clock the test sets, so the server time of a status answer can be checked exactly.</summary>
public sealed class ManualTime : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2026, 12, 24, 18, 30, 15, 250, TimeSpan.Zero);

    public double UnixSeconds => Now.ToUnixTimeMilliseconds() / 1000.0;

    public override DateTimeOffset GetUtcNow() => Now;
}
