/*
 * Fills a new location from its description and later adds furniture when that description has
 * moved to a higher version. Init works in a fixed order: chests and mines, spots, characters,
 * then the building grid; only after that does it write the version, run the "activate" scripts
 * and set the status. The number of chests, mines, spots and ordinary avatars comes from count
 * scripts evaluated through CountFor. InitSpots is shared with Activate, which calls it to refill
 * small spots, and UpgradeLocation runs from OnDataAttached.
 */
using System.Numerics;
using Vesk.Content.Descriptions;
using Vesk.Content.Scripts;
using Vesk.Engine.Core;
using Vesk.World.Spots;
using Vesk.Models.Chests;
using Vesk.Models.Nodes;

namespace Vesk.World.Locations;

public partial class LocationModel
{
    /// <summary>Fills a new location from its description and makes it active.</summary>
    public void Init()
    {
        InitLocation();
        InitSpots(false);
        InitAvatars();
        InitBuilder();

        // Only the furniture of this version was placed, so the location starts at it and the
        // upgrade on attach has nothing to add twice.
        _version.Value = _description.Version;
        // The scripts run once everything is placed, so they can see the filled collections, but
        // the status has not yet become active at this point.
        DispatchEvent("activate");
        _status.Value = StatusActive;
        Log.Info("Location {0} initialized and active", Id);
    }

    /// <summary>
    /// Passing true leaves large spots out: Deactivate keeps those in Spots, so adding them again
    /// on each return would duplicate them.
    /// </summary>
    public void InitSpots(bool ignoreLarge)
    {
        var hints = PlayerSpotHints();
        foreach (var (spotType, countScript) in _description.Spots)
        {
            // Without a player or a "spots" collection the hints are null, so the first spot type
            // in the description throws; a location with no spot types passes.
            var pool = hints?[spotType] ?? throw new KeyNotFoundException($"Spot type '{spotType}' has no hint pool");
            if (ignoreLarge && pool.Description.IsLarge)
            {
                continue;
            }

            // The pool caps the count: a script value of 4.2 asks for 5 spots, but with 3 hints
            // available only 3 are made.
            var n = Math.Min(pool.AvailableHintsCount, CountFor("spots", spotType, countScript));
            for (var i = 0; i < n; i++)
            {
                Spots.Add(new Spot(pool.TakeHint()));
            }
        }
    }

    private void InitLocation()
    {
        foreach (var (chestId, countScript) in _description.Chests)
        {
            var n = CountFor("chests", chestId, countScript);
            for (var i = 0; i < n; i++)
            {
                // The chest is initialized before it joins Chests, so listeners to that
                // collection's changes do not meet one that is half set up.
                var chest = ChestFactory.CreateChest(chestId);
                chest.Init();
                Chests.Add(chest);
            }
        }

        foreach (var (mineId, countScript) in _description.Mines)
        {
            var n = CountFor("mines", mineId, countScript);
            for (var i = 0; i < n; i++)
            {
                Mines.Add(new MineModel(mineId));
            }
        }
    }

    /// <summary>
    /// Counted avatars are created at the origin and not marked as positioned; only the unique ones
    /// below get a place, a rotation and the mark from their entry.
    /// </summary>
    private void InitAvatars()
    {
        foreach (var (avatarId, countScript) in _description.Avatars)
        {
            var n = CountFor("avatars", avatarId, countScript);
            for (var i = 0; i < n; i++)
            {
                Characters.CreateAvatar(avatarId, Vector3.Zero);
            }
        }

        // Conditions of unique avatars are judged in the shared default context, while the count
        // scripts above use this location's own context.
        var context = WorldServices.DefaultContext();
        foreach (var (avatarId, entries) in _description.UniqueAvatars)
        {
            foreach (var entry in entries)
            {
                if (!entry.Condition.IsTrue(context))
                {
                    continue;
                }

                var character = Characters.CreateAvatar(avatarId, entry.Position);
                character.SetRotation(new Vector3(0f, entry.Rotation, 0f));
                character.MarkPositionInited();
            }
        }
    }

    private void InitBuilder()
    {
        var refs = WorldServices.Refs;
        foreach (var entry in _description.Foundaments)
        {
            BuilderModel.SetFoundament(entry.Position.X, entry.Position.Y, refs.BuilderFoundaments.Get<Description>(entry.Id)!, entry.Grade);
        }

        foreach (var entry in _description.Walls)
        {
            BuilderModel.SetWall(entry.Position.X, entry.Position.Y, refs.BuilderWalls.Get<Description>(entry.Id)!, entry.Grade);
        }

        foreach (var entry in _description.Furnitures)
        {
            // Only furniture whose versions include the current one is placed; foundations and
            // walls have no such filter and are not touched by an upgrade.
            if (entry.Version.Contains(_description.Version))
            {
                BuilderModel.SetFurniture(this, refs.BuilderFurnitures.Get<Description>(entry.Id)!, entry);
            }
        }
    }

    /// <summary>Adds the furniture that belongs to the description's newer version, each entry once.</summary>
    public void UpgradeLocation()
    {
        var saved = _version.Value;
        var target = _description.Version;
        if (saved >= target)
        {
            return;
        }

        Log.Info("Upgrading location {0} version {1} to {2}", Id, saved, target);
        var refs = WorldServices.Refs;
        foreach (var entry in _description.Furnitures)
        {
            // Going from version 1 to 3, an entry for 3 alone is added, one for 1 and 3 is skipped
            // because it already stands, and one for 2 alone is skipped because it is not part of
            // the target.
            if (entry.Version.Contains(saved) || !entry.Version.Contains(target))
            {
                continue;
            }

            BuilderModel.SetFurniture(this, refs.BuilderFurnitures.Get<Description>(entry.Id)!, entry);
            Log.Info("Creating furniture {0} at ({1})", entry.Id, string.Concat(entry.Position.X.ToString(System.Globalization.CultureInfo.InvariantCulture), ", ", entry.Position.Y.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        // Written after the loop, so an exception while placing leaves the old version in force,
        // and a repeated call after success returns early.
        _version.Value = target;
    }
}
