/*
 * Maps a building-grid cell to the world point at its middle.
 */
using System.Numerics;

namespace Vesk.World.Locations;

public partial class LocationDescription
{
    /// <summary>The world position of a building-grid cell, on the ground.</summary>
    public Vector3 GridPointToReal(int x, int z)
    {
        var cell = ChunkScale / ChunkGridSize;
        var k = ChunkScale / ChunkRes;
        // With scale and resolution 10, grid size 5, four chunks and both borders 1, a cell is 2
        // wide and x from 0 to 7 maps to -7 to 7.
        var worldX = x * cell + cell * 0.5f - k * (ChunkScale * (ChunksCountX - 2 * ChunkBorder) - cell * 2 * GridBorder) * 0.5f;
        var worldZ = z * cell + cell * 0.5f - k * (ChunkScale * (ChunksCountZ - 2 * ChunkBorder) - cell * 2 * GridBorder) * 0.5f;
        return new Vector3(worldX, 0f, worldZ);
    }
}
