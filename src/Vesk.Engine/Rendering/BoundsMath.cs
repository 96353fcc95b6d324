using System.Numerics;

namespace Vesk.Engine.Rendering;

/// <summary>What drawing needs of boxes beyond the physics' own: a box round points, and moved by a matrix.</summary>
public static class BoundsMath
{
    public static Bounds FromPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.Length == 0)
        {
            return default;
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return Bounds.FromMinMax(min, max);
    }

    /// <summary>A box as its corners, for <c>var (min, max) = mesh.Bounds</c>.</summary>
    public static void Deconstruct(this Bounds bounds, out Vector3 min, out Vector3 max)
    {
        min = bounds.Min;
        max = bounds.Max;
    }

    /// <summary>The box around this box moved by a matrix (the world bounds of a renderer).</summary>
    public static Bounds Transformed(this Bounds bounds, Matrix4x4 matrix)
    {
        var center = Vector3.Transform(bounds.Center, matrix);
        var e = bounds.Extents;
        var x = new Vector3(MathF.Abs(matrix.M11), MathF.Abs(matrix.M12), MathF.Abs(matrix.M13)) * e.X;
        var y = new Vector3(MathF.Abs(matrix.M21), MathF.Abs(matrix.M22), MathF.Abs(matrix.M23)) * e.Y;
        var z = new Vector3(MathF.Abs(matrix.M31), MathF.Abs(matrix.M32), MathF.Abs(matrix.M33)) * e.Z;
        return new Bounds(center, (x + y + z) * 2f);
    }
}
