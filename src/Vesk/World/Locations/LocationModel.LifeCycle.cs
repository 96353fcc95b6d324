/*
 * Moves a filled location between active and inactive and drives it while it runs. Activate and
 * Deactivate act only from the opposite status, so repeated calls have no effect, and a location
 * that Init has not yet filled passes through neither. Enter and Leave do not touch the status;
 * they send events to the location and its characters. Update does its work only while SetRunning
 * has switched the location on.
 */
using Vesk.Engine.Core;
using Vesk.Models.Resources;

namespace Vesk.World.Locations;

public partial class LocationModel
{
    public const string RemoveOnLeaveTag = "remove_on_leave";

    /// <summary>Back from inactive: small spots taken away at the last deactivation are refilled.</summary>
    public void Activate()
    {
        if (_status.Value != StatusInactive)
        {
            return;
        }

        DispatchEvent("activate");
        Log.Info("Location {0} activated", Id);
        // Scripts for "activate" still see the inactive status, whereas those for "deactivate"
        // already see it, because Deactivate changes the status first.
        _status.Value = StatusActive;
        InitSpots(true);
    }

    /// <summary>The player left for elsewhere: small spots give their hints back, dead empty bodies go.</summary>
    public void Deactivate()
    {
        if (_status.Value != StatusActive)
        {
            return;
        }

        _status.Value = StatusInactive;
        DispatchEvent("deactivate");
        Log.Info("Location {0} deactivated", Id);

        // The loop walks a copy because it removes from Spots itself.
        foreach (var spot in Spots.ToList())
        {
            if (!spot.Description.IsLarge)
            {
                spot.Free();
                Spots.Remove(spot);
            }
        }

        foreach (var character in Characters.ToList())
        {
            // A body that still holds items stays, so its contents are there on the next visit.
            if (!character.IsDead || !character.IsInventoryEmpty())
            {
                continue;
            }

            if (character.HasTag(RemoveOnLeaveTag))
            {
                Characters.Remove(character);
            }
            else
            {
                character.MarkRemoved();
            }
        }

        // SecondarySeed thus changes with each deactivation, while Seed stays as it was.
        _seed2.Value = _random.Range(0, 65535);
    }

    public void Enter()
    {
        DispatchEvent("enter");
        foreach (var character in Characters.ToList())
        {
            character.DispatchEvent("enter");
        }
    }

    public void Leave()
    {
        DispatchEvent("leave");
        foreach (var character in Characters.ToList())
        {
            // Living tagged characters go first and so get no "leave" event; dead ones are left
            // for Deactivate, which checks their inventory.
            if (!character.IsDead && character.HasTag(RemoveOnLeaveTag))
            {
                Characters.Remove(character);
            }
        }

        foreach (var character in Characters.ToList())
        {
            character.DispatchEvent("leave");
        }
    }

    public void SetRunning(bool isRunning)
    {
        _isRunning = isRunning;
        foreach (var stat in (IEnumerable<IResource>)Stats)
        {
            if (stat is ConsumableResource consumable)
            {
                consumable.IsRunning = isRunning;
            }
        }
    }

    public void Update()
    {
        if (!_isRunning)
        {
            return;
        }

        // Timed stats advance before the event, so "update" scripts read the new amounts.
        Stats.UpdateTimed();
        DispatchEvent("update");
    }

    protected override void OnDataAttached()
    {
        base.OnDataAttached();
        UpgradeLocation();
    }
}
