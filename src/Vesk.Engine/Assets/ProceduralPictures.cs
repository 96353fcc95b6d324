/*
 * Paints 480 by 270 background pictures and registers them in the atlas under "Images/" keys. Four
 * come from Landscape, which differs only by its colours, the place and size of the light, and a
 * night flag; the fifth is a map from MapSheet. Both paint back to front on a canvas from
 * ProceduralSprites.Begin, so the order of the draw calls decides what hides what. Landscape
 * leaves its ridges to Hill and their night colours to Tone.
 */
using SkiaSharp;

namespace Vesk.Engine.Assets;

/// <summary>
/// Simple pictures for the "Images" group: a landscape at each time of day (sky, sun or moon, hills)
/// and a map sheet. Star positions come from a fixed seed, so the pictures are the same every run.
/// </summary>
internal static class ProceduralPictures
{
    private const int Width = 480;
    private const int Height = 270;

    public static void AddTo(SpriteAtlasBuilder atlas)
    {
        atlas.Add("Images/image_day", Landscape(new SKColor(0x5C, 0x9C, 0xE0), new SKColor(0xC8, 0xE4, 0xF4), new SKColor(0xFF, 0xF2, 0xB0), 0.72f, 0.28f, 34, false));
        atlas.Add("Images/image_morning", Landscape(new SKColor(0x6D, 0x7F, 0xC4), new SKColor(0xF6, 0xB8, 0x8E), new SKColor(0xFF, 0xD8, 0x8A), 0.22f, 0.62f, 30, false));
        atlas.Add("Images/image_evening", Landscape(new SKColor(0x3B, 0x2A, 0x5E), new SKColor(0xE8, 0x82, 0x4A), new SKColor(0xFF, 0x9F, 0x5A), 0.8f, 0.66f, 32, false));
        atlas.Add("Images/image_night", Landscape(new SKColor(0x0B, 0x10, 0x2A), new SKColor(0x23, 0x2E, 0x5A), new SKColor(0xEE, 0xEE, 0xDD), 0.7f, 0.25f, 20, true));
        atlas.Add("Images/image_location_map", MapSheet());
    }

    /// <summary>
    /// The light's position is given as fractions of the picture, its radius in pixels: the day sun
    /// at 0.72 and 0.28 lands at (345.6, 75.6) with radius 34.
    /// </summary>
    private static SKBitmap Landscape(SKColor skyTop, SKColor skyBottom, SKColor light, float lightX, float lightY, float lightRadius, bool night)
    {
        var (bitmap, canvas) = ProceduralSprites.Begin(Width, Height);
        using (canvas)
        {
            using var sky = new SKPaint();
            // The blend ends at three quarters of the height (202.5); below that the clamp repeats
            // the bottom colour.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height * 0.75f), [skyTop, skyBottom], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, Width, Height, sky);

            if (night)
            {
                using var star = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 240, 200) };
                var seed = 12345u;
                for (var i = 0; i < 60; i++)
                {
                    // A linear congruential step that relies on uint overflow wrapping round, as
                    // C# does by default. Each star takes two steps, one for x and one for y, so
                    // adding or removing a step moves the stars that follow.
                    seed = (seed * 1664525u) + 1013904223u;
                    var x = seed % Width;
                    seed = (seed * 1664525u) + 1013904223u;
                    // Height * 0.6 is 162, so stars fall on rows 0 to 161. One in five is drawn
                    // larger, 12 of the 60.
                    var y = seed % (uint)(Height * 0.6f);
                    canvas.DrawCircle(x, y, (i % 5 == 0) ? 1.6f : 0.9f, star);
                }
            }

