using System.Numerics;
using Vesk.Engine.Physics;
using Vesk.Engine.Rendering;

namespace Vesk.Engine.Tests.Physics;

public class ShapeTestsTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, true)] // the middle of the shaft
    [InlineData(0f, 1.4f, 0f, true)] // inside the top cap
    [InlineData(0f, 1.6f, 0f, false)] // just above it
    [InlineData(0.49f, -1f, 0f, true)] // at the bottom cap's centre height, inside the radius
    [InlineData(0.51f, 0f, 0f, false)] // just beside the shaft
    public void Capsule_is_the_points_near_its_segment(float x, float y, float z, bool inside) =>
        Assert.Equal(inside, ShapeTests.CapsuleContains(new Vector3(0, -1, 0), new Vector3(0, 1, 0), 0.5f, new Vector3(x, y, z)));

    [Fact]
    public void Sphere_meets_a_box_by_its_nearest_point_and_footprints_ignore_height()
    {
        var box = new Bounds(Vector3.Zero, new Vector3(2, 2, 2));

        Assert.True(ShapeTests.SphereOverlapsBounds(new Vector3(1.5f, 0, 0), 0.5f, box));
        Assert.False(ShapeTests.SphereOverlapsBounds(new Vector3(1.5f, 1.5f, 0), 0.5f, box)); // the corner is 0.71 away
        Assert.True(ShapeTests.FootprintsOverlap(box, new Bounds(new Vector3(1.5f, 10f, 0), Vector3.One)));
        Assert.False(ShapeTests.FootprintsOverlap(box, new Bounds(new Vector3(1.6f, 0f, 0), Vector3.One)));
    }
}
