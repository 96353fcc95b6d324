using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.World.Map;

public partial class MapMovement
{
    public bool CanMoveToPoint(MapPointDescription destination) =>
        !IsInsideLocation && !IsMoving && destination.Id != _currPointId.value;

    /// <summary>Starts walking; callers check <see cref="CanMoveToPoint"/> where it matters.</summary>
    public void MoveToPoint(MapPointDescription destination)
    {
        LeaveEventsAt(_currPointId.value);
        Map?.ClearLastLocation();
        _lastPointId.value = _currPointId.value;
        _currPointId.value = destination.Id;
        _position = 0;
        _distance = RoadLength(LastMapPointDescription, destination);
        _speed.value = _description.min_speed;
        var now = WorldServices.Now;
        _tsStart.value = now;
        _tsEnd = now + _distance / _speed.value;
        _signA.value = GlobalRandom.Range(0, 99) <= 50 ? 1f : -1f;
        _signB.value = GlobalRandom.Range(0, 99) <= 50 ? 1f : -1f;
        _moveStartedSignal.Emit();
        _changedSignal.Emit();
        _angle.value = (destination.Position - LastMapPointDescription.Position).AngleXY() + 180f;
        FocusEventsAt(destination.Id);
    }

    public MapMovementBoostEstimation Estimate(MapPointDescription destination)
    {
        var distance = (float)RoadLength(CurrMapPointDescription, destination);
        var energy = (int)MathF.Ceiling(distance / _description.max_speed / (float)_description.SecondsPerEnergy);
        return new MapMovementBoostEstimation(distance, energy, EnergyAmount >= energy);
    }

    public bool CanBoostMovement() => !IsBoosted && IsMoving && EnergyAmount >= BoostEnergyPrice;

    /// <summary>Runs the rest of the road, paying its energy at once; callers check <see cref="CanBoostMovement"/>.</summary>
    public void BoostMovement()
    {
        var price = BoostEnergyPrice;
        EnergyAmount -= price;
        _speed.value = _description.max_speed;
        _tsStart.value = WorldServices.Now - _position / _speed.value;
        _tsEnd = _tsStart.value + _distance / _speed.value;
        _moveBoostedSignal.Emit();
        _changedSignal.Emit();
        FocusEventsAt(_currPointId.value);
    }

    /// <summary>Revival: the trip ends at once and the player is inside the home location.</summary>
    public void MoveToHomeImmediate()
    {
        LeaveEventsAt(_currPointId.value);
        Map?.ClearLastLocation();
        _insideLocation.value = true;
        _lastPointId.value = _currPointId.value;
        _currPointId.value = HomePointId;
        _distance = 0;
        _position = 0;
        _speed.value = 0;
        var now = WorldServices.Now;
        _tsStart.value = now;
        _tsEnd = now;
        _angle.value = DefaultAngle;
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
            foreach (var mapEvent in EventsAt(_currPointId.value))
            {
                mapEvent.Enter();
            }

            _position = 0;
            _speed.value = 0;
            _moveStoppedSignal.Emit();
            _changedSignal.Emit();
            return;
        }

        _position = (now - _tsStart.value) * _speed.value;
    }

    public void EnterCurrentLocation()
    {
        _insideLocation.value = true;
        _description.Scripts.Dispatch("enter_location", WorldServices.DefaultContext());
        _changedSignal.Emit();
    }

    /// <summary>Leaves the location; the next entry comes in from the side the player left by.</summary>
    public void LeaveCurrentLocation()
    {
        var playerPosition = (WorldServices.GameState.PlayerCharacter as IPositioned)?.Position ?? System.Numerics.Vector3.Zero;
        _insideLocation.value = false;
        _description.Scripts.Dispatch("leave_location", WorldServices.DefaultContext());
        _changedSignal.Emit();
        _angle.value = playerPosition.AngleXZ() - 45f;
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

    private List<MapEventModel> EventsAt(string pointId) =>
        _events.Where(mapEvent => mapEvent.pointDescription?.Id == pointId).ToList();
}
