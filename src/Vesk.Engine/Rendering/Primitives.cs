/*
 * Builds box, plane, sphere and cylinder or cone meshes from numbers alone. Each method works by
 * itself: it fills a fresh MeshBuilder with coloured corners and faces and returns the mesh built
 * under the shape's name, so calls share no state. Corners are listed so that the cross product of
 * the two edges leaving a triangle's first corner points out of the shape, and a new face must
 * keep that order.
 */
using System.Numerics;

namespace Vesk.Engine.Rendering;

/// <summary>Simple coloured shapes, centred on the origin unless said otherwise.</summary>
public static class Primitives
{
    public static Mesh Box(Vector3 size, Color color)
    {
        var h = size / 2f;
        var b = new MeshBuilder();
        // Scales a corner given as signs by the half size: with a size of (2, 4, 6), P(-1, 1, 1)
        // is (-1, 2, 3).
        Vector3 P(float x, float y, float z) => new(x * h.X, y * h.Y, z * h.Z);

        b.AddQuad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), color); // top
        b.AddQuad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), color); // bottom
        b.AddQuad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), color); // back (-Z)
        b.AddQuad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), color); // front (+Z)
        b.AddQuad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), color); // left (-X)
        b.AddQuad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), color); // right (+X)
        return b.Build("box");
    }

    /// <summary>A flat plane on y = 0 facing up.</summary>
    public static Mesh Plane(float sizeX, float sizeZ, Color color)
    {
        var b = new MeshBuilder();
        var x = sizeX / 2f;
        var z = sizeZ / 2f;
        b.AddQuad(new Vector3(-x, 0, -z), new Vector3(-x, 0, z), new Vector3(x, 0, z), new Vector3(x, 0, -z), color);
        return b.Build("plane");
    }

    public static Mesh Sphere(float radius, Color color, int rings = 12, int segments = 16)
    {
        var b = new MeshBuilder();
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                // The last column (s = segments) lands on the first one again, so the faces below
                // can use s + 1 without wrapping round.
                var theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
                b.AddVertex(n * radius, n, color);
            }
        }

        var row = segments + 1;
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                // Vertices were added row by row from the top pole: with 17 to a row, r = 1 and s
                // = 2 give a = 19, and c = 36 just below it.
                var a = (r * row) + s;
                var c = a + row;
                // In the top row a and a + 1 both sit on the pole, so this triangle has no area
                // there; in the bottom row that goes for the other one.
                b.AddTriangle(a, c + 1, a + 1);
                b.AddTriangle(a, c, c + 1);
            }
        }

        return b.Build("sphere");
    }

    /// <summary>An upright cylinder (or cone, with a top radius of 0) standing on y = 0.</summary>
    public static Mesh Cylinder(float bottomRadius, float topRadius, float height, Color color, int segments = 16)
    {
        var b = new MeshBuilder();
        for (var s = 0; s < segments; s++)
        {
            var t0 = 2f * MathF.PI * s / segments;
            var t1 = 2f * MathF.PI * (s + 1) / segments;
            var d0 = new Vector3(MathF.Sin(t0), 0, MathF.Cos(t0));
            var d1 = new Vector3(MathF.Sin(t1), 0, MathF.Cos(t1));
            // Tilts the normal to stay square to the side: radii 1 and 0 with height 2 give 0.5,
            // and (1, 0.5) is perpendicular to the side's run of (-1, 2). The height must not be
            // 0, as it divides here.
            var slope = (bottomRadius - topRadius) / height;
            var n0 = Vector3.Normalize(d0 + new Vector3(0, slope, 0));
            var n1 = Vector3.Normalize(d1 + new Vector3(0, slope, 0));
            var i0 = b.AddVertex(d0 * bottomRadius, n0, color);
            var i1 = b.AddVertex(d1 * bottomRadius, n1, color);
            var i2 = b.AddVertex((d1 * topRadius) + new Vector3(0, height, 0), n1, color);
            var i3 = b.AddVertex((d0 * topRadius) + new Vector3(0, height, 0), n0, color);
            b.AddTriangle(i0, i2, i3);
            b.AddTriangle(i0, i1, i2);

            var top = new Vector3(0, height, 0);
            // A cone has no top cap; its i2 and i3 meet at the tip and differ only in their
            // normals.
            if (topRadius > 0)
            {
                var t = b.AddVertex(top, Vector3.UnitY, color);
                var ta = b.AddVertex((d0 * topRadius) + top, Vector3.UnitY, color);
                var tb = b.AddVertex((d1 * topRadius) + top, Vector3.UnitY, color);
                b.AddTriangle(t, ta, tb);
            }

            // The caps repeat the rim positions because their normals point straight up or down,
            // unlike the side's. Here the rim order is swapped (bb before ba) so that the face
            // looks down.
            var c = b.AddVertex(Vector3.Zero, -Vector3.UnitY, color);
            var ba = b.AddVertex(d0 * bottomRadius, -Vector3.UnitY, color);
            var bb = b.AddVertex(d1 * bottomRadius, -Vector3.UnitY, color);
            b.AddTriangle(c, bb, ba);
        }

        return b.Build(topRadius > 0 ? "cylinder" : "cone");
    }
}
