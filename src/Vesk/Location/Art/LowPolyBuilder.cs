using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Foundation;

namespace Vesk.Location.Art;

/// <summary>
/// Flat-shaded low-poly shapes with vertex colours: every triangle carries its own face normal, which gives
/// the world its faceted look. Shapes are open where they meet the ground, so no triangle is wasted below it.
/// </summary>
public sealed class LowPolyBuilder
{
    private readonly MeshBuilder _builder = new();

    public int TriangleCount { get; private set; }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var normal = Vector3.Cross(b - a, c - a);
        normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
        _builder.AddTriangle(_builder.AddVertex(a, normal, color), _builder.AddVertex(b, normal, color), _builder.AddVertex(c, normal, color));
        TriangleCount++;
    }

    /// <summary>A ring-to-ring band (a cone when the top radius is 0), clockwise seen from outside.</summary>
    public void Frustum(Vector3 bottom, float bottomRadius, float topRadius, float height, int segments, Color color, float twist = 0f, Color? topColor = null)
    {
        var top = bottom + new Vector3(0, height, 0);
        var upper = topColor ?? color;
        for (var s = 0; s < segments; s++)
        {
            var a0 = Ring(s, segments, twist);
            var a1 = Ring(s + 1, segments, twist);
            var b0 = bottom + a0 * bottomRadius;
            var b1 = bottom + a1 * bottomRadius;
            if (topRadius <= 0f)
            {
                Triangle(b0, b1, top, Color.Lerp(color, upper, 0.5f));
                continue;
            }

            var t0 = top + a0 * topRadius;
            var t1 = top + a1 * topRadius;
            Triangle(b0, t1, t0, color);
            Triangle(b0, b1, t1, upper);
        }
    }

    /// <summary>A closed lumpy ball: a low sphere whose points are pushed in and out by the random source.</summary>
    public void Blob(Vector3 center, Vector3 radii, int rings, int segments, Color color, QoRandom random, float roughness, Color? bottomColor = null)
    {
        var points = new Vector3[rings + 1, segments];
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            for (var s = 0; s < segments; s++)
            {
                var theta = 2f * MathF.PI * s / segments;
                var bump = r == 0 || r == rings ? 1f : 1f + random.Range(-roughness, roughness);
                var n = new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
                points[r, s] = center + n * radii * bump;
            }
        }

        var low = bottomColor ?? color;
        for (var r = 0; r < rings; r++)
        {
            var shade = Color.Lerp(color, low, (float)r / rings);
            for (var s = 0; s < segments; s++)
            {
                var n = (s + 1) % segments;
                if (r > 0)
                {
                    Triangle(points[r, s], points[r + 1, n], points[r, n], shade);
                }

                if (r < rings - 1)
                {
                    Triangle(points[r, s], points[r + 1, s], points[r + 1, n], shade);
                }
            }
        }
    }

    /// <summary>A box turned by a quaternion; the bottom face is left out when it sits on the ground.</summary>
    public void Box(Vector3 center, Vector3 size, Quaternion rotation, Color color, bool withBottom = false, Color? topColor = null)
    {
        var h = size / 2f;
        Vector3 P(float x, float y, float z) => center + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), rotation);
        var top = topColor ?? color;
        Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), top);
        Quad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), color);
        Quad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), color);
        Quad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), color);
        Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), color);
        if (withBottom)
        {
            Quad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), color);
        }
    }

    /// <summary>A quad a-b-c-d, clockwise seen from its front.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    public Mesh Build(string name)
    {
        var mesh = _builder.Build(name);
        if (mesh.Vertices.Length > Mesh.MaxVertices)
        {
            throw new InvalidOperationException($"'{name}' has too many vertices");
        }

        return mesh;
    }

    private static Vector3 Ring(int s, int segments, float twist)
    {
        var t = 2f * MathF.PI * s / segments + twist;
        return new Vector3(MathF.Sin(t), 0, MathF.Cos(t));
    }
}
