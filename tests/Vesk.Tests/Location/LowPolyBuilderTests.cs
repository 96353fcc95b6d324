/*
 * Builds each basic low-poly shape and checks, triangle by triangle, that its winding makes the
 * face look outward.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Foundation;
using Vesk.Location.Art;

namespace Vesk.Tests.Location;

public class LowPolyBuilderTests
{
    public static TheoryData<string> Shapes => new() { "frustum", "cone", "blob", "box" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_looks_outward_so_back_face_culling_keeps_the_outside(string shape)
    {
        var b = new LowPolyBuilder();
        switch (shape)
        {
            case "frustum":
                b.Frustum(Vector3.Zero, 1f, 0.6f, 2f, 7, Color.White);
                break;
            case "cone":
                // A top radius of 0 must not leave collapsed triangles at the tip, since their
                // zero normal would fail the strict comparison below.
                b.Frustum(Vector3.Zero, 1f, 0f, 2f, 7, Color.White);
                break;
            case "blob":
                b.Blob(new Vector3(0, 1, 0), Vector3.One, 4, 7, Color.White, new QoRandom(3), 0.1f);
                break;
            // Box is the default, so a new name in Shapes needs its own case or it is tested as a
            // box.
            default:
                b.Box(new Vector3(0, 1, 0), Vector3.One * 2, Quaternion.Identity, Color.White, true);
                break;
        }

        var mesh = b.Build(shape);
        var axis = new Vector3(0, 1, 0);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (p0, p1, p2) = (mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]);
            var centre = (p0 + p1 + p2) / 3f;

            // The engine's front face: the cross product of its first two edges points out.
            var normal = Vector3.Cross(p1 - p0, p2 - p0);
            // Blob and box are measured from their centre at height 1, the others sideways from
            // the vertical axis. A flat cap would score 0 there and fail, so these frustums must
            // consist of side faces only.
            var outward = shape is "blob" or "box" ? centre - axis : centre with { Y = 0 };
            Assert.True(Vector3.Dot(normal, outward) > 0f, $"triangle {i / 3} faces in");
        }
    }
}
