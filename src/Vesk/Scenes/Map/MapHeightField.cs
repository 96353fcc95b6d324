using System.Numerics;
using Vesk.Engine.Rendering;

namespace Vesk.Scenes.Map;

/// <summary>
/// The map's ground as heights on a square grid (world x, z), with what each cell is (water, sand,
/// meadow, forest, hill): what the ground mesh is built from and what rays hit.
/// </summary>
public sealed class MapHeightField
{
    private readonly float[,] _heights;
    private readonly float[,] _forest;

    public MapHeightField(Vector2 origin, float cellSize, int cells)
    {
        Origin = origin;
        CellSize = cellSize;
        Cells = cells;
        _heights = new float[cells + 1, cells + 1];
        _forest = new float[cells + 1, cells + 1];
    }

    /// <summary>World (x, z) of the grid's corner vertex (0, 0).</summary>
    public Vector2 Origin { get; }

    public float CellSize { get; }

    public int Cells { get; }

    public float Size => Cells * CellSize;

    /// <summary>The sea level; the water plane lies here.</summary>
    public float WaterLevel { get; set; } = -0.6f;

    public float this[int x, int z]
    {
        get => _heights[x, z];
        set => _heights[x, z] = value;
    }

    public float ForestAt(int x, int z) => _forest[x, z];

    public void SetForest(int x, int z, float value) => _forest[x, z] = value;

    public Vector3 Vertex(int x, int z) => new(Origin.X + (x * CellSize), _heights[x, z], Origin.Y + (z * CellSize));

    public bool Contains(float x, float z) =>
        x >= Origin.X && z >= Origin.Y && x <= Origin.X + Size && z <= Origin.Y + Size;

    /// <summary>The height under (x, z), matching the drawn triangles (each cell split along its diagonal).</summary>
    public float SampleHeight(float x, float z)
    {
        var gx = Math.Clamp((x - Origin.X) / CellSize, 0f, Cells - 1e-4f);
        var gz = Math.Clamp((z - Origin.Y) / CellSize, 0f, Cells - 1e-4f);
        var ix = (int)gx;
        var iz = (int)gz;
        var fx = gx - ix;
        var fz = gz - iz;
        var h00 = _heights[ix, iz];
        var h10 = _heights[ix + 1, iz];
        var h01 = _heights[ix, iz + 1];
        var h11 = _heights[ix + 1, iz + 1];
        return fx >= fz
            ? h00 + ((h10 - h00) * fx) + ((h11 - h10) * fz)
            : h00 + ((h11 - h01) * fx) + ((h01 - h00) * fz);
    }

    /// <summary>The forest share under (x, z), 0 to 1, bilinear.</summary>
    public float SampleForest(float x, float z)
    {
        var gx = Math.Clamp((x - Origin.X) / CellSize, 0f, Cells - 1e-4f);
        var gz = Math.Clamp((z - Origin.Y) / CellSize, 0f, Cells - 1e-4f);
        var ix = (int)gx;
        var iz = (int)gz;
        var fx = gx - ix;
        var fz = gz - iz;
        var a = float.Lerp(_forest[ix, iz], _forest[ix + 1, iz], fx);
        var b = float.Lerp(_forest[ix, iz + 1], _forest[ix + 1, iz + 1], fx);
        return float.Lerp(a, b, fz);
    }

    /// <summary>
    /// Where a ray first meets the ground (never below the water plane) within the distance: marched
    /// in half-cell steps, then narrowed by halving.
    /// </summary>
    public bool Raycast(Ray ray, float maxDistance, out Vector3 hit)
    {
        var step = CellSize * 0.5f;
        var previous = 0f;
        var previousAbove = Above(ray.Origin);
        for (var t = step; t <= maxDistance + step; t += step)
        {
            var distance = MathF.Min(t, maxDistance);
            var point = ray.GetPoint(distance);
            var above = Above(point);
            if (previousAbove > 0 && above <= 0 && Contains(point.X, point.Z))
            {
                var lo = previous;
                var hi = distance;
                for (var i = 0; i < 16; i++)
                {
                    var mid = (lo + hi) * 0.5f;
                    if (Above(ray.GetPoint(mid)) > 0)
                    {
                        lo = mid;
                    }
                    else
                    {
                        hi = mid;
                    }
                }

                hit = ray.GetPoint(hi);
                return true;
            }

            previous = distance;
            previousAbove = above;
            if (distance >= maxDistance)
            {
                break;
            }
        }

        hit = default;
        return false;
    }

    private float Above(Vector3 point) => point.Y - MathF.Max(SampleHeight(point.X, point.Z), WaterLevel);
}
