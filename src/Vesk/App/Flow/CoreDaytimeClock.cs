using Vesk.Foundation;

namespace Vesk.App.Flow;

/// <summary>The game state's day clock as the daytime sound reads it; the clock exists once the save is loaded.</summary>
public sealed class CoreDaytimeClock : IDaytimeClock
{
    private readonly VeskAppCore _core;

    public CoreDaytimeClock(VeskAppCore core)
    {
        _core = core;
    }

    public QoSignal DaytimeChangedSignal => Clock.DaytimeChangedSignal;

    public VeskDayEngine.Daytime Daytime => Clock.CurrentDaytime;

    public double LastHourStep => Clock.DaytimeHourDelta;

    private VeskDayEngine Clock => _core.Time ?? throw new InvalidOperationException("The day clock starts with the loaded game");
}
