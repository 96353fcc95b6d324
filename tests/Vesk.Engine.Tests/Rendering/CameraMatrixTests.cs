/*
 * Checks how a camera maps between screen, viewport and world space, and the matrices RenderMath
 * builds for projection, reflection and oblique clipping. The camera tests start from MakeCamera
 * and either go there and back or compare with a value worked out separately. Pixel figures count
 * on a screen of 1280 by 720 with its origin at the bottom left. Vectors are multiplied from the
 * left, as System.Numerics does, so in a product the left matrix is applied first.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Tests.Rendering;

public sealed class CameraMatrixTests : HeadlessTest
{
    public static TheoryData<bool, float, float> ScreenPoints => new()
    {
        { false, 640, 360 },
        { false, 10, 700 },
        { false, 1270, 5 },
        { true, 640, 360 },
        { true, 100, 650 },
    };

    [Theory]
    [MemberData(nameof(ScreenPoints))]
    public void AScreenRayLandsBackOnItsPixel(bool orthographic, float x, float y)
    {
        var camera = MakeCamera(orthographic);
        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        // Any point on the ray must project to the pixel the ray came from, so the distance of 17
        // is only a sample in front of the camera.
        var screen = camera.WorldToScreenPoint(ray.GetPoint(17f));
        Assert.Equal(x, screen.X, 0.05f);
        Assert.Equal(y, screen.Y, 0.05f);
        Assert.True(screen.Z > 0);
    }

    [Fact]
    public void TheProjectionFollowsEveryChangeOfWhatItIsMadeFrom()
    {
        var camera = MakeCamera(false);
        // The changes build on one another, so the order of the rows matters. The second row asks
        // again with nothing changed, and the field of view of 70 set while orthographic must have
        // no effect until the last row, where it must appear.
        var changes = new (string What, Action Change, float Aspect)[]
        {
            ("as made", () => { }, 16f / 9f),
            ("asked again", () => { }, 16f / 9f),
            ("another aspect", () => { }, 4f / 3f),
            ("field of view", () => camera.FieldOfView = 40f, 4f / 3f),
            ("near", () => camera.NearClip = 0.5f, 4f / 3f),
            ("far", () => camera.FarClip = 90f, 4f / 3f),
            ("orthographic", () => camera.Orthographic = true, 4f / 3f),
            ("its size", () => camera.OrthographicSize = 12f, 4f / 3f),
            ("the field of view, unused while orthographic", () => camera.FieldOfView = 70f, 4f / 3f),
            ("perspective again", () => camera.Orthographic = false, 4f / 3f),
        };
        foreach (var (what, change, aspect) in changes)
        {
            change();
            var expected = camera.Orthographic
                ? RenderMath.Orthographic(camera.OrthographicSize, aspect, camera.NearClip, camera.FarClip)
                : RenderMath.Perspective(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
            // Exact equality is meant: the expected matrix is computed from the camera's present
            // values, so a result kept from before a change would differ.
            Assert.True(expected == camera.GetProjectionMatrix(aspect), what);
        }
    }

    [Fact]
    public void TheScreenCentreRayRunsAlongTheViewAndTheTopRightIsUpAndRight()
    {
        var camera = MakeCamera(false);
        var centre = camera.ScreenPointToRay(new Vector2(640, 360));
        Assert.True(Vector3.Distance(camera.Transform.Forward, centre.Direction) < 1e-4f);

        // Screen origin bottom left: the top right pixel looks up and to the camera's right.
        var corner = camera.ScreenPointToRay(new Vector2(1280, 720)).Direction;
        Assert.True(Vector3.Dot(corner, camera.Transform.Right) > 0);
        Assert.True(Vector3.Dot(corner, camera.Transform.Up) > 0);
        // A point behind the camera gets a negative Z, which is how it can be told from one in
        // front.
        var behind = camera.WorldToScreenPoint(camera.Transform.Position - (camera.Transform.Forward * 5));
        Assert.True(behind.Z < 0);
    }

    [Fact]
    public void AViewportPointAtADistanceLiesThatFarAlongTheView()
    {
        var camera = MakeCamera(false);
        // Z is the depth along the view direction, not the length of the ray. The corner point
        // below is farther than 12 from the camera in a straight line, yet comes back with a Z of
        // 12.
        var world = camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 12f));
        Assert.True(Vector3.Distance(camera.Transform.Position + (camera.Transform.Forward * 12f), world) < 1e-3f);
        var corner = camera.ViewportToWorldPoint(new Vector3(1f, 1f, 12f));
        var back = camera.WorldToViewportPoint(corner);
        Assert.Equal(1f, back.X, 1e-3f);
        Assert.Equal(1f, back.Y, 1e-3f);
        Assert.Equal(12f, back.Z, 1e-3f);
    }

    [Fact]
    public void TheReflectionMirrorsThroughThePlaneAndTwiceIsNothing()
    {
        var plane = new Vector4(0, 1, 0, -2); // y = 2
        var reflection = RenderMath.Reflection(plane);
        // The plane is a normal and an offset, here y - 2 = 0. The point at y = 5 lies 3 above it
        // and so lands 3 below, at 2 - 3 = -1, with x and z unchanged.
        Assert.Equal(new Vector3(3, -1, 4), Vector3.Transform(new Vector3(3, 5, 4), reflection));
        var twice = reflection * reflection;
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), Vector3.Transform(new Vector3(1, 2, 3), twice)) < 1e-5f);
    }

    [Fact]
    public void AnObliqueProjectionPutsTheClipPlaneAtDepthZero()
    {
        var projection = RenderMath.Perspective(60, 16f / 9f, 0.1f, 100f);

        // Keep what lies past z = 5 in view space.
        var oblique = RenderMath.Oblique(projection, new Vector4(0, 0, 1, -5));
        // The point is off the axis on purpose: the whole plane has to reach depth zero, not only
        // its centre.
        var onPlane = Vector4.Transform(new Vector4(0.5f, -0.3f, 5f, 1f), oblique);
        Assert.Equal(0f, onPlane.Z / onPlane.W, 1e-4f);
        var farther = Vector4.Transform(new Vector4(0, 0, 20f, 1f), oblique);
        var depth = farther.Z / farther.W;
        Assert.InRange(depth, 0f, 1f);
        // A point on the cut side gets a negative depth, outside the range from 0 to 1 that is
        // kept.
        var nearer = Vector4.Transform(new Vector4(0, 0, 3f, 1f), oblique);
        Assert.True(nearer.Z / nearer.W < 0);

        // x and y are those of the plain projection.
        Assert.Equal(Vector4.Transform(new Vector4(1, 1, 9, 1), projection).X, Vector4.Transform(new Vector4(1, 1, 9, 1), oblique).X, 1e-5f);
    }

    [Fact]
    public void ASetViewMatrixIsUsedInPlaceOfTheTransform()
    {
        var camera = MakeCamera(false);
        // CreateLookAt gives a view that looks down negative Z, so the scale flips Z to make depth
        // positive ahead: the point at z = 10 first gets -10, then 10.
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, new Vector3(0, 0, 1), Vector3.UnitY) * Matrix4x4.CreateScale(1, 1, -1);
        camera.WorldToCameraMatrix = view;
        // The position is taken from the matrix that was set, so it is the origin and not the
        // transform's (3, 10, -12).
        Assert.Equal(Vector3.Zero, camera.ViewPosition);
        var screen = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(640f, screen.X, 0.01f);
        Assert.Equal(360f, screen.Y, 0.01f);
        camera.ResetWorldToCameraMatrix();
        Assert.True(Vector3.Distance(camera.Transform.Position, camera.ViewPosition) < 1e-4f);
    }

    /// <summary>
    /// The camera stands off every axis and looks down at a slant, so swapped axes or signs are
    /// unlikely to cancel out. The orthographic size is set for perspective cameras too, because
    /// one test switches mode midway.
    /// </summary>
    private static Camera MakeCamera(bool orthographic)
    {
        var obj = new SceneObject("camera", SceneManager.ActiveScene);
        obj.Transform.Position = new Vector3(3, 10, -12);
        obj.Transform.LookAt(new Vector3(0, 0, 4));
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 8;
        return camera;
    }
}
