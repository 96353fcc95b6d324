namespace Vesk.World.Locations;

/// <summary>The saved locations of the map, keyed by location id.</summary>
public interface ILocationCollection
{
    ILocationModel Get(string mapPointID);

    void DeactivateLocation(string locationId, bool force);

    bool TryCreateLocation(string mapPointID);
}
