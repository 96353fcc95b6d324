using System.Numerics;

namespace Vesk.Engine.Rendering;

/// <summary>An axis-aligned box given by its corners.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public static readonly Bounds Empty = new(Vector3.Zero, Vector3.Zero);

    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public Vector3 Extents => (Max - Min) * 0.5f;

    public static Bounds FromPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.Length == 0)
        {
            return Empty;
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return new Bounds(min, max);
    }

    public Bounds Encapsulate(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.Z >= Min.Z && point.X <= Max.X && point.Y <= Max.Y && point.Z <= Max.Z;

    /// <summary>The box around this box moved by a matrix (the world bounds of a renderer).</summary>
    public Bounds Transform(Matrix4x4 matrix)
    {
        var center = Vector3.Transform(Center, matrix);
        var e = Extents;
        var x = new Vector3(MathF.Abs(matrix.M11), MathF.Abs(matrix.M12), MathF.Abs(matrix.M13)) * e.X;
        var y = new Vector3(MathF.Abs(matrix.M21), MathF.Abs(matrix.M22), MathF.Abs(matrix.M23)) * e.Y;
        var z = new Vector3(MathF.Abs(matrix.M31), MathF.Abs(matrix.M32), MathF.Abs(matrix.M33)) * e.Z;
        var extents = x + y + z;
        return new Bounds(center - extents, center + extents);
    }
}
