using System.Numerics;

namespace Vesk.Engine.Navigation;

public sealed partial class NavigationGrid
{
    private const float Inset = 1e-3f;

    private readonly GridPathfinder _pathfinder;

    /// <summary>Most cells one path search may expand; past it the path ends at the nearest cell reached.</summary>
    public int MaxExpandedCells
    {
        get => _pathfinder.MaxExpanded;
        set => _pathfinder.MaxExpanded = Math.Max(1, value);
    }

    /// <summary>
    /// The nearest point, on a walkable cell of the given areas, within maxDistance of the point (measured on
    /// the ground plane). A point on a walkable cell is its own answer.
    /// </summary>
    public bool SamplePosition(Vector3 point, float maxDistance, int areaMask, out NavigationHit hit)
    {
        hit = default;
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Z) || !(maxDistance >= 0f))
        {
            return false;
        }

        var gx = GridX(point.X);
        var gz = GridZ(point.Z);

        // A point far off the grid is first brought to its edge; if even the edge is too far there is nothing.
        var edgeX = Math.Clamp(gx, 0f, Width - Inset);
        var edgeZ = Math.Clamp(gz, 0f, Height - Inset);
        var offGrid = MathF.Sqrt((edgeX - gx) * (edgeX - gx) + (edgeZ - gz) * (edgeZ - gz)) * CellSize;
        if (offGrid > maxDistance)
        {
            return false;
        }

        var cx = (int)edgeX;
        var cz = (int)edgeZ;
        if (offGrid == 0f && IsWalkableUnchecked(cz * Width + cx, areaMask))
        {
            hit = new NavigationHit(new Vector3(point.X, 0f, point.Z), 0f, _areas[cz * Width + cx]);
            return true;
        }

        var maxRing = (int)MathF.Min(MathF.Max(Width, Height), MathF.Ceiling(maxDistance * _inverseCellSize) + 1f);
        var best = float.MaxValue;
        var bestCell = -1;
        var bestX = 0f;
        var bestZ = 0f;
        for (var ring = 0; ring <= maxRing; ring++)
        {
            // Every cell of this ring lies at least (ring - 1) cells from any point of the centre cell.
            if ((ring - 1) * CellSize > best)
            {
                break;
            }

            for (var z = cz - ring; z <= cz + ring; z++)
            {
                if ((uint)z >= (uint)Height)
                {
                    continue;
                }

                var onEdgeRow = z == cz - ring || z == cz + ring;
                var step = onEdgeRow || ring == 0 ? 1 : 2 * ring;
                for (var x = cx - ring; x <= cx + ring; x += step)
                {
                    var cell = z * Width + x;
                    if ((uint)x >= (uint)Width || !IsWalkableUnchecked(cell, areaMask))
                    {
                        continue;
                    }

                    var nx = Math.Clamp(gx, x + Inset, x + 1 - Inset);
                    var nz = Math.Clamp(gz, z + Inset, z + 1 - Inset);
                    var distance = MathF.Sqrt((nx - gx) * (nx - gx) + (nz - gz) * (nz - gz)) * CellSize;
                    if (distance < best)
                    {
                        best = distance;
                        bestCell = cell;
                        bestX = nx;
                        bestZ = nz;
                    }
                }
            }
        }

        if (bestCell < 0 || best > maxDistance)
        {
            return false;
        }

        hit = new NavigationHit(new Vector3(MinX + bestX * CellSize, 0f, MinZ + bestZ * CellSize), best, _areas[bestCell]);
        return true;
    }

    /// <summary>
    /// Searches a path over walkable cells and writes its corners, from the start to the destination (or to the
    /// nearest cell reached when the destination cannot be reached). Allocates nothing once warmed up.
    /// </summary>
    /// <param name="filter">Allowed areas and their costs; every area at cost 1 when null.</param>
    public NavigationPathStatus FindPath(Vector3 start, Vector3 destination, NavigationQueryFilter? filter, List<Vector3> corners) =>
        _pathfinder.FindPath(start, destination, filter ?? NavigationQueryFilter.Default, corners);

    /// <summary>Whether a walker of the mask can go straight from one point to the other without leaving walkable cells.</summary>
    public bool IsLineWalkable(Vector3 from, Vector3 to, int areaMask = NavigationAreas.AllAreas) =>
        IsLineWalkable(from, to, areaMask, null, float.MaxValue);

    /// <summary>
    /// Walks every cell the segment touches (both neighbours where it passes exactly through a corner). With costs,
    /// a cell dearer than maxCost also stops the line, so that straightened paths keep off costly areas.
    /// </summary>
    internal bool IsLineWalkable(Vector3 from, Vector3 to, int areaMask, float[]? costs, float maxCost)
    {
        if (!float.IsFinite(from.X + from.Z + to.X + to.Z))
        {
            return false;
        }

        var gx0 = GridX(from.X);
        var gz0 = GridZ(from.Z);
        var gx1 = GridX(to.X);
        var gz1 = GridZ(to.Z);
        var x = (int)MathF.Floor(gx0);
        var z = (int)MathF.Floor(gz0);
        var endX = (int)MathF.Floor(gx1);
        var endZ = (int)MathF.Floor(gz1);
        if (!IsOpen(x, z, areaMask, costs, maxCost) || !IsOpen(endX, endZ, areaMask, costs, maxCost))
        {
            return false;
        }

        var dx = gx1 - gx0;
        var dz = gz1 - gz0;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var deltaX = dx == 0f ? float.MaxValue : MathF.Abs(1f / dx);
        var deltaZ = dz == 0f ? float.MaxValue : MathF.Abs(1f / dz);
        var nextX = dx == 0f ? float.MaxValue : (stepX > 0 ? x + 1 - gx0 : gx0 - x) * deltaX;
        var nextZ = dz == 0f ? float.MaxValue : (stepZ > 0 ? z + 1 - gz0 : gz0 - z) * deltaZ;
        var remaining = Math.Abs(endX - x) + Math.Abs(endZ - z);
        while (remaining > 0)
        {
            // Rounding must not carry the walk past the end cell on either axis.
            var canX = x != endX;
            var canZ = z != endZ;
            if (canX && canZ && MathF.Abs(nextX - nextZ) < 1e-6f)
            {
                if (!IsOpen(x + stepX, z, areaMask, costs, maxCost) || !IsOpen(x, z + stepZ, areaMask, costs, maxCost))
                {
                    return false;
                }

                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
                remaining -= 2;
            }
            else if (canX && (!canZ || nextX < nextZ))
            {
                x += stepX;
                nextX += deltaX;
                remaining--;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
                remaining--;
            }

            if (!IsOpen(x, z, areaMask, costs, maxCost))
            {
                return false;
            }
        }

        return true;
    }

    private bool IsOpen(int x, int z, int areaMask, float[]? costs, float maxCost)
    {
        if ((uint)x >= (uint)Width || (uint)z >= (uint)Height)
        {
            return false;
        }

        var cell = z * Width + x;
        return IsWalkableUnchecked(cell, areaMask) && (costs == null || costs[_areas[cell]] <= maxCost);
    }
}
