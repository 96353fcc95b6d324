/*
 * Holds the tests passed to the slot pool to decide which slots a chest, node, creature or spot
 * may take. All build on IsPositionAvailable, which rejects a point inside the resource checker of
 * a placed chest, so the answers change while PlaceChests runs.
 */
using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Location.Slots;

namespace Vesk.Location.Building;

public sealed partial class LocationController
{
    public bool IsPositionAvailable(Vector3 position)
    {
        foreach (var chest in _locationLoots.Values)
        {
            if (chest.ResourceCheckerContainsPoint(position))
            {
                Log.Info("Rejected {0}", position);
                return false;
            }
        }

        return true;
    }

    public bool IsSlotAvailable(LocationSlots.Slot slot) => IsPositionAvailable(slot.Position);

    public bool IsSlotAvailableForMine(LocationSlots.Slot slot) => IsSlotAvailable(slot) && !InAny(_emptyZones, slot.Position);

    // The same rule as for resource nodes: the loot zones only change how chests pick, not where they may go.
    public bool IsSlotAvailableForChest(LocationSlots.Slot slot) => IsSlotAvailableForMine(slot);

    /// <summary>
    /// No avatar zones means no zone limit, and a slot without a chunk passes the frontier test.
    /// Empty zones are not looked at here.
    /// </summary>
    public bool IsSlotAvailableForMob(LocationSlots.Slot slot) =>
        IsSlotAvailable(slot)
        && (_avatarsZones.Count == 0 || InAny(_avatarsZones, slot.Position))
        && slot.Chunk is not { IsFrontier: true };

    private static bool InAny(List<SpawnZone> zones, Vector3 position)
    {
        foreach (var zone in zones)
        {
            if (zone.Contains(position))
            {
                return true;
            }
        }

        return false;
    }
}
