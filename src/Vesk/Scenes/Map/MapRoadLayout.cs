using System.Numerics;

namespace Vesk.Scenes.Map;

/// <summary>
/// The curve of a trip's road: a cubic Bezier from start to finish whose two control points are
/// pushed sideways by the trip's road signs, sampled every 0.2 units.
/// </summary>
public static class MapRoadLayout
{
    public const float SampleStep = 0.2f;

    /// <summary>The control points (c1, c2) for map positions from and to (x, y) and the two signs.</summary>
    public static (Vector3 Start, Vector3 C1, Vector3 C2, Vector3 Finish) Controls(Vector2 from, Vector2 to, float signA, float signB)
    {
        var start = new Vector3(from.X, 0, from.Y);
        var finish = new Vector3(to.X, 0, to.Y);
        var d = finish - start;
        var length = d.Length();
        var dir = length > 0 ? d / length : Vector3.Zero;

        // The direction turned a quarter clockwise seen from above: +1 bends to the right of travel.
        var side = new Vector3(dir.Z, 0, -dir.X);
        var offset = side * ((length + length) / 10f);
        var mid = (start + finish) / 2f;
        var q1 = (start + mid) / 2f;
        var q3 = (mid + finish) / 2f;
        return (start, q1 + (offset * signA), q3 + (offset * signB), finish);
    }

    /// <summary>The samples before laying: t = i / n for i = 1 .. n − 2, then the finish itself.</summary>
    public static List<Vector3> Sample(Vector2 from, Vector2 to, float signA, float signB)
    {
        var (start, c1, c2, finish) = Controls(from, to, signA, signB);
        var length = (finish - start).Length();
        var n = (int)(length / SampleStep);
        var samples = new List<Vector3>(Math.Max(1, n));
        for (var i = 1; i < n - 1; i++)
        {
            samples.Add(Bezier(start, c1, c2, finish, (float)i / n));
        }

        samples.Add(finish);
        return samples;
    }

    public static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        var u = 1 - t;
        return (u * u * u * a) + (3 * t * u * u * b) + (3 * t * t * u * c) + (t * t * t * d);
    }

    /// <summary>Lays the samples on the ground 0.2 above it; a sample whose downward ray misses is dropped.</summary>
    public static List<Vector3> Lay(IEnumerable<Vector3> samples, Func<Vector3, Vector3?> castDown)
    {
        ArgumentNullException.ThrowIfNull(castDown);
        var laid = new List<Vector3>();
        foreach (var p in samples)
        {
            if (castDown(new Vector3(p.X, 10, p.Z)) is { } hit)
            {
                laid.Add(new Vector3(hit.X, hit.Y + 0.2f, hit.Z));
            }
        }

        return laid;
    }
}
