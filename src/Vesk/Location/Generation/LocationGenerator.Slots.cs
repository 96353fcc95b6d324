/*
 * Spreads a square lattice of weighted slots over the non-border chunks and hangs fog on the
 * border ones. Both steps read the chunk grid, so it must already be built.
 */
using System.Numerics;
using Vesk.Location.Slots;

namespace Vesk.Location.Generation;

public sealed partial class LocationGenerator
{
    private void GenerateSlots(int seed)
    {
        var g = Chunks.ObjectGridSize;
        // Centres the lattice in the chunk. With Scale 1 and four slots a side e is 0.375, giving
        // offsets -0.375, -0.125, 0.125 and 0.375.
        var e = Chunks.Scale * (0.5f - 0.5f / g);
        var list = new List<LocationSlots.Slot>();
        for (var x = 0; x < Chunks.CountX; x++)
        {
            for (var z = 0; z < Chunks.CountZ; z++)
            {
                var chunk = _chunksList[x, z];
                if (chunk.IsBorder)
                {
                    continue;
                }

                var origin = chunk.Transform.Position;
                for (var c = 0; c < g; c++)
                {
                    for (var j = 0; j < g; j++)
                    {
                        var position = origin + new Vector3(Chunks.Scale / g * c - e, 0f, Chunks.Scale / g * j - e);
                        // Channel A raises a slot's weight and B lowers it, so the weight can be
                        // negative.
                        var weight = GetNoise(Noise.A, position) - GetNoise(Noise.B, position);
                        list.Add(new LocationSlots.Slot(chunk, position, weight));
                    }
                }
            }
        }

        _slots = new LocationSlots(list, seed);
    }

    private void GenerateFog()
    {
        if (FogTemplate == null)
        {
            return;
        }

        foreach (var chunk in AllChunks.Where(chunk => chunk.IsBorder).ToList())
        {
            if (FogTemplate(chunk) is { } fog)
            {
                fog.Transform.SetParent(chunk.Transform, false);
            }
        }
    }
}
