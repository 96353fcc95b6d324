/*
 * Checks the arrow that points to a target outside the visible area. The constructor sets up a
 * canvas, a camera looking straight down and the rects the pointer needs, then calls Init. The
 * tests move the target and run frames, because the pointer follows a moved target only when it is
 * updated.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Tests.App.View;

public sealed class FollowPointerTests : ViewTest
{
    private readonly FollowPointer _pointer;
    private readonly Transform _target;

    public FollowPointerTests()
    {
        var canvas = UiObjects.CreateCanvas("HUD", SceneManager.ActiveScene);
        canvas.UpdateScale();
        var camera = new SceneObject("Camera", SceneManager.ActiveScene).AddComponent<Camera>();
        // From 20 units up and pitched by 90 degrees, the camera sees the ground plane, so moving
        // the target along X or Z moves it across the screen.
        camera.Transform.Position = new Vector3(0, 20, 0);
        camera.Transform.EulerAngles = new Vector3(90, 0, 0);

        var border = UiObjects.Create("Border", canvas.RectTransform);
        // The border covers the whole canvas, so "beyond the border" here means outside the
        // screen.
        border.Stretch();
        var root = UiObjects.Create("Root", canvas.RectTransform, new Vector2(10, 10));
        var arrow = UiObjects.Create("Arrow", root, new Vector2(10, 10));
        _pointer = new SceneObject("Pointer", SceneManager.ActiveScene).AddComponent<FollowPointer>();
        _pointer.BorderRect = border;
        _pointer.RootTransform = root;
        _pointer.PointerTransform = arrow;
        _pointer.PointerIcon = arrow.SceneObject.AddComponent<Image>();
        _pointer.Init(canvas, camera);
        _target = new SceneObject("Target", SceneManager.ActiveScene).Transform;
    }

    [Fact]
    public void The_arrow_shows_only_while_the_target_is_beyond_the_border()
    {
        // The constructor never sets this position, so it comes from the pointer's own setup: the
        // arrow sits 60 units from its root, which is what moves along the border. The 3 is the
        // number of decimals compared.
        Assert.Equal(-60, _pointer.PointerTransform.LocalPosition.Y, 3);
        _target.Position = new Vector3(1, 0, 1);
        _pointer.Follow(_target, hideIfVisible: true);
        Assert.False(_pointer.IsActive);

        // 500 units aside at a depth of 20 is almost 88 degrees off the view axis, far outside the
        // picture, and the arrow's root has to move to the right.
        _target.Position = new Vector3(500, 0, 0);
        Frame();
        Assert.True(_pointer.IsActive);
        Assert.True(_pointer.PointerIcon.Enabled);
        Assert.True(_pointer.RootTransform.LocalPosition.X > 0);

        _target.Position = new Vector3(0, 0, 1);
        Frame();
        Assert.False(_pointer.IsActive);
    }

    [Fact]
    public void Without_hiding_the_arrow_never_turns_on_by_itself()
    {
        _target.Position = new Vector3(500, 0, 0);
        // With the flag off the pointer leaves its visibility alone and does not move the root,
        // even though the target is far off screen.
        _pointer.Follow(_target, hideIfVisible: false);
        Frame(3);
        Assert.False(_pointer.IsActive);
        Assert.Equal(Vector3.Zero, _pointer.RootTransform.LocalPosition);
    }
}
