/*
 * Draws the user interface's basic sprites and hands them to the atlas builder, those that stretch
 * together with a nine-slice border. AddTo holds the catalogue of keys, sizes and colours, while
 * the shape methods below it each produce one bitmap. They all start from Begin, which the other
 * drawing classes of this namespace also use, so its pixel format and transparent background are
 * common to them. Sizes, corner radii and borders depend on each other: a border has to enclose
 * the rounded corner and still leave a middle strip to stretch.
 */
using System.Numerics;
using SkiaSharp;

namespace Vesk.Engine.Assets;

/// <summary>
/// The interface's own pieces, drawn with Skia: panels, frames, buttons, bars, slots and knobs in
/// warm leather-and-bronze tones. Pieces meant for tinting (bar fill, white button, circle) are
/// drawn white. Each has a nine-slice border where it stretches.
/// </summary>
internal static class ProceduralSprites
{
    private static readonly SKColor _bronze = new(0x9A, 0x7D, 0x52);
    private static readonly SKColor _bronzeDark = new(0x4A, 0x38, 0x22);

    public static void AddTo(SpriteAtlasBuilder atlas)
    {
        // With radius 18 and an inset of 2 the corner's curve ends 20 pixels in, well inside the
        // border of 32, and 96 - 64 leaves 32 pixels to stretch. Check the same sum when changing
        // a radius, size or border in this list.
        atlas.Add("VeskUI/ui_panel", Panel(96, new SKColor(0x3B, 0x34, 0x2D), new SKColor(0x24, 0x1F, 0x1B), _bronze, 18), Border(32));
        atlas.Add("VeskUI/ui_panel_light", Panel(96, new SKColor(0xE9, 0xDF, 0xC8), new SKColor(0xCF, 0xC0, 0x9E), new SKColor(0x7A, 0x5E, 0x3A), 18), Border(32));
        atlas.Add("VeskUI/ui_frame", Frame(96, _bronze, 18, 4), Border(32));
        atlas.Add("VeskUI/ui_button", Panel(96, new SKColor(0xE2, 0xAE, 0x4C), new SKColor(0xA5, 0x6A, 0x1E), new SKColor(0x5B, 0x3B, 0x12), 22), Border(34));
        atlas.Add("VeskUI/ui_button_dark", Panel(96, new SKColor(0x5A, 0x50, 0x45), new SKColor(0x3A, 0x33, 0x2C), _bronze, 22), Border(34));
        atlas.Add("VeskUI/ui_button_white", Panel(96, SKColors.White, new SKColor(0xC8, 0xC8, 0xC8), new SKColor(0x70, 0x70, 0x70), 22), Border(34));
        atlas.Add("VeskUI/ui_bar_bg", Panel(48, new SKColor(0x16, 0x13, 0x11), new SKColor(0x2A, 0x25, 0x20), _bronzeDark, 12), Border(16));
        // White at the top and light grey below, so a tint keeps the shading; the edge is
        // translucent white and only brightens the rim.
        atlas.Add("VeskUI/ui_bar_fill", Panel(48, SKColors.White, new SKColor(0xB8, 0xB8, 0xB8), new SKColor(0xFF, 0xFF, 0xFF, 0x60), 10), Border(14));
        atlas.Add("VeskUI/ui_slot", Panel(80, new SKColor(0x1E, 0x1A, 0x17, 0xE0), new SKColor(0x2C, 0x26, 0x21, 0xE0), new SKColor(0x6E, 0x5A, 0x3C), 10), Border(20));
        atlas.Add("VeskUI/ui_tooltip", Panel(64, new SKColor(0x1B, 0x18, 0x15, 0xF2), new SKColor(0x1B, 0x18, 0x15, 0xF2), _bronze, 10), Border(20));
        atlas.Add("VeskUI/ui_toggle_bg", Panel(64, new SKColor(0x2C, 0x26, 0x21), new SKColor(0x1A, 0x17, 0x14), _bronze, 12), Border(20));
        // Added without a border, as are the knob, bombs and gem: they have no part that could
        // stretch without distorting the shape.
        atlas.Add("VeskUI/ui_circle", Circle(64, SKColors.White, SKColors.White));
        atlas.Add("VeskUI/ui_knob", Circle(64, new SKColor(0xF4, 0xD3, 0x8A), new SKColor(0xB0, 0x7A, 0x28)));
        // A border of 3 on 8 pixels leaves a middle of 2.
        atlas.Add("VeskUI/ui_white", Solid(8, SKColors.White), Border(3));
        atlas.Add("VeskUI/ui_shadow", Shadow(96), Border(40));

        // The bomb the interact button shows at a wall: the generic one and the small charge's.
        atlas.Add("VeskUI/ui_bomb", Bomb(96));
        // Bomb draws afresh on each call, so the two keys get separate bitmaps with the same
        // pixels.
        atlas.Add("VeskUI/icon_bomb_small", Bomb(96));
        atlas.Add("VeskUI/ui_gem", Gem(64));
    }

