/*
 * Holds the travel state, the values calculated from it, and the map's event models. The point
 * ids, start time, speed and angle are saved; the end time, distance and position are worked out
 * again from them when a save is attached. A speed above zero is what marks a trip, so starting,
 * boosting and stopping it all work by setting the speed. Changes of the events are passed on
 * through this object's own change signal.
 */
using System.Numerics;
using Vesk.Content.Raw;
using Vesk.Foundation;

namespace Vesk.World.Map;

/// <summary>
/// Where the player is on the world map: at a point, inside its location, or on the straight road to
/// another point. Walking is free at the map's minimum speed; running costs the player's "energy",
/// paid at once for the rest of the road. Arrival times are game-clock seconds, so a walk goes on
/// while the game is closed.
/// </summary>
public partial class MapMovement : QoSchemeObject, IMapMovement
{
    public const string HomePoint = "home";
    public const string EnergyResource = "energy";
    public const float DefaultAngle = 80f;

    /// <summary>
    /// A new save begins inside the home location, standing still.
    /// </summary>
    private readonly QoSchemeValue<bool> _insideLocation = new(true);
    private readonly QoSchemeValue<string> _currPointId = new(HomePoint);
    private readonly QoSchemeValue<string> _lastPointId = new(HomePoint);
    private readonly QoSchemeValue<double> _tsStart = new(0.0);
    private readonly QoSchemeValue<double> _speed = new(0.0);
    private readonly QoSchemeValue<float> _signA = new(0f);
    private readonly QoSchemeValue<float> _signB = new(0f);
    private readonly QoSchemeValue<float> _angle = new(DefaultAngle);
    private readonly QoSchemeCollection<MapEventModel> _events = new();
    private readonly QoSignalEmitter _moveStartedSignal = new(false);
    private readonly QoSignalEmitter _moveStoppedSignal = new(false);
    private readonly QoSignalEmitter _moveBoostedSignal = new(false);
    private readonly MapDescription _description;
    /// <summary>
    /// Arrival time on the game clock; it is not saved, and is zero after loading without a trip.
    /// </summary>
    private double _tsEnd;
    private double _distance;
    private double _position;

    public MapMovement(MapDescription description, MapModel? map)
    {
        _description = description;
        Map = map;
        // Without an energy node in the resources, both values are 0.
        var energy = WorldServices.Refs.GetNode("resources")?.TryGetNode(EnergyResource) ?? new Dictionary<string, object?>();
        EnergyTimeRecovery = energy.GetDouble("time_recovery", 0.0);
        EnergyMaxAmount = energy.GetDouble("max_amount", 0.0);

        AddEntry("inside_location", _insideLocation);
        AddEntry("curr_point_id", _currPointId);
        AddEntry("last_point_id", _lastPointId);
        AddEntry("ts_start", _tsStart);
        AddEntry("speed", _speed);
        AddEntry("sign_a", _signA);
        AddEntry("sign_b", _signB);
        AddEntry("angle", _angle);
        AddEntry("events", _events);
        ChangedEmitter.Listen(_events.ChangedSignal);
        // One model per described event is made here, whether it runs or not; being active is a
        // flag on the model, so an idle event still has its entry.
        foreach (var (eventId, eventDescription) in description.Events)
        {
            var model = new MapEventModel(eventDescription, this);
            _events.AddEntry(eventId, model);
        }
    }

    public MapModel? Map { get; }

    public QoSignal MoveStartedSignal => _moveStartedSignal;

    public QoSignal MoveStoppedSignal => _moveStoppedSignal;

    public QoSignal MoveBoostedSignal => _moveBoostedSignal;

    public string HomePointId => HomePoint;

    public float SignA => _signA.Value;

    public float SignB => _signB.Value;

    public float EntranceAngle => _angle.Value;

    public MapDescription MapDescription => _description;

    public MapPointDescription CurrMapPointDescription => _description.Points[_currPointId.Value];

    public MapPointDescription LastMapPointDescription => _description.Points[_lastPointId.Value];

    public string CurrPointId => _currPointId.Value;

    public string LastPointId => _lastPointId.Value;

    public bool IsMoving => _speed.Value > 0;

    /// <summary>
    /// The boost assigns Max_speed itself, so this is in effect a test for equality; if the minimum
    /// and maximum speeds are equal, a walk counts as boosted too.
    /// </summary>
    public bool IsBoosted => IsMoving && Math.Abs(_speed.Value - _description.Max_speed) < float.Epsilon;

    public bool IsInsideLocation => _insideLocation.Value;

    public bool IsInsideHomeLocation => IsInsideLocation && _currPointId.Value == HomePoint;

    public double Position => _position;

    public double Distance => _distance;

    public double Speed => _speed.Value;

    public double TsStart => _tsStart.Value;

    public double TsEnd => _tsEnd;

    /// <summary>
    /// Clamped at zero, since the end can already lie in the past before an update handles the
    /// arrival.
    /// </summary>
    public double TimeToRoadEnd => Math.Max(_tsEnd - WorldServices.Now, 0);

    /// <summary>
    /// Time for the rest of the road at full speed, whatever the present speed; the position is the
    /// one set by the last update.
    /// </summary>
    public double BoostedTimeToRoadEnd => (_distance - _position) / _description.Max_speed;

    /// <summary>
    /// Rounded up: 60 units left at speed 10 take 6 seconds, which at 5 seconds per energy is 1.2,
    /// so the price is 2.
    /// </summary>
    public int BoostEnergyPrice => (int)Math.Ceiling(BoostedTimeToRoadEnd / (float)_description.SecondsPerEnergy);

    /// <summary>The player's energy amount; it regains over time as it is read.</summary>
    public double EnergyAmount
    {
        get => WorldServices.GameState.GetPlayerResource(EnergyResource);
        private set => WorldServices.GameState.SetPlayerResource(EnergyResource, value);
    }

    /// <summary>Seconds per regained energy unit.</summary>
    public double EnergyTimeRecovery { get; }

    public double EnergyMaxAmount { get; }

    QoSignal IModel.ChangedSignal => ChangedSignal;

    /// <summary>Length of the road between two points, in single precision as the map draws it.</summary>
    public static double RoadLength(MapPointDescription from, MapPointDescription to) => Vector3.Distance(from.Position, to.Position);

    public void Update()
    {
        // The trip comes before the events, so an event is paused by an arrival rather than ended
        // in the same update.
        UpdateMovement();
        UpdateEvents();
    }

    protected override void OnDataAttached()
    {
        base.OnDataAttached();
        _distance = RoadLength(LastMapPointDescription, CurrMapPointDescription);
        if (_speed.Value > 0)
        {
            _tsEnd = _tsStart.Value + _distance / _speed.Value;
            // After a long absence this can exceed the distance until UpdateMovement handles the
            // arrival: 30 seconds at speed 5 give 150 on a road of 100.
            _position = (WorldServices.Now - _tsStart.Value) * _speed.Value;
        }
        else
        {
            _tsEnd = 0;
            _position = 0;
        }
    }
}
