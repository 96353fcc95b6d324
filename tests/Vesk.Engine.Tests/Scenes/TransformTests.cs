/*
 * Pins down the conventions of Transform: +Z is forward, +Y is up, angles are in degrees, and a
 * child's world pose combines its own local values with its parent's rotation, scale and position.
 * Tests set one side of a pose, world or local, and read the other back, comparing through Near
 * because the rotations leave small float errors.
 */
using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Tests.Scenes;

public sealed class TransformTests : HeadlessTest
{
    /// <summary>
    /// The tolerance bounds the distance between the two points, not the error of each component.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void PositiveYawTurnsForwardTowardPositiveX()
    {
        var obj = new SceneObject("a");
        obj.Transform.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, obj.Transform.Forward);
        Near(-Vector3.UnitZ, obj.Transform.Right);
    }

    [Fact]
    public void PositivePitchTiltsForwardDown()
    {
        var obj = new SceneObject("a");
        obj.Transform.EulerAngles = new Vector3(90, 0, 0);
        Near(-Vector3.UnitY, obj.Transform.Forward);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 0, 5)]
    [InlineData(0, 270, 0)]
    [InlineData(45, 135, 300)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var obj = new SceneObject("a");
        obj.Transform.EulerAngles = new Vector3(x, y, z);
        var back = obj.Transform.EulerAngles;
        var again = EulerMath.FromEuler(back);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(again, obj.Transform.Rotation)) > 0.9999f, $"{back}");
        // Angles must come back in the form they were given, such as 350 rather than -10. The
        // tolerance is wider because these are degrees.
        Near(new Vector3(x, y, z), back, 1e-2f);
    }

    [Fact]
    public void WorldAndLocalRoundTripThroughAHierarchy()
    {
        var root = new SceneObject("root");
        root.Transform.LocalPosition = new Vector3(5, 0, 0);
        root.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        root.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child", root.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // One unit forward of a parent turned to +X and scaled by 2.
        Near(new Vector3(7, 0, 0), child.Transform.Position);
        Near(child.Transform.LocalPosition, root.Transform.InverseTransformPoint(child.Transform.Position));

        // The offset from the root is (0, 4, 0); a yaw leaves Y alone and the scale of 2 halves
        // it, giving 2.
        child.Transform.Position = new Vector3(5, 4, 0);
        Near(new Vector3(0, 2, 0), child.Transform.LocalPosition);
        Near(new Vector3(2, 2, 2), child.Transform.LossyScale);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseOrTheLocalOne()
    {
        var a = new SceneObject("a");
        a.Transform.Position = new Vector3(1, 2, 3);
        a.Transform.EulerAngles = new Vector3(0, 45, 0);
        var b = new SceneObject("b");
        b.Transform.Position = new Vector3(-4, 0, 10);
        b.Transform.EulerAngles = new Vector3(0, 180, 0);
        b.Transform.LocalScale = new Vector3(3, 3, 3);

        // The new parent is turned by 180 degrees and scaled by 3, so the local values must change
        // to hold the world pose; the local scale becomes a third.
        a.Transform.SetParent(b.Transform, keepWorld: true);
        Near(new Vector3(1, 2, 3), a.Transform.Position);
        Near(new Vector3(0, 45, 0), a.Transform.EulerAngles, 1e-2f);
        Near(Vector3.One, a.Transform.LossyScale);
        Assert.Same(b.Transform, a.Transform.Parent);
        Assert.DoesNotContain(a, a.Scene.RootObjects);

        // The world offset (5, 2, -7), turned back by 180 degrees and divided by 3, is about
        // (-1.67, 0.67, 2.33). Without a parent the same numbers become the world position.
        var local = a.Transform.LocalPosition;
        a.Transform.SetParent(null, keepWorld: false);
        Near(local, a.Transform.Position);
        Assert.Contains(a, a.Scene.RootObjects);
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnAncestor()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b", a.Transform);
        // b already hangs under a, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        var obj = new SceneObject("camera");
        obj.Transform.Position = new Vector3(0, 5, -5);
        obj.Transform.LookAt(Vector3.Zero);
        Near(Vector3.Normalize(new Vector3(0, -5, 5)), obj.Transform.Forward);
        // Forward alone leaves the roll open; this rules out an upside-down view.
        Assert.True(obj.Transform.Up.Y > 0);
    }
}
