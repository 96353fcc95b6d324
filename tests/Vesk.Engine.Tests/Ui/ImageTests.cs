/*
 * Checks how an Image turns its type, fill settings and sprite borders into rectangles or quads,
 * and which part of the texture each one shows. The tests put one image on a UiTestHost, draw it
 * and compare the commands with numbers worked out by hand. Most of them pin anchors and pivot to
 * zero, which puts the element's corner at the screen's origin, so expected positions can be read
 * as plain offsets inside the element. Screen y runs upwards while source y runs down from the
 * texture's top.
 */
using System.Numerics;
using Vesk.Engine.Ui;

namespace Vesk.Engine.Tests.Ui;

public class ImageTests
{
    /// <summary>
    /// Four bytes per pixel. Width and height differ, so a mix-up of the two axes shows in the
    /// expected numbers.
    /// </summary>
    private static readonly UiTexture _texture = new(64, 32, new byte[64 * 32 * 4]);

    /// <summary>
    /// The first four numbers after the amount are the drawn rectangle, the last four its source.
    /// Filling a quarter from origin 1: 0.25 x 200 = 50 wide, starting at 200 - 50 = 150; in the
    /// texture 0.25 x 64 = 16 wide, starting at 64 - 16 = 48.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0, 0, 50, 100, 0, 0, 16, 32)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 150, 0, 50, 100, 48, 0, 16, 32)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0, 0, 200, 50, 0, 16, 64, 16)] // from the bottom: the texture's lower rows
    [InlineData(FillMethod.Vertical, 1, 0.5f, 0, 50, 200, 50, 0, 0, 64, 16)]
    [InlineData(FillMethod.Horizontal, 0, 1.7f, 0, 0, 200, 100, 0, 0, 64, 32)] // clamped to full
    public void Filled_image_cuts_rectangle_and_source_alike(FillMethod method, int origin, float amount, float x, float y, float w, float h, float sx, float sy, float sw, float sh)
    {
        using var ui = new UiTestHost();
        var rect = ui.Add("Bar", new Vector2(200, 100));
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = Sprite.FromTexture("bar", _texture);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        var command = Assert.Single(ui.Draw().Commands.ToArray());
        Assert.Equal(new Rect(x, y, w, h), command.Rect);
        Assert.Equal(new Rect(sx, sy, sw, sh), command.Source);
    }

    /// <summary>
    /// The number of pieces is the amount in quarters, rounded up: 0.6 x 4 = 2.4 gives 3, the last
    /// of them only partly swept.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2, true, 1)] // a quarter from the top, clockwise: the upper-right quarter
    [InlineData(0.6f, 0, false, 3)]
    [InlineData(1f, 1, true, 4)]
    public void Radial_fill_sweeps_quarter_by_quarter(float amount, int origin, bool clockwise, int pieces)
    {
        using var ui = new UiTestHost();
        var rect = ui.Add("Ring", new Vector2(200, 100));
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = Sprite.FromTexture("ring", _texture);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;

        var quads = ui.Draw().Commands.ToArray();
        Assert.Equal(pieces, quads.Length);
        Assert.All(quads, q => Assert.Equal(UiDrawKind.Quad, q.Kind));
        if (amount == 0.25f)
        {
            var c = quads[0].Corners;
            // The corners start at the element's centre (100, 50) and go round clockwise: top
            // middle, top right, right middle.
            Vector2[] expected = [new(100, 50), new(100, 100), new(200, 100), new(200, 50)];
            Vector2[] actual = [c.P0, c.P1, c.P2, c.P3];
            Assert.All(expected.Zip(actual), p => Assert.True(Vector2.Distance(p.First, p.Second) < 0.01f, $"{p.First} vs {p.Second}"));
            Assert.True(Vector2.Distance(new Vector2(64, 0), c.T2) < 0.01f); // the texture's top-right corner
        }
    }

    [Fact]
    public void Fill_amount_of_zero_or_nan_draws_nothing()
    {
        using var ui = new UiTestHost();
        var image = ui.Add("Bar", new Vector2(200, 100)).SceneObject.AddComponent<Image>();
        image.Type = ImageType.Filled;
        // NaN is turned into 0 when it is set, so this one value covers both cases in the test's
        // name.
        image.FillAmount = float.NaN;
        Assert.Equal(0, image.FillAmount);
        Assert.Equal(0, ui.Draw().Count);
    }

    [Fact]
    public void Sliced_image_keeps_corners_and_native_size_follows_the_sprite()
    {
        using var ui = new UiTestHost();
        var rect = ui.Add("Panel", new Vector2(300, 100));
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = Sprite.FromTexture("panel", _texture, new Vector4(8, 8, 8, 8));
        image.Type = ImageType.Sliced;
        var quads = ui.Draw().Commands.ToArray();
        // The nine pieces go row by row from the bottom left, so index 4 is the centre: 300 - 2 x
        // 8 = 284 wide and 100 - 2 x 8 = 84 high.
        Assert.Equal(9, quads.Length);
        Assert.Equal(new Rect(0, 0, 8, 8), quads[0].Rect); // bottom-left corner at its own size
        Assert.Equal(new Rect(0, 24, 8, 8), quads[0].Source); // from the texture's lower rows
        Assert.Equal(new Rect(8, 8, 284, 84), quads[4].Rect); // the centre stretches

        image.Type = ImageType.Simple;
        // Anchors pulled apart would tie the size to the parent, so the native size has to bring
        // them together again, as the last check shows.
        rect.AnchorMax = Vector2.One;
        image.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), rect.Size);
        Assert.Equal(rect.AnchorMin, rect.AnchorMax);
    }

    /// <summary>
    /// Half of 200 is a share 100 wide. It starts at 0 when filled from the left and at 200 - 100 =
    /// 100 when filled from the right.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 0f)] // from the left: the share's own rounded right end ends at the fill
    [InlineData(1, 0.5f, 100f)]
    public void A_filled_bar_with_a_bordered_sprite_slices_its_share_and_keeps_both_ends(int origin, float amount, float left)
    {
        using var ui = new UiTestHost();
        var rect = ui.Add("Bar", new Vector2(200, 32));
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = Sprite.FromTexture("bar_fill", _texture, new Vector4(8, 8, 8, 8));
        image.Type = ImageType.Filled;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        var quads = ui.Draw().Commands.ToArray();
        Assert.Equal(9, quads.Length);
        Assert.Equal(new Rect(left, 0, 8, 8), quads[0].Rect); // the left end at its own size
        Assert.Equal(new Rect(0, 24, 8, 8), quads[0].Source);
        // The right end starts at 100 - 8 = 92 within the share, and its source at 64 - 8 = 56, so
        // the end cap is moved along and not cut off.
        Assert.Equal(new Rect(left + 92, 0, 8, 8), quads[2].Rect); // and the right end, where the share ends
        Assert.Equal(new Rect(56, 24, 8, 8), quads[2].Source);

        image.FillAmount = 0;
        Assert.Equal(0, ui.Draw().Count);
    }
}
