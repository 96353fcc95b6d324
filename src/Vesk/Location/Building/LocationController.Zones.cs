using System.Numerics;
using Vesk.Foundation;
using Vesk.Location.Generation;

namespace Vesk.Location.Building;

public sealed partial class LocationController
{
    public IReadOnlyList<SpawnZone> EmptyZones => _emptyZones;

    public IReadOnlyList<SpawnZone> LootZones => _lootZones;

    public IReadOnlyList<SpawnZone> AvatarsZones => _avatarsZones;

    public IReadOnlyList<SpawnZone> DecorZones => _decorZones;

    private void BuildZones()
    {
        var s = _description.ChunkScale;
        var cx = _description.ChunksCountX;
        var cz = _description.ChunksCountZ;
        Fill(_emptyZones, ViewDescription.EmptyZones);
        Fill(_lootZones, ViewDescription.LootZones);
        Fill(_avatarsZones, ViewDescription.AvatarsZones);
        Fill(_decorZones, ViewDescription.DecorZones);

        void Fill(List<SpawnZone> zones, IReadOnlyList<int[]> entries)
        {
            zones.Clear();
            zones.AddRange(entries.Select(entry => SpawnZone.FromChunks(entry, s, cx, cz)));
        }
    }

    private void BuildEntranceSlots()
    {
        _entranceSlots.Clear();
        if (ViewDescription.PlayerSpawn.Count == 0)
        {
            // The arrival side jitters a little on every visit; only looks depend on it.
            var angle = _context.EntranceAngle + 45f + EngineRandom.Range(-10f, 10f);
            _entranceSlots.Add(EntranceSlot(angle, _description.MaxBorderX));
            return;
        }

        foreach (var entry in ViewDescription.PlayerSpawn)
        {
            _entranceSlots.Add(new LocationSlot(new Vector3(entry.X, 0f, entry.Z), new Vector3(0f, entry.Y, 0f)));
        }
    }

    /// <summary>A point on the square of half-size maxBorder - 1 in the direction of the angle, facing the centre.</summary>
    public static LocationSlot EntranceSlot(float angle, float maxBorder)
    {
        var d = GroundMath.Direction(angle);
        var position = d * (maxBorder - 1f) / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Z));
        return new LocationSlot(position, new Vector3(0f, angle + 180f, 0f));
    }

    /// <summary>
    /// The engine's random draws for where the hero arrives and where creatures stand: the global
    /// source, which a seeded run pins, so the same play arrives at the same spot.
    /// </summary>
    private static class EngineRandom
    {
        public static float Range(float min, float max) => min + (Content.Scripts.GlobalRandom.Value() * (max - min));

        public static int Range(int min, int max) => Content.Scripts.GlobalRandom.Range(min, max);
    }
}
