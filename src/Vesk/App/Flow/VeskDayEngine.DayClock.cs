using Vesk.Models.Chests;

namespace Vesk.App.Flow;

/// <summary>The day engine is the clock a night stash reads to know how long the night still lasts.</summary>
public sealed partial class VeskDayEngine : IDayClock
{
    double IDayClock.DaytimeHour => DaytimeHour;
}
