namespace Vesk.PlayThrough;

/// <summary>
/// The clock of a play: the device's and the server's wall clock, which runs with the game's fixed
/// steps and moves on only when the script moves it (the hour between two sessions). Read by the
/// server on its own threads.
/// </summary>
public sealed class PlayClock : TimeProvider
{
    /// <summary>2030-01-01 00:00 UTC, a start that does not depend on the day the test runs.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2030, 1, 1, 8, 0, 0, TimeSpan.Zero);

    private long _ticks;

    public PlayClock(DateTimeOffset? start = null)
    {
        _ticks = (start ?? DefaultStart).UtcTicks;
    }

    public DateTimeOffset Now => new(Interlocked.Read(ref _ticks), TimeSpan.Zero);

    /// <summary>Seconds since 1970 in UTC, as the game's device clock reads them.</summary>
    public double UtcSeconds => (Now - DateTimeOffset.UnixEpoch).TotalSeconds;

    public override DateTimeOffset GetUtcNow() => Now;

    /// <summary>One frame's step of real time.</summary>
    public void Advance(float seconds) => Advance(TimeSpan.FromSeconds(seconds));

    public void Advance(TimeSpan by)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(by, TimeSpan.Zero);
        Interlocked.Add(ref _ticks, by.Ticks);
    }
}
