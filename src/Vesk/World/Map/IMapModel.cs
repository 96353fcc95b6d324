using Vesk.Foundation;
using Vesk.World.Locations;

namespace Vesk.World.Map;

/// <summary>The world map's saved state as the rest of the game sees it.</summary>
public interface IMapModel : IModel
{
    MapDescription Description { get; }

    ILocationCollection Locations { get; }

    IMapMovement Movement { get; }

    ILocationModel? CurrentLocation { get; }

    void SetCurrentLocation(ILocationModel? location);

    string GetEnemyName(string pointId);
}
