/*
 * Tests where the pointer to an off-screen map point is put. Place gives null for a point in view,
 * and otherwise a screen position on the edge of a rectangle; RotationFor turns a direction from
 * the centre into the pointer's angle. The constructor sets a camera looking straight down from a
 * height of 40, with the whole screen as that rectangle.
 */
using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Scenes.Map;
using Vesk.Tests.App.View;

namespace Vesk.Tests.Scenes.Map;

public sealed class MapPointerPlacementTests : ViewTest
{
    private readonly Camera _camera;
    private readonly MapPointerPlacement _placement;

    public MapPointerPlacementTests()
    {
        _camera = new SceneObject("Camera", SceneManager.ActiveScene).AddComponent<Camera>();
        _camera.Transform.Position = new Vector3(0, 40, 0);
        _camera.Transform.EulerAngles = new Vector3(90, 0, 0);
        float w = Screen.Width;
        float h = Screen.Height;
        // The corners go round the screen in order, from the origin up the left side, across and
        // down the right.
        _placement = new MapPointerPlacement(_camera, [Vector3.Zero, new Vector3(0, h, 0), new Vector3(w, h, 0), new Vector3(w, 0, 0)]);
    }

    [Fact]
    public void A_point_in_view_needs_no_pointer() => Assert.Null(_placement.Place(new Vector3(2, 0, 3)));

    [Fact]
    public void A_point_past_the_left_edge_puts_the_pointer_on_that_edge_turned_left()
    {
        var s = _placement.Place(new Vector3(-500, 0, 0));
        Assert.NotNull(s);
        // The point lies straight to the left of the camera, so the pointer meets the left edge at
        // half height.
        Assert.Equal(0f, s.Value.X, 1);
        Assert.Equal(Screen.Height / 2f, s.Value.Y, 1);

        // Bearing 270 from the centre: a quarter turn, so the pointer's up points left.
        Assert.Equal(90f, MapPointerPlacement.RotationFor(new Vector2(s.Value.X - (Screen.Width / 2f), 0)), 3);
    }

    [Fact]
    public void The_pointer_follows_the_camera_and_goes_once_the_point_is_in_view()
    {
        var target = new Vector3(0, 0, 300);
        var s = _placement.Place(target);
        Assert.NotNull(s);
        Assert.Equal(Screen.Height, s.Value.Y, 1);
        // The angle may come out as 0 or as a full 360, which mean the same turn; the remainder
        // makes both 0.
        Assert.Equal(0f, MapPointerPlacement.RotationFor(new Vector2(0, 10)) % 360f, 3);

        // The same placement object is asked again, so it has to read the camera's present
        // position and not one stored when it was built. The target is now only 5 units from the
        // point below the camera.
        _camera.Transform.Position = new Vector3(0, 40, 295);
        Assert.Null(_placement.Place(target));
    }
}
