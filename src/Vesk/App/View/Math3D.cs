using System.Numerics;

namespace Vesk.App.View;

/// <summary>The segment-against-quadrilateral test of the screen-edge pointers.</summary>
public static class Math3D
{
    private const float VectorTolerance = 1e-10f;

    /// <summary>
    /// Tests the segment against the edges rect[1]→rect[2], rect[2]→rect[3], rect[3]→rect[0],
    /// rect[0]→rect[1], in this order; true at the first edge it crosses (by the margin).
    /// </summary>
    public static bool LineRectIntersection(out Vector3 intersection, Vector3 linePoint1, Vector3 linePoint2, IReadOnlyList<Vector3> rect, float offset)
    {
        if (rect.Count < 4)
        {
            throw new ArgumentException("A rectangle needs four points", nameof(rect));
        }

        intersection = Vector3.Zero;
        for (var i = 1; i <= 4; i++)
        {
            var a = rect[i % 4];
            var b = rect[(i + 1) % 4];
            if (InnerLineLineIntersection(out intersection, a, b, linePoint1, linePoint2, offset))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Where the segment b1→b2 crosses the edge a1→a2, reaching past it by <paramref name="offset"/> (squared units).</summary>
    public static bool InnerLineLineIntersection(out Vector3 intersection, Vector3 a1, Vector3 a2, Vector3 b1, Vector3 b2, float offset)
    {
        var dA = Vector3.Normalize(a2 - a1);
        var dB = Vector3.Normalize(b2 - b1);
        var w = b1 - a1;
        var n = Vector3.Cross(dA, dB);
        var n2 = n.LengthSquared();
        if (MathF.Abs(Vector3.Dot(w, n)) >= 0.0001f || !(n2 > 0.0001f))
        {
            intersection = Vector3.Zero;
            return false;
        }

        var s = Vector3.Dot(Vector3.Cross(w, dB), n) / n2;
        intersection = a1 + (dA * s);
        var onEdge = Vector3.Dot(intersection - a1, a2 - a1) > 0 && (intersection - a1).LengthSquared() <= (a2 - a1).LengthSquared();
        var ahead = (Vector3.Normalize(intersection - b1) - dB).LengthSquared() < VectorTolerance;
        var reaches = (intersection - b1).LengthSquared() + offset <= (b2 - b1).LengthSquared();
        return onEdge && ahead && reaches;
    }
}