            using var glow = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14), Color = light.WithAlpha(120) };
            // The blurred halo goes under the disc and is 1.4 times as wide. Both come after the
            // stars, covering those behind the light, and before the hills, which can hide a low
            // sun.
            canvas.DrawCircle(Width * lightX, Height * lightY, lightRadius * 1.4f, glow);
            using var disc = new SKPaint { IsAntialias = true, Color = light };
            canvas.DrawCircle(Width * lightX, Height * lightY, lightRadius, disc);

            var shade = night ? 0.35f : 1f;
            // Far to near: each ridge has a lower baseline, a smaller swing and a darker green,
            // and covers the foot of the one before it.
            Hill(canvas, 0.62f, 40, Tone(new SKColor(0x5E, 0x7D, 0x4E), shade), 1.3f);
            Hill(canvas, 0.72f, 30, Tone(new SKColor(0x3F, 0x62, 0x36), shade), 2.1f);
            Hill(canvas, 0.84f, 18, Tone(new SKColor(0x2B, 0x45, 0x26), shade), 3.3f);
        }

        return bitmap;
    }

    private static void Hill(SKCanvas canvas, float baseline, float amplitude, SKColor color, float frequency)
    {
        using var path = new SKPath();
        path.MoveTo(0, Height);
        // Width is a multiple of 8, so the last point lands on the right edge and the outline
        // closes down a straight side.
        for (var x = 0; x <= Width; x += 8)
        {
            var t = x / (float)Width;
            // Two sines of different pitch make an uneven ridge that strays at most 1.4 times the
            // amplitude from its baseline. The baseline also shifts the phase so the ridges do not
            // run in step. For the first hill at x = 0: 167.4 - 40 * sin(4.34) is about 204.7,
            // lower on screen because y grows downward.
            var y = (Height * baseline) - (amplitude * MathF.Sin((t * frequency * MathF.PI) + baseline * 7)) - (amplitude * 0.4f * MathF.Sin(t * frequency * 3.1f * MathF.PI));
            path.LineTo(x, y);
        }

        path.LineTo(Width, Height);
        path.Close();
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Below 1 the colour darkens and gains 30 blue; at 1 it comes back unchanged. At 0.35 the
    /// first hill goes from (94, 125, 78) to (32, 43, 57), fractions being cut off. The blue sum
    /// has no cap, so it must stay within 255.
    /// </summary>
    private static SKColor Tone(SKColor c, float k) => new((byte)(c.Red * k), (byte)(c.Green * k), (byte)((c.Blue * k) + (k < 1 ? 30 : 0)));

    private static SKBitmap MapSheet()
    {
        var (bitmap, canvas) = ProceduralSprites.Begin(Width, Height);
        using (canvas)
        {
            using var paper = new SKPaint();
            // The corners are about 275 pixels from the centre and the radius is 336, so they
            // darken to roughly four fifths of the way to the outer colour.
            paper.Shader = SKShader.CreateRadialGradient(new SKPoint(Width / 2f, Height / 2f), Width * 0.7f, [new SKColor(0xEE, 0xDF, 0xB8), new SKColor(0xB8, 0x9A, 0x64)], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, Width, Height, paper);

            using var land = new SKPaint { IsAntialias = true, Color = new SKColor(0x8E, 0xA0, 0x6A, 150) };
            canvas.DrawOval(new SKRect(60, 40, 300, 200), land);
            // Both ovals are translucent, so the paper shows through and the part where they
            // overlap looks denser.
            canvas.DrawOval(new SKRect(240, 90, 430, 240), land);

            using var road = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(0x6B, 0x3E, 0x1E), PathEffect = SKPathEffect.CreateDash([10, 8], 0) };
            using var path = new SKPath();
            path.MoveTo(90, 210);
            path.CubicTo(160, 120, 260, 220, 390, 70);
            canvas.DrawPath(path, road);

            using var mark = new SKPaint { IsAntialias = true, Color = new SKColor(0xA8, 0x24, 0x1C) };
            // The marks sit on the road's two ends; move them together with the path's first and
            // last points.
            canvas.DrawCircle(90, 210, 8, mark);
            canvas.DrawCircle(390, 70, 8, mark);
        }

        return bitmap;
    }
}
