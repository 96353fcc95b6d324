namespace Vesk.Models.Chests;

/// <summary>The game's day clock as the night stash reads it; the application's day engine implements it.</summary>
public interface IDayClock
{
    /// <summary>The game hour in [0, 24); a game hour lasts <see cref="NightStashChestModel.SecondsPerGameHour"/> seconds.</summary>
    double DaytimeHour { get; }

    /// <summary>The game clock's now, seconds since 1970.</summary>
    double TsNow { get; }
}
