/*
 * Drives a trip from start to arrival, and the passage in and out of a location. MoveToPoint and
 * BoostMovement fix a start and an end time from distance and speed, and UpdateMovement derives
 * the position from the clock until the end is reached. The events at both points follow along:
 * those left behind resume their clocks, those at the destination get the arrival time, and on
 * arrival they pause.
 */
using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.World.Map;

public partial class MapMovement
{
    public bool CanMoveToPoint(MapPointDescription destination) =>
        !IsInsideLocation && !IsMoving && destination.Id != _currPointId.Value;

    /// <summary>Starts walking; callers check <see cref="CanMoveToPoint"/> where it matters.</summary>
    public void MoveToPoint(MapPointDescription destination)
    {
        // Must run before the current point changes, as it restarts the clocks of events at the
        // point being left.
        LeaveEventsAt(_currPointId.Value);
        Map?.ClearLastLocation();
        // The old point has to be stored first, because the road length and the angle below read
        // it through LastMapPointDescription.
        _lastPointId.Value = _currPointId.Value;
        _currPointId.Value = destination.Id;
        _position = 0;
        _distance = RoadLength(LastMapPointDescription, destination);
        _speed.Value = _description.Min_speed;
        var now = WorldServices.Now;
        _tsStart.Value = now;
        _tsEnd = now + _distance / _speed.Value;
        _signA.Value = GlobalRandom.Range(0, 99) <= 50 ? 1f : -1f;
        _signB.Value = GlobalRandom.Range(0, 99) <= 50 ? 1f : -1f;
        _moveStartedSignal.Emit();
        ChangedEmitter.Emit();
        _angle.Value = (destination.Position - LastMapPointDescription.Position).AngleXY() + 180f;
        FocusEventsAt(destination.Id);
    }

    public MapMovementBoostEstimation Estimate(MapPointDescription destination)
    {
        var distance = (float)RoadLength(CurrMapPointDescription, destination);
        // Rounded up: 101 units at speed 10 take 10.1 seconds, which at 5 seconds per energy is
        // 2.02 and costs 3.
        var energy = (int)MathF.Ceiling(distance / _description.Max_speed / (float)_description.SecondsPerEnergy);
        return new MapMovementBoostEstimation(distance, energy, EnergyAmount >= energy);
    }

    public bool CanBoostMovement() => !IsBoosted && IsMoving && EnergyAmount >= BoostEnergyPrice;

    /// <summary>Runs the rest of the road, paying its energy at once; callers check <see cref="CanBoostMovement"/>.</summary>
    public void BoostMovement()
    {
        var price = BoostEnergyPrice;
        EnergyAmount -= price;
        _speed.Value = _description.Max_speed;
        // Moves the start back so the position formula does not jump: with 40 of 100 units done,
        // speed 10 gives a start 4 seconds ago and an end 6 seconds ahead.
        _tsStart.Value = WorldServices.Now - _position / _speed.Value;
        _tsEnd = _tsStart.Value + _distance / _speed.Value;
        _moveBoostedSignal.Emit();
        ChangedEmitter.Emit();
        // Running arrives earlier, so the arrival time marked by MoveToPoint is replaced.
        FocusEventsAt(_currPointId.Value);
    }

    /// <summary>Revival: the trip ends at once and the player is inside the home location.</summary>
    public void MoveToHomeImmediate()
    {
        LeaveEventsAt(_currPointId.Value);
        Map?.ClearLastLocation();
        _insideLocation.Value = true;
        _lastPointId.Value = _currPointId.Value;
        _currPointId.Value = HomePoint;
        _distance = 0;
        _position = 0;
        // Zero speed ends the trip, so UpdateMovement will not run an arrival for it.
        _speed.Value = 0;
        var now = WorldServices.Now;
        _tsStart.Value = now;
        _tsEnd = now;
        _angle.Value = DefaultAngle;
    }

    public void UpdateMovement()
    {
        if (!IsMoving)
        {
            return;
        }

        var now = WorldServices.Now;
        if (now >= _tsEnd)
        {
            foreach (var mapEvent in EventsAt(_currPointId.Value))
            {
                mapEvent.Enter();
            }

            _position = 0;
            _speed.Value = 0;
            _moveStoppedSignal.Emit();
            ChangedEmitter.Emit();
            return;
        }

        _position = (now - _tsStart.Value) * _speed.Value;
    }

    public void EnterCurrentLocation()
    {
        _insideLocation.Value = true;
        _description.Scripts.Dispatch("enter_location", WorldServices.DefaultContext());
        ChangedEmitter.Emit();
    }

    /// <summary>Leaves the location; the next entry comes in from the side the player left by.</summary>
    public void LeaveCurrentLocation()
    {
        // Read first, so the entrance angle below comes from where the player stood before the
        // leave script ran.
        var playerPosition = (WorldServices.GameState.PlayerCharacter as IPositioned)?.Position ?? System.Numerics.Vector3.Zero;
        _insideLocation.Value = false;
        _description.Scripts.Dispatch("leave_location", WorldServices.DefaultContext());
        ChangedEmitter.Emit();
        _angle.Value = playerPosition.AngleXZ() - 45f;
    }

    private void LeaveEventsAt(string pointId)
    {
        foreach (var mapEvent in EventsAt(pointId))
        {
            mapEvent.Leave();
        }
    }

    private void FocusEventsAt(string pointId)
    {
        foreach (var mapEvent in EventsAt(pointId))
        {
            mapEvent.Focus(_tsEnd);
        }
    }

    /// <summary>
    /// Returns a list of its own, so scripts run by Enter or Leave can change the events without
    /// breaking the caller's loop.
    /// </summary>
    private List<MapEventModel> EventsAt(string pointId) =>
        _events.Where(mapEvent => mapEvent.PointDescription?.Id == pointId).ToList();
}
