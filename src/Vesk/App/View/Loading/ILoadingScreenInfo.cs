using Vesk.App.Flow;

namespace Vesk.App.View.Loading;

/// <summary>What the location screen reads of the player, the day clock and the map.</summary>
public interface ILoadingScreenInfo
{
    VeskDayEngine.Daytime CurrentDaytime { get; }

    double Energy { get; }

    double Health { get; }

    double HealthMax { get; }

    double Hunger { get; }

    double HungerMax { get; }

    double Thirst { get; }

    double ThirstMax { get; }

    /// <summary>The map point being entered (or the one the player is at).</summary>
    LoadingPointInfo CurrentPoint { get; }
}
