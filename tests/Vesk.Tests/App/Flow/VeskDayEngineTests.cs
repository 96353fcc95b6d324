/*
 * Checks how the day engine turns a player's life time into an hour, a period of the day and a
 * change signal. Clock builds an engine over a hand-driven timer; a test then ticks the day engine
 * itself, since hour and period are read after a tick.
 */
using Vesk.App.Flow;
using Vesk.Foundation;

namespace Vesk.Tests.App.Flow;

public sealed class VeskDayEngineTests
{
    private const double Created = 1_700_000_000;

    /// <summary>
    /// Life starts at noon and an hour lasts 150 seconds: 1050 / 150 = 7, so 12 + 7 = 19, the first
    /// hour of evening. At 2400 it is 12 + 16 = 28, which wraps to 4. A whole day is 3600 seconds,
    /// so the last row repeats the third.
    /// </summary>
    [Theory]
    [InlineData(0, 12f, VeskDayEngine.Daytime.Day)]
    [InlineData(1049, 18.99f, VeskDayEngine.Daytime.Day)]
    [InlineData(1050, 19f, VeskDayEngine.Daytime.Evening)]
    [InlineData(1650, 23f, VeskDayEngine.Daytime.Night)]
    [InlineData(2400, 4f, VeskDayEngine.Daytime.Morning)]
    [InlineData(3000, 8f, VeskDayEngine.Daytime.Day)]
    [InlineData(3600 + 1050, 19f, VeskDayEngine.Daytime.Evening)]
    public void HourAndPeriodFollowLifeTime(double lifeTime, float hour, VeskDayEngine.Daytime period)
    {
        var (day, _) = Clock(lifeTime);
        day.Tick();
        Assert.Equal(hour, day.DaytimeHour, 2);
        Assert.Equal(period, day.CurrentDaytime);
    }

    [Fact]
    public void FirstTickAtNoonEmitsNothing_ShiftToNightEmitsOnNextTick()
    {
        var (day, _) = Clock(0);
        var emitted = 0;
        day.DaytimeChangedSignal.Bind(() => emitted++);
        Assert.Equal(1, emitted); // sticky: a listener is called when it binds
        day.Tick();
        Assert.Equal(1, emitted);

        // 12 + 14 = 26 wraps to 2 at night. The shift alone emits nothing; the change is noticed
        // by the next tick.
        day.AddShift(14);
        Assert.Equal(1, emitted);
        day.Tick();
        Assert.Equal(2f, day.DaytimeHour, 3);
        Assert.Equal(VeskDayEngine.Daytime.Night, day.CurrentDaytime);
        Assert.Equal(2, emitted);
    }

    [Fact]
    public void DeltaAcrossMidnightIsSmall()
    {
        var (day, advance) = Clock(0);
        day.AddShift(11.9f); // 23.9
        day.Tick();
        // 23.9 + 0.2 passes midnight to 0.1. The delta must be 0.2, not 0.1 - 23.9 = -23.8.
        advance(0.2 * VeskDayEngine.GameHoursToReal);
        day.Tick();
        Assert.Equal(0.1f, day.DaytimeHour, 2);
        Assert.Equal(0.2f, day.DaytimeHourDelta, 2);
    }

    /// <summary>
    /// A creation time of zero or below counts as none: life time stays 0 and the hour stays at
    /// noon, though the clock itself has run on.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void NoCreationTimeKeepsClockAtShift(double created)
    {
        var now = Created + 5000;
        var timer = new QoTimerEngine(() => now, () => Created + 5000);
        var day = new VeskDayEngine(timer, () => created);
        timer.Tick();
        day.Tick();
        Assert.Equal(0f, day.LifeTime);
        Assert.Equal(12f, day.DaytimeHour);
    }

    private static (VeskDayEngine Day, Action<double> Advance) Clock(double lifeTime)
    {
        var counter = 0.0;
        var timer = new QoTimerEngine(() => counter, () => Created + lifeTime);
        timer.Tick();
        var day = new VeskDayEngine(timer, () => Created);
        // Moves the counter and ticks only the timer, so the caller must tick the day engine
        // afterwards to see the new time.
        return (day, seconds =>
        {
            counter += seconds;
            timer.Tick();
        });
    }
}
