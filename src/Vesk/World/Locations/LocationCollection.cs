/*
 * Stores one model per location id and resolves map point ids to those models. Get, GetLocation
 * and TryCreateLocation share InternalGetLocation, which activates a stored location or creates,
 * initialises and stores a new one. The collection listens to the ChangedSignal of the locations
 * it holds, and DeactivateLocation ends that when it removes one.
 */
using Vesk.Foundation;
using Vesk.World.Map;

namespace Vesk.World.Locations;

/// <summary>The map's saved locations by location id; several points may share one location.</summary>
public class LocationCollection : QoSchemeCollection<LocationModel>, ILocationCollection
{
    private readonly MapModel? _map;

    public LocationCollection(MapModel? map)
        : base(DataPolicy.CreateEntry)
    {
        _map = map;
    }

    public bool Contains(string locationId) => ContainsEntry(locationId);

    public LocationModel? Find(string locationId) => Entries.GetValueOrDefault(locationId);

    public ILocationModel Get(string mapPointID) => GetLocation(mapPointID);

    /// <summary>The location of a map point: re-activated when saved, else created, filled and saved.</summary>
    public LocationModel GetLocation(string mapPointID) => InternalGetLocation(mapPointID).location;

    /// <summary>
    /// Not a plain query: false means the location was already stored and has just been activated.
    /// </summary>
    public bool TryCreateLocation(string mapPointID) => InternalGetLocation(mapPointID).created;

    public void DeactivateLocation(string locationId, bool force)
    {
        if (!Entries.TryGetValue(locationId, out var location))
        {
            return;
        }

        location.Deactivate();
        // A location that is neither disposable nor forced out stays stored, deactivated, for a
        // later visit.
        if (location.Description.IsDisposable || force)
        {
            ChangedEmitter.Forget(location.ChangedSignal);
            RemoveEntry(locationId);
            ChangedEmitter.Emit();
        }
    }

    /// <summary>
    /// Only the key is used here; one that names no LocationDescription yields null.
    /// </summary>
    protected override LocationModel? CreateEntry(string dataKey, object? dataValue) =>
        WorldServices.Refs.Locations.TryGetValue(dataKey, out var description) && description is LocationDescription location
            ? new LocationModel(location)
            : null;

    private (LocationModel location, bool created) InternalGetLocation(string mapPointID)
    {
        var points = (_map?.Description ?? WorldServices.Refs.Maps.Get<MapDescription>(MapModel.MapId)!).Points;
        var description = points[mapPointID].Location
            ?? throw new KeyNotFoundException($"Map point '{mapPointID}' has no location");
        // The key is the description's id, not the point's, so two points with one location get
        // the same model.
        if (Entries.TryGetValue(description.Id, out var saved))
        {
            saved.Activate();
            return (saved, false);
        }

        var location = new LocationModel(description);
        location.Init();
        AddEntry(description.Id, location);
        ChangedEmitter.Listen(location.ChangedSignal);
        return (location, true);
    }

    protected override void OnDataAttached()
    {
        base.OnDataAttached();
        // Entries restored from data never passed through InternalGetLocation, so they are
        // subscribed here.
        foreach (var location in Entries.Values)
        {
            ChangedEmitter.Listen(location.ChangedSignal);
        }
    }
}
