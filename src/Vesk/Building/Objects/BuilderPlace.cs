using Vesk.App.Flow;
using Vesk.Building.Builder;
using Vesk.Foundation;

namespace Vesk.Building.Objects;

/// <summary>Where the base's objects stand: the scene's own answer when it has one, else the map's travel state.</summary>
internal static class BuilderPlace
{
    public static bool IsInsideHomeLocation(BuilderController? builder)
    {
        if (builder?.BattleController is { } battle)
        {
            return battle.IsHome;
        }

        return QoInjector.Inject<VeskAppCore>(false)?.Map?.Movement.IsInsideHomeLocation ?? true;
    }

    /// <summary>Whether the current location is another than the home point; false with no current location.</summary>
    public static bool IsAwayFromHome(BuilderController? builder)
    {
        if (builder?.BattleController is { } battle)
        {
            return !battle.IsHome;
        }

        var map = QoInjector.Inject<VeskAppCore>(false)?.Map;
        return map?.CurrentLocation is { } location && location.Id != map.Movement.HomePointId;
    }

    public static bool IsHomeLocationId(BuilderController? builder)
    {
        if (builder?.BattleController is { } battle)
        {
            return battle.IsHome;
        }

        return QoInjector.Inject<VeskAppCore>(false)?.Map?.CurrentLocation?.Id == BuildingServices.HomeLocationId;
    }
}
