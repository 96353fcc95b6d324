/*
 * Ties the visited locations and the player's travel into one saved tree and keeps the current
 * location in step with both. The constructor registers the entries and listens to the movement,
 * so a change there also signals here. SetCurrentLocation takes the player in and out of a
 * location and tells the movement, whose saved inside flag then agrees with the reference held
 * here. OnDataAttached rebuilds that reference from the flag.
 */
using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.World.Locations;

namespace Vesk.World.Map;

/// <summary>
/// The world map's saved root ("map" of the save): the visited locations, the travel state, the last
/// visited location, the names of enemy houses, and the location the player is inside now.
/// </summary>
public class MapModel : QoSchemeObject, IMapModel
{
    public const string MapId = "0";

    private readonly MapDescription _description;
    private readonly LocationCollection _locations;
    private readonly MapMovement _movement;
    private readonly QoSchemeValue<string?> _lastLocation = new(MapMovement.HomePoint);
    private readonly QoSchemeDictionary<QoSchemeValue<string?>> _enemyNames = new();
    private LocationModel? _currentLocation;

    public MapModel()
    {
        _description = WorldServices.Refs.Maps.Get<MapDescription>(MapId)!;

        _locations = new LocationCollection(this);
        _movement = new MapMovement(_description, this);
        AddEntry("locations", _locations);
        AddEntry("movement", _movement);
        AddEntry("last_location", _lastLocation);
        AddEntry("enemy_names", _enemyNames);
        // Enemy houses alone get a name slot, so GetEnemyName can save a name for these points and
        // no others.
        foreach (var point in _description.Points.Values)
        {
            if (point.IsEnemyHouse)
            {
                _enemyNames.AddEntry(point.Id, new QoSchemeValue<string?>(null));
            }
        }

        ChangedEmitter.Listen(_movement.ChangedSignal);
    }

    public MapDescription Description => _description;

    public LocationCollection Locations => _locations;

    ILocationCollection IMapModel.Locations => _locations;

    public MapMovement Movement => _movement;

    IMapMovement IMapModel.Movement => _movement;

    public LocationModel? CurrentLocation => _currentLocation;

    ILocationModel? IMapModel.CurrentLocation => _currentLocation;

    public string? LastLocation => _lastLocation.Value;

    /// <summary>First start of a new save; nothing to prepare.</summary>
    public void Create()
    {
    }

    public void Update()
    {
        // Movement goes first: an arrival pauses the events at that point before UpdateEvents
        // looks for ended ones.
        _movement.UpdateMovement();
        _movement.UpdateEvents();
        _currentLocation?.Update();
    }

    public void SetCurrentLocation(ILocationModel? location)
    {
        // Setting the same location again restarts the visit with Leave and Enter, without
        // touching the movement or the last location; null on null does nothing.
        if (ReferenceEquals(location, _currentLocation))
        {
            if (_currentLocation != null)
            {
                _currentLocation.Leave();
                _currentLocation.Enter();
            }

            return;
        }

        if (_currentLocation != null)
        {
            _currentLocation.Leave();
            _movement.LeaveCurrentLocation();
        }

        if (location != null)
        {
            var model = (LocationModel)location;
            // The reference and the last location are set before EnterCurrentLocation, so its
            // script and change signal already see the new location.
            _currentLocation = model;
            _lastLocation.Value = model.Id;
            _movement.EnterCurrentLocation();
            model.Enter();
        }
        else
        {
            _currentLocation = null;
        }

        ChangedEmitter.Emit();
    }

    public string GetEnemyName(string pointId)
    {
        // A point without a slot gets a fresh name on each call, while an enemy house keeps its
        // first non-empty one in the save.
        if (!_enemyNames.ContainsEntry(pointId))
        {
            return NewName();
        }

        var entry = _enemyNames[pointId]!;
        if (string.IsNullOrEmpty(entry.Value))
        {
            entry.Value = NewName();
        }

        return entry.Value!;
    }

    public void ClearLastLocation()
    {
        // Null marks the last location as already dropped, so a second trip without a visit in
        // between deactivates nothing.
        if (_lastLocation.Value != null)
        {
            _locations.DeactivateLocation(_lastLocation.Value, false);
            _lastLocation.Value = null;
        }
    }

    protected override void OnDataAttached()
    {
        base.OnDataAttached();
        // Restores the reference alone: no Enter is called and no enter script is dispatched here.
        if (_movement.IsInsideLocation)
        {
            _currentLocation = _locations.GetLocation(_movement.CurrPointId);
        }
    }

    /// <summary>The location the player is in and the home location, which map events never drop.</summary>
    public bool IsProtectedLocation(string locationId) =>
        _currentLocation?.Id == locationId
        || (_movement.IsInsideLocation && _description.Points[_movement.CurrPointId].Location?.Id == locationId)
        || _description.Points.TryGetValue(MapMovement.HomePoint, out var home) && home.Location?.Id == locationId;

    private static string NewName()
    {
        // An empty list gives an empty name, which GetEnemyName treats as unset and draws again
        // next time.
        var names = WorldServices.Refs.Names;
        return names.Count == 0 ? string.Empty : names[GlobalRandom.Range(0, names.Count - 1)];
    }
}
