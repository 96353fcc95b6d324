using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;

namespace Vesk.Engine.Tests.Ui;

public class DrawListCacheTests
{
    [Fact]
    public void A_still_interface_keeps_its_picture_and_any_change_on_it_draws_it_again()
    {
        using var ui = new UiTestHost(1280, 720);
        var label = ui.Add("Coins", new Vector2(300, 60), new Vector2(-400, 200)).SceneObject.AddComponent<Label>();
        label.Text = "5";
        var iconTexture = new UiTexture(4, 4, new byte[64]);
        var icon = ui.Add("Icon", new Vector2(64, 64), new Vector2(200, -200)).SceneObject.AddComponent<Image>();
        icon.Sprite = Sprite.FromTexture("coin", iconTexture);
        var map = ui.Add("Map", new Vector2(200, 200), new Vector2(600, 300)).SceneObject.AddComponent<RawImage>();
        var mapTexture = new RenderTexture(32, 32);
        map.Texture = mapTexture;

        var cache = new UiDrawListCache();
        var list = ui.Draw();
        Assert.False(cache.Matches(list, 1280, 720));
        cache.Take(list, 1280, 720);
        Assert.True(cache.Matches(ui.Draw(), 1280, 720));

        // Each change below must show; each is undone before the next, and the picture is not retaken.
        (string What, Action Change, Action Undo)[] changes =
        [
            ("a label's text", () => label.Text = "6", () => label.Text = "5"),
            ("a label's colour", () => label.Color = Color.Red, () => label.Color = Color.White),
            ("an image moved by a pixel", () => icon.RectTransform.AnchoredPosition += new Vector2(1.5f, 0), () => icon.RectTransform.AnchoredPosition -= new Vector2(1.5f, 0)),
            ("an image hidden", () => icon.Enabled = false, () => icon.Enabled = true),
            ("a sprite's pixels", iconTexture.MarkChanged, () => cache.Take(ui.Draw(), 1280, 720)),
            ("a camera's picture moved", () => map.RectTransform.AnchoredPosition += new Vector2(4, 0), () => map.RectTransform.AnchoredPosition -= new Vector2(4, 0)),
        ];
        foreach (var (what, change, undo) in changes)
        {
            change();
            Assert.False(cache.Matches(ui.Draw(), 1280, 720), $"{what} kept the old picture");
            undo();
            Assert.True(cache.Matches(ui.Draw(), 1280, 720), $"undoing {what} did not match the picture");
        }

        Assert.False(cache.Matches(ui.Draw(), 1920, 1080), "a resized window kept the old picture");
        cache.Invalidate();
        Assert.False(cache.Matches(ui.Draw(), 1280, 720));
    }

    [Fact]
    public void A_camera_picture_and_what_lies_over_it_are_drawn_live_unless_clipped()
    {
        var mapTexture = new RenderTexture(32, 32);
        var dot = new UiTexture(4, 4, new byte[64]);
        var list = new UiDrawList();
        list.AddRect(new Rect(0, 0, 400, 300), Color.Black);           // 0: a panel under the map
        list.AddRendered(new Rect(100, 100, 200, 200), mapTexture, Color.White); // 1: the map
        list.AddSprite(new Rect(190, 190, 8, 8), dot, new Rect(0, 0, 4, 4), Color.White); // 2: its marker
        list.AddText(new Rect(700, 100, 100, 20), "5", 16, Color.White); // 3: elsewhere
        var cache = new UiDrawListCache();
        cache.Take(list, 1280, 720);
        Assert.Equal([false, true, true, false], Enumerable.Range(0, 4).Select(cache.IsLive));

        // The map drawn again, its marker's pixels changed: the live ones show them, the picture stands.
        mapTexture.DiscardContents();
        dot.MarkChanged();
        Assert.True(cache.Matches(list, 1280, 720));

        // Inside a clip the map is part of the picture, and its redrawing draws the picture again.
        var clipped = new UiDrawList();
        clipped.PushClip(new Rect(0, 0, 250, 250));
        clipped.AddRendered(new Rect(100, 100, 200, 200), mapTexture, Color.White);
        clipped.PopClip();
        cache.Take(clipped, 1280, 720);
        Assert.False(cache.IsLive(1));
        mapTexture.DiscardContents();
        Assert.False(cache.Matches(clipped, 1280, 720));
    }

    [Fact]
    public void A_place_that_wobbles_by_float_rounding_keeps_the_picture()
    {
        using var ui = new UiTestHost(1280, 720);
        var marker = ui.Add("Marker", new Vector2(56, 56)).SceneObject.AddComponent<Image>();
        var cache = new UiDrawListCache();
        cache.Take(ui.Draw(), 1280, 720);
        marker.RectTransform.AnchoredPosition = new Vector2(0.00006f, -0.00006f);
        Assert.True(cache.Matches(ui.Draw(), 1280, 720));
    }
}
