using Vesk.Foundation;

namespace Vesk.App.Flow;

/// <summary>What the daytime sounds read of the day clock.</summary>
public interface IDaytimeClock
{
    /// <summary>Calls a new listener at once, then on every change of the period.</summary>
    QoSignal DaytimeChangedSignal { get; }

    VeskDayEngine.Daytime Daytime { get; }

    /// <summary>How many game hours the clock moved in its last step (large after a load or a shift).</summary>
    double LastHourStep { get; }
}