    /// <summary>A cut gem in greys, to be tinted: the store's own currency, drawn apart from the traders' coins.</summary>
    private static SKBitmap Gem(int size)
    {
        var (bitmap, canvas) = Begin(size, size);
        using (canvas)
        {
            // Points are given on a 64-unit grid and scaled by k, so the shape holds at other
            // sizes: at 128 the tip (32, 57) goes to (64, 114).
            var k = size / 64f;
            SKPoint P(float x, float y) => new(x * k, y * k);
            void Facet(byte grey, params SKPoint[] points)
            {
                using var path = new SKPath();
                path.AddPoly(points, close: true);
                using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(grey, grey, grey) };
                canvas.DrawPath(path, paint);
            }

            // Three facets form the crown above y 26 and three the point below it. Neighbours
            // share their corner points exactly, so moving one point means changing it in each
            // facet that uses it, and in the outline if it lies on the rim.
            Facet(0xD8, P(18, 12), P(26, 12), P(20, 26), P(6, 26));
            Facet(0xFF, P(26, 12), P(38, 12), P(44, 26), P(20, 26));
            Facet(0xC0, P(38, 12), P(46, 12), P(58, 26), P(44, 26));
            Facet(0xA8, P(6, 26), P(20, 26), P(32, 57));
            Facet(0xEC, P(20, 26), P(44, 26), P(32, 57));
            Facet(0x88, P(44, 26), P(58, 26), P(32, 57));
            using var outline = new SKPath();
            // Follows only the outer corners and is stroked last, so it covers the facets' outer
            // edges but not the lines between them.
            outline.AddPoly([P(18, 12), P(46, 12), P(58, 26), P(32, 57), P(6, 26)], close: true);
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f * k, Color = new SKColor(0x50, 0x50, 0x50), StrokeJoin = SKStrokeJoin.Round };
            canvas.DrawPath(outline, edge);
        }

        return bitmap;
    }

    /// <summary>
    /// All four sides are equal, so the order of the vector's components does not matter here; it
    /// would for an uneven border.
    /// </summary>
    private static Vector4 Border(float all) => new(all, all, all, all);

    private static SKBitmap Panel(int size, SKColor top, SKColor bottom, SKColor edge, float radius)
    {
        var (bitmap, canvas) = Begin(size, size);
        using (canvas)
        {
            // The inset of 2 makes room for the 3-pixel border, which is centred on this rectangle
            // and so covers 0.5 to 3.5 pixels from the bitmap's edge.
            var rect = new SKRect(2, 2, size - 2, size - 2);
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [top, bottom], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(rect, radius, radius, fill);

            // A thin light line under the top edge gives the piece some relief.
            using var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(255, 255, 255, 46) };
            // This ring runs round all four sides, 5 to 7 pixels in, clear of the border.
            var inner = new SKRect(rect.Left + 4, rect.Top + 4, rect.Right - 4, rect.Bottom - 4);
            // Taking the same 4 off the radius keeps the ring parallel to the outer corner. The
            // radius passed in must therefore be above 4; the smallest used is 10, giving 6.
            canvas.DrawRoundRect(inner, radius - 4, radius - 4, shine);

            using var border = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = edge };
            canvas.DrawRoundRect(rect, radius, radius, border);
        }

        return bitmap;
    }

    private static SKBitmap Frame(int size, SKColor edge, float radius, float width)
    {
        var (bitmap, canvas) = Begin(size, size);
        using (canvas)
        {
            using var border = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = edge };
            // Half the line width is added because a stroke is centred on its path: for width 4
            // the inset is 4 and the line's outer side lies 2 pixels from the edge. Nothing fills
            // the inside, so it stays transparent.
            var inset = 2 + (width / 2);
            canvas.DrawRoundRect(new SKRect(inset, inset, size - inset, size - inset), radius, radius, border);
        }

        return bitmap;
    }

    private static SKBitmap Circle(int size, SKColor inner, SKColor outer)
    {
        var (bitmap, canvas) = Begin(size, size);
        using (canvas)
        {
            using var fill = new SKPaint { IsAntialias = true };
            // The centre is shifted up and left to look lit from there. Points of the disc beyond
            // the gradient's radius, at the lower right, take the outer colour through the clamp.
            // With the same colour twice the result is a flat disc.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(size * 0.4f, size * 0.35f), size * 0.6f, [inner, outer], SKShaderTileMode.Clamp);
            canvas.DrawCircle(size / 2f, size / 2f, (size / 2f) - 1.5f, fill);
        }

        return bitmap;
    }

    // A round black bomb with a glint, its fuse curling up to the right and a spark at its end.
    private static SKBitmap Bomb(int size)
    {
        var (bitmap, canvas) = Begin(size, size);
        using (canvas)
        {
            using var body = new SKPaint { IsAntialias = true };
            // All measures are fractions of the size or of the body's radius. At 96 the body is
            // centred at about (42, 56) with radius 33, low and left, which leaves the upper right
            // for the fuse.
            var c = new SKPoint(size * 0.44f, size * 0.58f);
            var r = size * 0.34f;
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(c.X - (r * 0.35f), c.Y - (r * 0.4f)), r * 1.3f, [new SKColor(0x6A, 0x66, 0x60), new SKColor(0x16, 0x15, 0x14)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, r, body);
            using var cap = new SKPaint { IsAntialias = true, Color = new SKColor(0x8A, 0x7A, 0x60) };
            // Drawn over the body so that it overlaps the top edge. It runs from 0.35 to 0.8 of
            // the radius right of the centre, and the fuse starts near its middle, at 0.58.
            canvas.DrawRect(c.X + (r * 0.35f), c.Y - (r * 1.05f), r * 0.45f, r * 0.35f, cap);
            using var fuse = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.05f, Color = new SKColor(0xC8, 0xA8, 0x70), StrokeCap = SKStrokeCap.Round };
            using var path = new SKPath();
            path.MoveTo(c.X + (r * 0.58f), c.Y - (r * 1.0f));
            // The end point is also the spark's centre below, so the two must change together.
            path.QuadTo(size * 0.78f, size * 0.1f, size * 0.86f, size * 0.2f);
            canvas.DrawPath(path, fuse);
            using var spark = new SKPaint { IsAntialias = true };
            // The outer colour has alpha 0 and the gradient's radius equals the circle's, so the
            // glow fades to nothing at its edge. It is painted after the fuse to cover the tip.
            spark.Shader = SKShader.CreateRadialGradient(new SKPoint(size * 0.86f, size * 0.2f), size * 0.11f, [new SKColor(0xFF, 0xF2, 0xA0), new SKColor(0xFF, 0x8A, 0x20, 0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(size * 0.86f, size * 0.2f, size * 0.11f, spark);
        }

        return bitmap;
    }

    private static SKBitmap Solid(int size, SKColor color)
    {
        var (bitmap, canvas) = Begin(size, size);
        using (canvas)
        {
            // Clear replaces the pixels rather than blending, so a translucent colour would be
            // stored as given.
            canvas.Clear(color);
        }

        return bitmap;
    }

    private static SKBitmap Shadow(int size)
    {
        var (bitmap, canvas) = Begin(size, size);
        using (canvas)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
            // The 24-pixel margin gives the blur room to fade outward. The corner's curve ends at
            // 24 + 16 = 40, which is the border AddTo gives this sprite, leaving 16 pixels to
            // stretch.
            canvas.DrawRoundRect(new SKRect(24, 24, size - 24, size - 24), 16, 16, paint);
        }

        return bitmap;
    }

    /// <summary>
    /// The caller owns both results: it disposes the canvas when done drawing and passes the bitmap
    /// on. The canvas draws straight into the bitmap's pixels, so the bitmap must outlive it.
    /// </summary>
    internal static (SKBitmap Bitmap, SKCanvas Canvas) Begin(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The shapes leave corners, margins and insides unpainted and count on those pixels being
        // transparent.
        bitmap.Erase(SKColors.Transparent);
        return (bitmap, new SKCanvas(bitmap));
    }
}
