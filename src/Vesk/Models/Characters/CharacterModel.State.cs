/*
 * Holds the small state changes that other code makes on a character: position, rotation, speed,
 * flags, hit counter, events and speech. Setters with listeners store the new value first and
 * raise their event or signal afterwards, so a listener that reads the model back sees the new
 * state.
 */
using System.Numerics;
using Vesk.Models.Resources;

namespace Vesk.Models.Characters;

public partial class CharacterModel
{
    public void SetPosition(Vector3 position, bool sendEvent)
    {
        var old = _position.Value;
        // Height is dropped: (3, 5, 7) is stored and reported as (3, 0, 7).
        var grounded = new Vector3(position.X, 0, position.Z);
        _position.Value = grounded;
        OnChangePosition?.Invoke(old, grounded, sendEvent);
    }

    public void SetRotation(Vector3 rotation)
    {
        _rotation.Value = rotation;
        OnChangeRotation?.Invoke(rotation);
    }

    public void Move(Vector3 position, Vector3 rotation)
    {
        // Position goes first, so rotation listeners already read the new place.
        SetPosition(position, true);
        SetRotation(rotation);
    }

    public void MarkPositionInited() => _positionInited.Value = true;

    public void MarkRemoved() => _removed.Value = true;

    public void ChangeSpeed(float speed)
    {
        CurrentSpeed = speed;
        _maxSpeedChangedSignal.Emit();
    }

    public void SetImmortal(bool flag) => _isImmortal = flag;

    public void EnterSpot() => IsInsideSpot = true;

    public void LeaveSpot() => IsInsideSpot = false;

    public void SetRunning(bool isRunning)
    {
        foreach (var stat in (IEnumerable<IResource>)Stats)
        {
            if (stat is ConsumableResource consumable)
            {
                // Only consumable stats know about running; the others are passed over.
                consumable.IsRunning = isRunning;
            }
        }
    }

    public void AddAttackCount() => CountHit++;

    public void ClearAttackCount() => CountHit = 0;

    /// <summary>The character's time step: every timed stat, in the stats' order.</summary>
    public void Update()
    {
        Stats.UpdateTimed();
    }

    public void DispatchEvent(string eventName)
    {
        // Avatar scripts run before the behaviour hears the event; with no avatar set, only the
        // behaviour gets it.
        Avatar?.Scripts.Dispatch(eventName, Context);
        Behaviour.DispatchEvent(eventName);
    }

    public void Say(string text, NotifyHudType type, NotifyHudPriority priority, float duration) =>
        OnSpeech?.Invoke(text, type, priority, duration);
}
