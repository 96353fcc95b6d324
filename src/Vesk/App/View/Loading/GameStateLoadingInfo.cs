using Vesk.App.Flow;
using Vesk.Models.Resources;

namespace Vesk.App.View.Loading;

/// <summary>The location screen's view of the running game: the day clock, the player and the map.</summary>
public sealed class GameStateLoadingInfo : ILoadingScreenInfo
{
    private readonly VeskAppCore _core;

    public GameStateLoadingInfo(VeskAppCore core) => _core = core;

    public VeskDayEngine.Daytime CurrentDaytime => _core.Time?.CurrentDaytime ?? VeskDayEngine.Daytime.Day;

    public double Energy => _core.GetPlayerResource("energy");

    public double Health => Stat("health")?.Amount ?? 0;

    public double HealthMax => Maximum(Stat("health"));

    public double Hunger => Stat("hunger")?.Amount ?? 0;

    public double HungerMax => Maximum(Stat("hunger"));

    public double Thirst => Stat("thirst")?.Amount ?? 0;

    public double ThirstMax => Maximum(Stat("thirst"));

    public LoadingPointInfo CurrentPoint
    {
        get
        {
            var map = _core.Map ?? throw new InvalidOperationException("The game state is not loaded");
            var point = map.Movement.CurrMapPointDescription;
            return new LoadingPointInfo(point.View.NameTerm, point.IsEnemyHouse, point.IsEnemyHouse ? map.GetEnemyName(point.Id) : string.Empty, point.Picture);
        }
    }

    private Resource? Stat(string name) => _core.Player?.Character.Stats[name];

    private static double Maximum(Resource? stat) => stat switch
    {
        ConsumableResource consumable => consumable.Maximum,
        LimitedResource limited => limited.Maximum,
        RecoveryResource recovery => recovery.MaxAmount,
        _ => 0,
    };
}
