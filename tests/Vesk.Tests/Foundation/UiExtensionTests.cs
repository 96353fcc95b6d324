/*
 * Exercises the UI, canvas, sprite and layer extensions against a real engine host on a headless
 * backend. The constructor opens the host and builds one canvas that the tests share as their
 * parent or subject, and Dispose closes the host again. Tests that depend on time or input run
 * frames through the host; the others call the extension and read the result straight away.
 * Positions go through the AssertNear helpers, since they pass through camera and canvas
 * transforms in floating point.
 */
using System.Numerics;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Animation;
using Vesk.Foundation;
using Vesk.Engine.Hosting;

namespace Vesk.Tests.Foundation;

/// <summary>
/// xUnit does not run classes of one collection side by side. These tests need that because they
/// work on static state such as SceneManager.ActiveScene.
/// </summary>
[Collection(InjectorCollection.Name)]
public sealed class UiExtensionTests : IDisposable
{
    private readonly HeadlessBackend _backend = new() { ScreenWidth = 960, ScreenHeight = 540 };
    private readonly EngineHost _host;
    private readonly Canvas _canvas;

    public UiExtensionTests()
    {
        _host = new EngineHost(_backend);
        // Opened before the canvas is made, because the canvas is put into the active scene.
        _host.Open();
        _canvas = UiObjects.CreateCanvas("Canvas", SceneManager.ActiveScene);
        // Sets the scale by hand, so that tests which never run a frame see the canvas fitted to
        // the window too.
        _canvas.UpdateScale(_backend.ScreenWidth, _backend.ScreenHeight);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    public void Set_alpha_clamps_and_keeps_the_colour(float alpha, float expected)
    {
        var image = UiObjects.Create("icon", _canvas.RectTransform).SceneObject.AddComponent<Image>();
        // The starting alpha of 0.9 matches none of the expected values, so a call that did
        // nothing would fail in every case.
        image.Color = new Color(0.1f, 0.2f, 0.3f, 0.9f);
        image.SetAlpha(alpha);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, expected), image.Color);
    }

    [Fact]
    public void Animation_task_ends_with_the_state_and_never_in_the_same_frame()
    {
        var animator = UiObjects.Create("panel", _canvas.RectTransform).SceneObject.AddComponent<UiAnimator>();
        animator.AddClip(new UiAnimationClip("Show", 0.2f) { Alpha = (0f, 1f) });

        var show = animator.PlayAnimationTask("Show");
        var frames = 0;
        // The limit of 30 frames turns a task that never ends into a failed assert instead of a
        // hang.
        while (!show.IsCompleted && frames < 30)
        {
            _host.RunFrame();
            frames++;
        }

        Assert.True(show.IsCompletedSuccessfully);
        Assert.True(animator.CurrentState.NormalizedTime >= 1f);
        // Ties the 0.2 second clip to the length of a host frame: steps of 1/30 second would need
        // 6 frames, and the range leaves two to spare.
        Assert.InRange(frames, 6, 8);

        // An unknown state counts as ended, but the task still gives the frame back first.
        var missing = animator.PlayAnimationTask("Nope");
        Assert.False(missing.IsCompleted);
        _host.RunFrames(2);
        Assert.True(missing.IsCompletedSuccessfully);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.75f)]
    [InlineData(1f, 1f)]
    public void Set_size_grows_around_the_pivot(float px, float py)
    {
        var rect = UiObjects.Create("box", _canvas.RectTransform, new Vector2(100, 100), new Vector2(30, -20));
        rect.Pivot = new Vector2(px, py);
        // Read after the pivot is set, so that only the effect of the resizing is compared.
        var pivotBefore = rect.Position;

        rect.SetSize(new Vector2(200, 60));
        Assert.Equal(new Vector2(200, 60), rect.Size);
        AssertNear(pivotBefore, rect.Position);
        // The local rectangle starts at minus the pivot share of the size: a pivot of (0.25, 0.75)
        // with size 200 by 60 gives (-50, -45).
        Assert.Equal(new Rect(-px * 200, -py * 60, 200, 60), rect.Rect);

        // Setting one side must keep the other: the height stays 60 here, and the width stays 80
        // below.
        rect.SetWidth(80);
        Assert.Equal(new Vector2(80, 60), rect.Size);
        rect.SetHeight(10);
        Assert.Equal(new Vector2(80, 10), rect.Size);
        AssertNear(pivotBefore, rect.Position);
    }

    [Fact]
    public void Set_size_counts_the_anchor_span_of_a_stretched_element()
    {
        var parent = UiObjects.Create("parent", _canvas.RectTransform, new Vector2(400, 300));
        var rect = UiObjects.Create("child", parent);
        rect.AnchorMin = new Vector2(0.25f, 0);
        rect.AnchorMax = new Vector2(0.75f, 1);
        rect.SizeDelta = Vector2.Zero;

        rect.SetSize(new Vector2(100, 100));
        Assert.Equal(new Vector2(100, 100), rect.Size);
        // SizeDelta is the size minus the anchor span. The anchors cover half of 400 and all of
        // 300, so 100 - 200 is -100 and 100 - 300 is -200.
        Assert.Equal(new Vector2(-100, -200), rect.SizeDelta);
    }

    [Fact]
    public void Canvas_positions_follow_the_render_mode()
    {
        var camera = NewCamera();
        var world = new Vector3(1, 2, 10);
        var screen = camera.WorldToScreenPoint(world, _backend.ScreenWidth, _backend.ScreenHeight);

        // On an overlay canvas the result is the screen point itself.
        AssertNear(screen, _canvas.PositionFromTransfToRectTransf(world, camera));

        _canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        // The mode needs the canvas's own WorldCamera; the camera passed as an argument does not
        // replace it, and the result is zero until it is set.
        Assert.Equal(Vector3.Zero, _canvas.PositionFromTransfToRectTransf(world, camera));
        _canvas.WorldCamera = camera;
        var onCanvas = _canvas.PositionFromTransfToRectTransf(world, camera);
        // In camera mode the result is a world position on the canvas plane. Taken back to canvas
        // space it must have Z 0 and land on the same screen point as the original.
        var local = _canvas.RectTransform.Transform.InverseTransformPoint(onCanvas);
        AssertNear(new Vector2(screen.X, screen.Y), _canvas.RectTransform.LocalPointToScreenPoint(new Vector2(local.X, local.Y)));
        Assert.Equal(0f, local.Z, 3);
        AssertNear(onCanvas, _canvas.PositionFromRectTransformToTransform(world, camera));

        _canvas.RenderMode = CanvasRenderMode.WorldSpace;
        // World space canvases are not converted: the three methods answer zero even though a
        // camera is set.
        Assert.Equal(Vector3.Zero, _canvas.PositionFromTransfToRectTransf(world, camera));
        Assert.Equal(Vector3.Zero, _canvas.PositionFromRectTransformToTransform(world, camera));
        Assert.Equal(Vector3.Zero, _canvas.PositionFromMouseToRectTransform(camera));
    }

    [Fact]
    public void Overlay_screen_point_goes_back_to_the_world_at_its_depth()
    {
        var camera = NewCamera();
        // Moved off the origin, so a conversion that forgot the camera's position would miss the
        // target.
        camera.Transform.Position = new Vector3(3, 1, -4);
        var world = new Vector3(-2, 5, 12);
        var screen = camera.WorldToScreenPoint(world, _backend.ScreenWidth, _backend.ScreenHeight);

        // The Z of the screen point carries the depth. X and Y alone would only give a line of
        // possible world points.
        AssertNear(world, _canvas.PositionFromRectTransformToTransform(screen, camera), 1e-3f);
    }

    [Theory]
    [InlineData(480f, 270f, 0f, 0f)]
    [InlineData(0f, 0f, -960f, -540f)]
    [InlineData(960f, 540f, 960f, 540f)]
    public void Screen_point_maps_to_a_canvas_local_point(float sx, float sy, float lx, float ly)
    {
        // The 960x540 window shows the 1920x1080 canvas at half scale.
        AssertNear(new Vector3(lx, ly, 0), _canvas.PositionFromMouseToRectTransform(new Vector2(sx, sy)));
    }

    [Fact]
    public void Pointer_position_on_an_overlay_is_the_screen_position()
    {
        var camera = NewCamera();
        _backend.QueueInput(input => input.SetMouse(new Vector2(123, 45), false));
        // Queued input reaches the pointer state only when a frame runs.
        _host.RunFrame();
        Assert.Equal(new Vector3(123, 45, 0), _canvas.PositionFromMouseToRectTransform(camera));

        _canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        _canvas.WorldCamera = camera;
        // The camera mode also answers in screen pixels here, unlike the world position that the
        // transform conversion gives.
        AssertNear(new Vector3(123, 45, 0), _canvas.PositionFromMouseToRectTransform(camera));
    }

    [Fact]
    public void Rescale_without_a_camera_leaves_the_canvas_alone()
    {
        // No WorldCamera has been set on the canvas, so scale and size are noted first and must
        // come out of the call unchanged.
        var rect = _canvas.RectTransform;
        var scale = rect.Transform.LocalScale;
        var size = rect.Size;
        _canvas.RescaleCanvas();
        Assert.Equal(scale, rect.Transform.LocalScale);
        Assert.Equal(size, rect.Size);
    }

    [Theory]
    [InlineData(10f, 30f, 0.25f, 0.5f)]
    [InlineData(0f, 60f, 0f, 1f)]
    public void Normalized_pivot_is_the_pivot_over_the_sprite_size(float px, float py, float nx, float ny)
    {
        var sprite = new Sprite("s", UiTexture.White, new Rect(8, 4, 40, 60), pivot: new Vector2(px, py));
        // The pivot is divided by the 40 by 60 size, and the rectangle's offset (8, 4) plays no
        // part: 10 / 40 is 0.25 and 30 / 60 is 0.5.
        Assert.Equal(new Vector2(nx, ny), sprite.GetNormalizedPivot());
        Assert.Equal(new Vector2(0.5f, 0.5f), Sprite.FromTexture("w", UiTexture.White).GetNormalizedPivot());
    }

    [Fact]
    public void Layers_by_name_cover_the_subtree_and_an_unknown_name_changes_nothing()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        // A third level shows that the change goes through the whole subtree and not just to
        // direct children.
        var grandchild = new SceneObject("grandchild", child.Transform);

        root.ChangeLayers("Ground");
        Assert.All(new[] { root, child, grandchild }, o => Assert.Equal(Layers.NameToLayer("Ground"), o.Layer));
        Assert.Equal("Ground", Layers.LayerToName(root.Layer));

        // The objects keep the layer from the call before, so a failed lookup must not be written
        // to them.
        root.ChangeLayers("NoSuchLayer");
        Assert.All(new[] { root, child, grandchild }, o => Assert.Equal(Layers.Ground, o.Layer));
        // Lookups that find nothing give a value and do not throw: -1 for a name, an empty string
        // for a number.
        Assert.Equal(-1, Layers.NameToLayer(null));
        Assert.Equal(string.Empty, Layers.LayerToName(40));
    }

    private static Camera NewCamera() => new SceneObject("camera").AddComponent<Camera>();

    /// <summary>
    /// A NaN distance fails the comparison, so broken maths cannot pass as near.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-2f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-2f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
