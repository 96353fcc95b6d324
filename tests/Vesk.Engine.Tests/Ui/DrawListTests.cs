/*
 * Checks which draw commands come out of a small UI scene, in what order, and with what colours
 * and rectangles. A test builds its elements on a UiTestHost, draws, and compares the commands;
 * the failure test runs a UiDrawListBuilder itself, so that it can build twice into one list.
 * Broken and LeftToRight are helper components for two of the tests. Log.MessageLogged outlives a
 * test, so a handler added to it has to be removed again.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Engine.Tests.Ui;

public class DrawListTests
{
    [Fact]
    public void Canvases_draw_by_sorting_order_and_groups_fade_their_subtree()
    {
        using var ui = new UiTestHost(1280, 720);
        // This canvas is created and filled before the panel, yet its red image is expected last:
        // the sorting order decides, not the order of creation.
        var top = UiObjects.CreateCanvas("Top", SceneManager.ActiveScene, sortingOrder: 5);
        var onTop = UiObjects.Create("Dialog", top.RectTransform, new Vector2(100, 100)).SceneObject.AddComponent<Image>();
        onTop.Color = Color.Red;

        var panel = ui.Add("Panel", new Vector2(300, 300));
        panel.SceneObject.AddComponent<Image>().Color = Color.Blue;
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var child = ui.Add("Child", new Vector2(100, 100), parent: panel).SceneObject.AddComponent<Image>();
        child.Color = Color.Green.WithAlpha(0.5f);

        var commands = ui.Draw().Commands.ToArray();
        // The group's alpha multiplies each colour's own: blue 1 x 0.5 = 0.5, green 0.5 x 0.5 =
        // 0.25. Red is on the other canvas and keeps its full alpha.
        Assert.Equal([Color.Blue.WithAlpha(0.5f), Color.Green.WithAlpha(0.25f), Color.Red], commands.Select(c => c.Color));

        // Scale 2/3 of the reference: a 300-unit panel is 200 pixels.
        Assert.Equal(200, commands[0].Rect.Width, 3);

        panel.SceneObject.GetComponent<CanvasGroup>()!.Alpha = 0;
        Assert.Equal([Color.Red], ui.Draw().Commands.ToArray().Select(c => c.Color));
    }

    [Fact]
    public void Masks_clip_their_children_and_modifiers_recolour_corners()
    {
        using var ui = new UiTestHost();
        var view = ui.Add("View", new Vector2(200, 100));
        view.SceneObject.AddComponent<RectMask>();
        var item = ui.Add("Item", new Vector2(400, 50), parent: view);
        item.SceneObject.AddComponent<Image>();
        item.SceneObject.AddComponent<LeftToRight>();

        var commands = ui.Draw().Commands.ToArray();
        Assert.Equal([UiDrawKind.PushClip, UiDrawKind.Rect, UiDrawKind.PopClip], commands.Select(c => c.Kind));
        // A 200 x 100 view centred on 1920 x 1080 starts at 960 - 100 = 860 and 540 - 50 = 490.
        Assert.Equal(new Rect(860, 490, 200, 100), commands[0].Rect);
        var quad = commands[1];
        Assert.True(quad.HasCornerColors);
        Assert.Equal(Color.White, quad.BottomLeft);
        Assert.Equal(Color.Black, quad.TopRight);
    }

    [Fact]
    public void A_raw_image_draws_its_render_texture_under_the_group_alpha_and_nothing_without_one()
    {
        using var ui = new UiTestHost(1280, 720);
        var rect = ui.Add("Hero", new Vector2(300, 600));
        rect.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var raw = rect.SceneObject.AddComponent<RawImage>();
        Assert.Empty(ui.Draw().Commands.ToArray());

        var texture = new RenderTexture(64, 128);
        raw.Texture = texture;
        var command = Assert.Single(ui.Draw().Commands.ToArray());
        Assert.Equal(UiDrawKind.Rendered, command.Kind);
        Assert.Same(texture, command.Rendered);
        Assert.Equal(0.5f, command.Color.A, 3);
        // At 1280 x 720 the scale is 2/3, so 300 x 600 units become 200 x 400 pixels.
        Assert.Equal(new Vector2(200, 400), new Vector2(command.Rect.Width, command.Rect.Height));
    }

    [Fact]
    public void A_failing_graphic_is_skipped_and_reported_once()
    {
        using var ui = new UiTestHost();
        ui.Add("Broken", new Vector2(10, 10)).SceneObject.AddComponent<Broken>();
        ui.Add("Fine", new Vector2(10, 10)).SceneObject.AddComponent<Image>();
        var errors = 0;
        void Count(Vesk.Engine.Core.LogEntry e) => errors += e.Level >= Vesk.Engine.Core.LogLevel.Error ? 1 : 0;
        Vesk.Engine.Core.Log.MessageLogged += Count;
        try
        {
            var list = new UiDrawList();
            var builder = new UiDrawListBuilder(list);
            builder.Build(1920, 1080);
            builder.Build(1920, 1080);
            // One command after two builds: the second build replaces the first one's output, and
            // the rectangle Broken filled before it threw is not kept.
            Assert.Equal(1, list.Count);
            Assert.Equal(1, errors);
        }
        finally
        {
            Vesk.Engine.Core.Log.MessageLogged -= Count;
        }
    }

    private sealed class Broken : Graphic
    {
        protected internal override void Populate(UiDrawContext context)
        {
            // Something is drawn before the throw, so that the test also covers output left half
            // done.
            context.FillRect(RectTransform.Rect, Color.Red);
            throw new InvalidOperationException("broken on purpose");
        }
    }

    private sealed class LeftToRight : Component, IUiMeshModifier
    {
        public void ModifyMesh(UiMesh mesh)
        {
            // Only the right corners are darkened; the left ones keep the image's white, which the
            // test reads back.
            for (var q = 0; q < mesh.QuadCount; q++)
            {
                mesh.SetColor(q, UiCorner.TopRight, Color.Black);
                mesh.SetColor(q, UiCorner.BottomRight, Color.Black);
            }
        }
    }
}
