/*
 * Chooses a standing place for each character except the player's. GenerateAvatars first tries the
 * fixed spawn points of the view description, then sends the rest through TakeMobSlot, which picks
 * by role: chest guards near queued chest points, the witch beside a grave, others at random.
 * Slots come from the shared pool, and PlaceCharacter writes the result to the model. Chests and
 * resource nodes must be placed first, because the guard queue and the graves come from them.
 */
using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Foundation;
using Vesk.Location.Generation;
using Vesk.Location.Slots;
using Vesk.Models.Characters;

namespace Vesk.Location.Building;

public sealed partial class LocationController
{
    public const string GuardedChestsTag = "guarded_chests";
    public const string ChestGuardTag = "chest_guard";
    public const string WitchId = "witch";
    public const string GraveId = "grave";

    public void GenerateAvatars()
    {
        // Drives the seeded choices only; the small shifts made in MakeLocationSlot come from
        // EngineRandom and do not advance this sequence.
        var random = new QoRandom(_locationModel.Seed + 3);
        var fixedDone = false;
        var rest = new List<CharacterModel>();
        foreach (var character in _locationModel.Characters.ToList())
        {
            if (character == _context.PlayerCharacter)
            {
                continue;
            }

            // Only one character gets a fixed slot: once fixedDone is set, later matches go to the
            // rest list, as does a match for which no free slot is found.
            if (!fixedDone && character.Avatar != null && ViewDescription.AvatarsSpawn.TryGetValue(character.Avatar.Id, out var point)
                && TakeClosestMobSlot(new Vector3(point.X, 0f, point.Y)) is { } fixedSlot)
            {
                PlaceCharacter(character, fixedSlot.Position, fixedSlot.Rotation);
                fixedDone = true;
                continue;
            }

            rest.Add(character);
        }

        foreach (var character in rest)
        {
            if (TakeMobSlot(character, random) is { } slot)
            {
                PlaceCharacter(character, slot.Position, slot.Rotation);
            }
            else
            {
                Log.Info("Spawn at zero");
                PlaceCharacter(character, Vector3.Zero, Vector3.Zero);
            }
        }
    }

    public LocationSlot? TakeMobSlot(CharacterModel character, QoRandom random)
    {
        // With the queue empty, a guard falls through to the rules below.
        if (_locationModel.Description.HasTag(GuardedChestsTag) && character.HasTag(ChestGuardTag) && _guardedPointsQueue.Count > 0)
        {
            var point = _guardedPointsQueue.Dequeue();
            return TakeClosestMobSlot(ShiftRandomDirection(point, 2f, random));
        }

        if (character.Description.Id == WitchId)
        {
            var graves = _locationResources
                .Where(pair => pair.Key.Id == GraveId && pair.Value.Container.Root.Position.Length() < 15f)
                .Select(pair => pair.Value.Container.Root.Position)
                .ToList();
            if (graves.Count == 0)
            {
                return TakeClosestMobSlot(ShiftRandomDirection(Vector3.Zero, 15f, random));
            }

            var grave = random.Element(graves);
            if (TakeClosestMobSlot(grave) is not { } slot)
            {
                return null;
            }

            // Turns the creature towards the grave on the ground plane; a slot exactly on the
            // grave gives a zero vector with no direction, so the random rotation stays.
            var facing = (grave - slot.Position) with { Y = 0f };
            return new LocationSlot(slot.Position, facing.LengthSquared() > 0f ? facing.RotationVector() : slot.Rotation);
        }

        return TakeRandomMobSlot();
    }

    public LocationSlot? TakeClosestMobSlot(Vector3 position) => MakeLocationSlot(_locationSlots.TakeClosestSlot(position, IsSlotAvailableForMob));

    public LocationSlot? TakeRandomMobSlot() => MakeLocationSlot(_locationSlots.TakeRandomSlot(IsSlotAvailableForMob));

    public static LocationSlot? MakeLocationSlot(LocationSlots.Slot? slot)
    {
        if (slot == null)
        {
            return null;
        }

        // Where exactly a creature stands on its slot and which way it looks change between visits.
        var position = slot.Position + GroundMath.Direction(EngineRandom.Range(0f, 360f)) * EngineRandom.Range(0f, 1f);
        return new LocationSlot(position, new Vector3(0f, EngineRandom.Range(0, 359), 0f));
    }

    public static Vector3 ShiftRandomDirection(Vector3 point, float distance, QoRandom random) =>
        point + GroundMath.Direction(random.Range(0f, 360f)) * distance;

    public void PlaceCharacter(CharacterModel character, Vector3 position, Vector3 rotation)
    {
        // A character whose position is already set, or who is dead, keeps it; the slot and draws
        // are spent all the same, so later characters pick from the same remaining slots.
        if (!character.IsPositionInited && !character.IsDead)
        {
            character.SetPosition(position, true);
            character.SetRotation(rotation);
        }

        if (character.Avatar != null && _description.IsUnique(character.Avatar.Id))
        {
            character.MarkPositionInited();
        }
    }
}
