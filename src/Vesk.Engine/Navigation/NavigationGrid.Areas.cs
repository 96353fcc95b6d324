using System.Numerics;

namespace Vesk.Engine.Navigation;

public sealed partial class NavigationGrid
{
    /// <summary>Gives every cell the area: the surface's default before markers are laid on it.</summary>
    public void Fill(int area)
    {
        CheckArea(area);
        Array.Fill(_areas, (byte)area);
        for (var cell = 0; cell < _codes.Length; cell++)
        {
            _codes[cell] = _obstacleCounts[cell] == 0 ? (byte)area : CoveredCode;
        }

        Touch();
    }

    /// <summary>Gives every cell whose centre lies inside one of the triangles the area (marker meshes; heights ignored).</summary>
    /// <returns>How many cells were marked.</returns>
    public int MarkTriangles(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, int area)
    {
        CheckArea(area);
        var marked = 0;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            marked += MarkTriangle(vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]], (byte)area);
        }

        Touch();
        return marked;
    }

    /// <summary>Gives every cell whose centre lies within the radius of the centre the area.</summary>
    public int MarkCircle(Vector3 center, float radius, int area)
    {
        CheckArea(area);
        var marked = 0;
        GetCellRange(center.X - radius, center.Z - radius, center.X + radius, center.Z + radius, out var x0, out var z0, out var x1, out var z1);
        var radiusSquared = radius * radius;
        for (var z = z0; z <= z1; z++)
        {
            var dz = MinZ + (z + 0.5f) * CellSize - center.Z;
            for (var x = x0; x <= x1; x++)
            {
                var dx = MinX + (x + 0.5f) * CellSize - center.X;
                if (dx * dx + dz * dz <= radiusSquared)
                {
                    SetArea(z * Width + x, (byte)area);
                    marked++;
                }
            }
        }

        Touch();
        return marked;
    }

    private void SetArea(int cell, byte area)
    {
        _areas[cell] = area;
        if (_obstacleCounts[cell] == 0)
        {
            _codes[cell] = area;
        }
    }

    private static void CheckArea(int area)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(area);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(area, NavigationAreas.Count);
    }

    private int MarkTriangle(Vector3 a, Vector3 b, Vector3 c, byte area)
    {
        var marked = 0;
        GetCellRange(
            MathF.Min(a.X, MathF.Min(b.X, c.X)),
            MathF.Min(a.Z, MathF.Min(b.Z, c.Z)),
            MathF.Max(a.X, MathF.Max(b.X, c.X)),
            MathF.Max(a.Z, MathF.Max(b.Z, c.Z)),
            out var x0,
            out var z0,
            out var x1,
            out var z1);
        for (var z = z0; z <= z1; z++)
        {
            var pz = MinZ + (z + 0.5f) * CellSize;
            for (var x = x0; x <= x1; x++)
            {
                var px = MinX + (x + 0.5f) * CellSize;
                if (ContainsPoint(a, b, c, px, pz))
                {
                    SetArea(z * Width + x, area);
                    marked++;
                }
            }
        }

        return marked;
    }

    // Either winding counts: marker meshes face up, but a mirrored transform turns them over.
    private static bool ContainsPoint(Vector3 a, Vector3 b, Vector3 c, float px, float pz)
    {
        var d1 = Edge(a, b, px, pz);
        var d2 = Edge(b, c, px, pz);
        var d3 = Edge(c, a, px, pz);
        var hasNegative = d1 < 0f || d2 < 0f || d3 < 0f;
        var hasPositive = d1 > 0f || d2 > 0f || d3 > 0f;
        return !(hasNegative && hasPositive);
    }

    private static float Edge(Vector3 from, Vector3 to, float px, float pz) =>
        (to.X - from.X) * (pz - from.Z) - (to.Z - from.Z) * (px - from.X);

    /// <summary>The cells whose centres may lie in the rectangle, clipped to the grid (an empty range when it misses).</summary>
    private void GetCellRange(float minX, float minZ, float maxX, float maxZ, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = ClampCell(MathF.Floor(GridX(minX) - 0.5f), Width);
        z0 = ClampCell(MathF.Floor(GridZ(minZ) - 0.5f), Height);
        x1 = ClampCell(MathF.Ceiling(GridX(maxX) - 0.5f), Width);
        z1 = ClampCell(MathF.Ceiling(GridZ(maxZ) - 0.5f), Height);
        if (float.IsNaN(minX + minZ + maxX + maxZ))
        {
            x0 = 1;
            x1 = 0;
        }
    }

    private static int ClampCell(float value, int count) => (int)Math.Clamp(value, 0f, count - 1);
}
