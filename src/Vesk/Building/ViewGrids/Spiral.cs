/*
 * Offers cells to a caller's test in rings around a start and returns the first one accepted, or
 * null once the steps run out.
 */
using Vesk.Location.Building;

namespace Vesk.Building.ViewGrids;

/// <summary>The square spiral outward from a cell: (0, 0), (0, 1), (1, 1), (1, 0), (1, -1), (0, -1), ...</summary>
internal static class Spiral
{
    public static BuilderCellCoords? Walk(BuilderCellCoords start, long steps, int halfWidth, int halfHeight, Func<BuilderCellCoords, bool> accept)
    {
        if (steps < 1)
        {
            return null;
        }

        int dx = 0, dz = 0, sx = -1, sz = 0;
        for (long i = 0; i < steps; i++)
        {
            // A cell outside the box is not offered but still uses up a step, so a narrow box
            // needs steps for the whole square around it.
            if (dx >= -halfWidth && dx <= halfWidth && dz >= -halfHeight && dz <= halfHeight)
            {
                var candidate = new BuilderCellCoords(start.X + dx, start.Z + dz);
                if (accept(candidate))
                {
                    return candidate;
                }
            }

            if (dz == dx || (dz < 0 && dz == -dx) || (dz > 0 && dz == 1 - dx))
            {
                (sx, sz) = (sz, -sx);
            }

            dx += sx;
            dz += sz;
        }

        return null;
    }
}
