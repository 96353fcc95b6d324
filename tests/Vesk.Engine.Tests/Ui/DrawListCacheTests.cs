/*
 * Checks when UiDrawListCache may reuse the last picture of the interface and when it must be
 * drawn again. Take records a draw list with its window size, and Matches compares a later list
 * against that record. IsLive tells which commands are left out of the picture and drawn each
 * time, and Plan decides how many leading commands the picture should hold. Some lists come from a
 * real UiTestHost; others are built by hand so that command indexes and counts are exact.
 */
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
        // 4 × 4 pixels at four bytes each make the 64 bytes.
        var iconTexture = new UiTexture(4, 4, new byte[64]);
        var icon = ui.Add("Icon", new Vector2(64, 64), new Vector2(200, -200)).SceneObject.AddComponent<Image>();
        icon.Sprite = Sprite.FromTexture("coin", iconTexture);
        var map = ui.Add("Map", new Vector2(200, 200), new Vector2(600, 300)).SceneObject.AddComponent<RawImage>();
        var mapTexture = new RenderTexture(32, 32);
        map.Texture = mapTexture;

        var cache = new UiDrawListCache();
        var list = ui.Draw();
        // Nothing has been taken yet, so no list can match.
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
        // The sprite case differs from the rest: MarkChanged cannot be taken back, so its undo
        // takes a fresh picture, and the cases after it compare against that one.
        foreach (var (what, change, undo) in changes)
        {
            change();
            Assert.False(cache.Matches(ui.Draw(), 1280, 720), $"{what} kept the old picture");
            undo();
            Assert.True(cache.Matches(ui.Draw(), 1280, 720), $"undoing {what} did not match the picture");
        }

        Assert.False(cache.Matches(ui.Draw(), 1920, 1080), "a resized window kept the old picture");
        // After this even an unchanged list of the right size must miss.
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
        // The map is live because its contents can change without the list changing. The marker is
        // drawn later and overlaps it, so it must be live too, or the map would cover it. The
        // panel lies beneath and the text lies apart, so both stay in the picture.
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
        // PushClip takes index 0, which puts the map at index 1.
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
        // Floats between 512 and 1024 are about 0.00006 apart, so this shift is roughly one
        // rounding step at such coordinates. An exact comparison would redraw for a move nobody
        // can see.
        marker.RectTransform.AnchoredPosition = new Vector2(0.00006f, -0.00006f);
        Assert.True(cache.Matches(ui.Draw(), 1280, 720));
    }

    [Fact]
    public void A_canvas_that_changes_frame_after_frame_is_drawn_over_a_picture_of_the_still_ones_before_it()
    {
        // Two canvases: a HUD of two commands, then a loading screen whose fade changes from frame to frame.
        static UiDrawList Frame(float fade, bool screen = true, bool hudChanged = false)
        {
            // BeginCanvas marks a boundary without counting as a command: the HUD is 2 commands
            // and both canvases together are 4.
            var list = new UiDrawList();
            list.BeginCanvas();
            list.AddRect(new Rect(0, 0, 100, 40), hudChanged ? Color.Red : Color.White);
            list.AddText(new Rect(0, 50, 100, 20), "100", 16, Color.White);
            if (screen)
            {
                list.BeginCanvas();
                list.AddRect(new Rect(0, 0, 1280, 720), new Color(0, 0, 0, fade));
                list.AddText(new Rect(500, 300, 200, 40), "Loading", 30, new Color(1, 1, 1, fade));
            }

            return list;
        }

        // Held is the number of leading commands the picture covers, and Redraw says whether it
        // must be taken anew. A first change is taken whole, since it may settle. A second change
        // in a row cuts the picture back to the canvases before the changing one: 2 when the
        // loading screen fades, 0 when the HUD itself keeps changing, and then there is nothing to
        // take.
        var cache = new UiDrawListCache();
        (string What, UiDrawList List, int Held, bool Redraw)[] frames =
        [
            ("the first frame", Frame(1f), 4, true),
            ("still", Frame(1f), 4, false),
            ("the fade begins: taken in whole, as it may stand", Frame(0.9f), 4, true),
            ("it goes on: the HUD alone is kept", Frame(0.8f), 2, true),
            ("and on: that picture serves", Frame(0.7f), 2, false),
            ("the screen is gone: the list lost its tail", Frame(0f, screen: false), 2, false),
            ("still again: all of it kept", Frame(0f, screen: false), 2, false),
            ("the HUD changes once", Frame(0f, screen: false, hudChanged: true), 2, true),
            ("and again, from the first canvas on: nothing is kept", Frame(0f, screen: false), 0, false),
            ("still: kept whole again", Frame(0f, screen: false), 2, true),
        ];
        foreach (var (what, list, held, redraw) in frames)
        {
            var plan = cache.Plan(list, 1280, 720);
            Assert.True((held, redraw) == plan, $"{what}: planned {plan}, expected {(held, redraw)}");
            // The frames depend on one another, because each plan is judged against the picture
            // and the list left by the frames before it. Taking only when told to keeps the HUD
            // picture in place while the screen goes on fading.
            if (plan.Redraw)
            {
                cache.Take(list, plan.Held, 1280, 720);
            }
        }

        // A picture of the HUD is the start of a list that draws more after it, never of one whose HUD changed.
        Assert.True(cache.IsPrefixOf(Frame(0.5f), 1280, 720));
        Assert.False(cache.IsPrefixOf(Frame(0.5f, hudChanged: true), 1280, 720));
        // The same commands at another window size are no prefix either.
        Assert.False(cache.IsPrefixOf(Frame(0.5f), 1920, 1080));
    }
}
