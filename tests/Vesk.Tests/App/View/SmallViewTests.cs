/*
 * Tests four small view pieces apart from one another: sprite lookup, the button wrapper, the
 * billboard and the element that follows a world target. Each test builds the scene objects it
 * needs, sets the component's references by hand, then reads the result directly or after a Frame.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;
using Vesk.App.View.Effects;

namespace Vesk.Tests.App.View;

public sealed class SmallViewTests : ViewTest
{
    [Fact]
    public void Sprites_are_found_by_group_and_name()
    {
        // Two sprites come from the VeskUI folder and one from the other folder loaded, making 3.
        // Both folders hold a map, so the group in the path has to tell them apart.
        var provider = new VeskSpriteProvider(folder => folder == "Icons/VeskUI" ? [Sprite("axe"), Sprite("map")] : [Sprite("map")]);
        Assert.Equal(3, provider.Count);
        // An empty name means no sprite and logs nothing, while an unknown name also returns null
        // but logs an error.
        Assert.Null(provider.GetSprite(string.Empty));
        Assert.Empty(Errors);
        Assert.NotSame(provider.GetSprite("VeskUI/map"), provider.GetSprite("Images/map"));
        Assert.Null(provider.GetSprite("VeskUI/nothing"));
        Assert.Contains("sprite error load -> VeskUI/nothing", Errors);

        provider.UnLoadAtlas("VeskUI");
        Assert.Equal(1, provider.Count);
        Assert.NotNull(provider.GetSprite("Images/map"));
    }

    [Fact]
    public void A_disabled_button_is_half_seen_and_takes_no_taps()
    {
        var root = new SceneObject("Root", SceneManager.ActiveScene);
        var button = root.AddComponent<VeskButton>();
        button.ButtonRoot = root;
        button.Button = root.AddComponent<Button>();
        button.CanvasGroup = root.AddComponent<CanvasGroup>();

        button.IsEnabled = false;
        Assert.Equal(VeskButton.DisabledAlpha, button.CanvasGroup.Alpha);
        Assert.False(button.Button.Interactable);
        button.IsVisible = false;
        Assert.False(root.ActiveSelf);
        // Enabling restores the alpha and must not show a button that was hidden through
        // IsVisible.
        button.IsEnabled = true;
        Assert.False(root.ActiveSelf);
        Assert.Equal(1, button.CanvasGroup.Alpha);
    }

    [Fact]
    public void A_billboard_faces_the_main_camera_and_does_nothing_without_one()
    {
        var lone = new SceneObject("Bar", SceneManager.ActiveScene).AddComponent<Billboard>();
        lone.BillboardTransform = lone.Transform;
        Frame();
        Assert.Equal(Quaternion.Identity, lone.Transform.Rotation);

        // The tag is what makes this the main camera.
        var camera = new SceneObject("Camera", SceneManager.ActiveScene) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(10, 0, 0);
        var bar = new SceneObject("Bar", SceneManager.ActiveScene).AddComponent<Billboard>();
        bar.BillboardTransform = bar.Transform;
        Frame();
        // The bar stands at the origin and the camera at x = 10, so it must face along +X. The
        // small tolerance absorbs float rounding.
        Assert.True(Vector3.Distance(Vector3.UnitX, bar.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void A_world_anchored_element_sits_at_depth_1000()
    {
        var canvas = UiObjects.CreateCanvas("HUD", SceneManager.ActiveScene);
        var camera = new SceneObject("Camera", SceneManager.ActiveScene).AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        var element = UiObjects.Create("Bar", canvas.RectTransform, new Vector2(100, 20));
        var follow = element.SceneObject.AddComponent<FollowUi>();
        follow.Init(canvas, camera);
        var target = new SceneObject("Target", SceneManager.ActiveScene).Transform;
        follow.Follow(target);
        // Follow places the element at once, with no frame needed.
        Assert.Equal(1000, element.LocalPosition.Z);
        var centre = element.Position;
        target.Position = new Vector3(1, 0, 0);
        Frame();
        Assert.True(element.Position.X > centre.X);
        follow.Stop();
        // The target moves to the other side of the centre, so an element still following would
        // end up left of it and fail the last assert.
        target.Position = new Vector3(-1, 0, 0);
        Frame();
        Assert.True(element.Position.X > centre.X);
    }

    /// <summary>
    /// A texture of 2 by 2 pixels at 4 bytes each takes 16 bytes.
    /// </summary>
    private static Sprite Sprite(string name) => new(name, new UiTexture(2, 2, new byte[16]), new Rect(0, 0, 2, 2));
}
