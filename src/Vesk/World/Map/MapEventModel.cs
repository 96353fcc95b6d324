using Vesk.Foundation;

namespace Vesk.World.Map;

/// <summary>
/// The saved state of one map event. Its clock stops while the player stands at its point and runs
/// again when the player walks away; a walk towards the point marks the arrival time, so an arrival
/// that happened while the game was closed still stops the clock at the right moment.
/// </summary>
public class MapEventModel : QoSchemeObject
{
    private readonly QoSchemeValue<double> _start = new(0.0);
    private readonly QoSchemeValue<double> _focus = new(0.0);
    private readonly QoSchemeValue<double> _end = new(0.0);
    private readonly QoSchemeValue<double> _left = new(0.0);
    private readonly QoSchemeValue<string?> _point = new(null);
    private readonly QoSchemeValue<bool> _notified = new(false);
    private readonly MapEventDescription _description;
    private readonly MapMovement _movement;

    public MapEventModel(MapEventDescription description, MapMovement movement)
    {
        _description = description;
        _movement = movement;
        AddEntry("start", _start);
        AddEntry("focus", _focus);
        AddEntry("end", _end);
        AddEntry("left", _left);
        AddEntry("point", _point);
        AddEntry("notified", _notified);
    }

    public MapEventDescription Description => _description;

    public MapPointDescription? PointDescription { get; private set; }

    public bool IsActive { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsNotified => _notified.Value;

    /// <summary>Frozen while paused; otherwise the end minus now, negative once the end has passed.</summary>
    public double TimeLeft => IsPaused ? _left.Value : _end.Value - WorldServices.Now;

    public double StartTime => _start.Value;

    public double FocusTime => _focus.Value;

    public double End => _end.Value;

    public bool CanStart() => !IsActive && _description.CanStart.IsTrue(WorldServices.DefaultContext());

    public void MarkNotified() => _notified.Value = true;

    public void Start(MapPointDescription mapPoint, double duration)
    {
        PointDescription = mapPoint;
        IsActive = true;

        // The location is built anew for the event on the next visit, unless the player is in it or
        // it is the home: dropping either would throw away the player's surroundings or base.
        if (mapPoint.Location != null && _movement.Map is { } map && !map.IsProtectedLocation(mapPoint.Location.Id))
        {
            map.Locations.DeactivateLocation(mapPoint.Location.Id, true);
        }

        var now = WorldServices.Now;
        _start.Value = now;
        _end.Value = now + duration;
        _point.Value = mapPoint.Id;
        _notified.Value = false;

        // An arrival marked for an earlier run of the event belongs to that run.
        _focus.Value = 0;
        Dispatch("start");
        ChangedEmitter.Emit();
        QoInjector.Inject<IMapAnalytics>(false)?.TrackMapEvent(_description.Id, (int)duration);
    }

    public void Focus(double tsEnd)
    {
        if (IsActive)
        {
            _focus.Value = tsEnd;
        }
    }

    public void Enter()
    {
        if (!IsActive || IsPaused)
        {
            return;
        }

        IsPaused = true;
        _left.Value = _end.Value - WorldServices.Now;
        Dispatch("enter");
        ChangedEmitter.Emit();
    }

    public void Leave()
    {
        if (!IsActive || !IsPaused)
        {
            return;
        }

        IsPaused = false;
        _end.Value = WorldServices.Now + _left.Value;
        _left.Value = 0;
        _focus.Value = 0;
        Dispatch("leave");
        ChangedEmitter.Emit();
    }

    public void Update()
    {
        if (IsEndedAt(WorldServices.Now))
        {
            Stop();
        }
    }

    /// <summary>Whether the running clock has reached the end at the given game time, so the next update stops it.</summary>
    public bool IsEndedAt(double now) => IsActive && !IsPaused && now >= _end.Value;

    public void Stop()
    {
        IsActive = false;

        // A walk towards the point that outlasts the event must not bring it back on the next load.
        _focus.Value = 0;
        Dispatch("stop");
        ChangedEmitter.Emit();
    }

    protected override void OnDataAttached()
    {
        base.OnDataAttached();
        var now = WorldServices.Now;
        IsPaused = _left.Value > 0;
        // An arrival after the end (kept by older saves) came too late to stop the clock.
        if (!IsPaused && _focus.Value > 1 && now > _focus.Value && _focus.Value < _end.Value)
        {
            // The player arrived while the game was closed: the clock stopped at the arrival.
            IsActive = true;
            _end.Value += now - _focus.Value;
            Enter();
        }
        else
        {
            IsActive = IsPaused || _end.Value > now;
        }

        if (!string.IsNullOrEmpty(_point.Value))
        {
            PointDescription = _movement.MapDescription.Points[_point.Value];
        }
    }

    private void Dispatch(string eventName) => _description.Scripts.Dispatch(eventName, WorldServices.DefaultContext());
}
