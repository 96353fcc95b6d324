using Vesk.App.Flow;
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

    public MapEventDescription description => _description;

    public MapPointDescription? pointDescription { get; private set; }

    public bool isActive { get; private set; }

    public bool isPaused { get; private set; }

    public bool isNotified => _notified.value;

    /// <summary>Frozen while paused; otherwise the end minus now, negative once the end has passed.</summary>
    public double timeLeft => isPaused ? _left.value : _end.value - WorldServices.Now;

    public double start => _start.value;

    public double focus => _focus.value;

    public double end => _end.value;

    public bool CanStart() => !isActive && _description.canStart.IsTrue(WorldServices.DefaultContext());

    public void MarkNotified() => _notified.value = true;

    public void Start(MapPointDescription mapPoint, double duration)
    {
        pointDescription = mapPoint;
        isActive = true;

        // The location is built anew for the event on the next visit, unless the player is in it or
        // it is the home: dropping either would throw away the player's surroundings or base.
        if (mapPoint.Location != null && _movement.Map is { } map && !map.IsProtectedLocation(mapPoint.Location.Id))
        {
            map.locations.DeactivateLocation(mapPoint.Location.Id, true);
        }

        var now = WorldServices.Now;
        _start.value = now;
        _end.value = now + duration;
        _point.value = mapPoint.Id;
        _notified.value = false;
        Dispatch("start");
        _changedSignal.Emit();
        QoInjector.Inject<AnalyticsController>(false)?.TrackMapEvent(_description.Id, (int)duration);
    }

    public void Focus(double tsEnd)
    {
        if (isActive)
        {
            _focus.value = tsEnd;
        }
    }

    public void Enter()
    {
        if (!isActive || isPaused)
        {
            return;
        }

        isPaused = true;
        _left.value = _end.value - WorldServices.Now;
        Dispatch("enter");
        _changedSignal.Emit();
    }

    public void Leave()
    {
        if (!isActive || !isPaused)
        {
            return;
        }

        isPaused = false;
        _end.value = WorldServices.Now + _left.value;
        _left.value = 0;
        _focus.value = 0;
        Dispatch("leave");
        _changedSignal.Emit();
    }

    public void Update()
    {
        if (isActive && !isPaused && WorldServices.Now >= _end.value)
        {
            Stop();
        }
    }

    public void Stop()
    {
        isActive = false;
        Dispatch("stop");
        _changedSignal.Emit();
    }

    protected override void OnDataAttached()
    {
        base.OnDataAttached();
        var now = WorldServices.Now;
        isPaused = _left.value > 0;
        if (!isPaused && _focus.value > 1 && now > _focus.value)
        {
            // The player arrived while the game was closed: the clock stopped at the arrival.
            isActive = true;
            _end.value += now - _focus.value;
            Enter();
        }
        else
        {
            isActive = isPaused || _end.value > now;
        }

        if (!string.IsNullOrEmpty(_point.value))
        {
            pointDescription = _movement.mapDescription.Points[_point.value];
        }
    }

    private void Dispatch(string eventName) => _description.scripts.Dispatch(eventName, WorldServices.DefaultContext());
}
