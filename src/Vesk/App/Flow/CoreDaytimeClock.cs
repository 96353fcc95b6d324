using Vesk.App.View;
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

    public QoSignal daytimeChangedSignal => Clock.daytimeChangedSignal;

    public VeskDayEngine.Daytime daytime => Clock.daytime;

    public double lastHourStep => Clock.daytimeHourDelta;

    private VeskDayEngine Clock => _core.time ?? throw new InvalidOperationException("The day clock starts with the loaded game");
}
