/*
 * Paints a set of 192-pixel emblems in code and registers each in the sprite atlas under a key.
 * AddTo pairs a background builder with a glyph method: the builder gets a transparent bitmap from
 * ProceduralSprites.Begin, paints the backdrop, then calls the glyph method with the canvas and a
 * ready paint. Medallion passes a filling paint and Badge a stroking one, so a glyph written for
 * one will not look right in the other. Glyphs draw last and in order, since later shapes cover
 * earlier ones.
 */
using SkiaSharp;

namespace Vesk.Engine.Assets;

/// <summary>
/// The emblems of the map's notices and the settings' page button, drawn with Skia: a sanctum, a
/// boat, a coach and a dungeon gate on a round bronze medallion, and the two social pages' badges.
/// </summary>
internal static class ProceduralEmblems
{
    /// <summary>
    /// The backdrops scale with this, but the glyph methods use fixed pixel coordinates laid out
    /// around the centre at 96, so a new size means redrawing them too.
    /// </summary>
    private const int Size = 192;

    private static readonly SKColor _ink = new(0xF4, 0xE4, 0xC0);
    /// <summary>
    /// Painted over the light ink to suggest openings: the coach's windows, the gate and the joints
    /// between its stones.
    /// </summary>
    private static readonly SKColor _inkDark = new(0x3A, 0x2A, 0x1A);

    public static void AddTo(SpriteAtlasBuilder atlas)
    {
        atlas.Add("VeskUI/icon_sanctum", Medallion(new SKColor(0x4A, 0x3A, 0x6A), Sanctum));
        atlas.Add("VeskUI/icon_boat", Medallion(new SKColor(0x24, 0x4A, 0x6A), Boat));
        atlas.Add("VeskUI/icon_coach", Medallion(new SKColor(0x6A, 0x3A, 0x22), Coach));
        atlas.Add("VeskUI/icon_dungeon", Medallion(new SKColor(0x3A, 0x3A, 0x3E), Dungeon));
        atlas.Add("VeskUI/ui_facebook", Badge(new SKColor(0x3B, 0x59, 0x98), LetterF));
        atlas.Add("VeskUI/ui_vk", Badge(new SKColor(0x4C, 0x75, 0xA3), LettersVk));
    }

    private static SKBitmap Medallion(SKColor back, Action<SKCanvas, SKPaint> draw)
    {
        // The bitmap starts transparent, so the corners outside the disc stay see-through. The
        // canvas is disposed before the bitmap is returned; the bitmap keeps the pixels.
        var (bitmap, canvas) = ProceduralSprites.Begin(Size, Size);
        using (canvas)
        {
            var c = Size / 2f;
            using var fill = new SKPaint { IsAntialias = true };
            // The highlight sits up and left of the centre, at about (77, 67). The gradient's
            // radius of 134 exceeds the 125 pixels to the farthest point of the disc, so the rim
            // side comes close to the plain back colour without a visible band.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(c * 0.8f, c * 0.7f), Size * 0.7f, [Lighter(back), back], SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, c - 6, fill);
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = new SKColor(0xC8, 0x9A, 0x52) };
            // The stroke straddles radius 90, covering 87 to 93, which hides the edge of the fill
            // and leaves 3 pixels free before the bitmap's border at 96.
            canvas.DrawCircle(c, c, c - 6, rim);
            using var ink = new SKPaint { IsAntialias = true, Color = _ink };
            draw(canvas, ink);
        }

        return bitmap;
    }

    private static SKBitmap Badge(SKColor back, Action<SKCanvas, SKPaint> draw)
    {
        var (bitmap, canvas) = ProceduralSprites.Begin(Size, Size);
        using (canvas)
        {
            var rect = new SKRect(8, 8, Size - 8, Size - 8);
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [Lighter(back), back], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(rect, 36, 36, fill);
            // Stroke style matters here: the letters are open paths, which a filling paint would
            // close and flood instead of tracing as lines.
            using var ink = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 22 };
            draw(canvas, ink);
        }

        return bitmap;
    }

    // A closed, filled outline through the points, in the ink's paint.
    private static void Polygon(SKCanvas canvas, SKPaint ink, params SKPoint[] points)
    {
        using var path = new SKPath();
        path.AddPoly(points, close: true);
        canvas.DrawPath(path, ink);
    }

    /// <summary>
    /// The sum is made in int and capped before the cast, because a byte would wrap: 230 + 40 would
    /// become 14 instead of 255. Alpha is not carried over; the result is opaque.
    /// </summary>
    private static SKColor Lighter(SKColor c) => new((byte)Math.Min(255, c.Red + 40), (byte)Math.Min(255, c.Green + 40), (byte)Math.Min(255, c.Blue + 40));

    // A temple front: a pediment over four columns on two steps.
    private static void Sanctum(SKCanvas canvas, SKPaint ink)
    {
        Polygon(canvas, ink, new(46, 80), new(96, 46), new(146, 80));
        canvas.DrawRect(50, 84, 92, 8, ink);
        for (var i = 0; i < 4; i++)
        {
            // The columns start at 56, 79, 102 and 125 and the last ends at 136, so the row sits 6
            // pixels in from both ends of the beam above, which spans 50 to 142.
            canvas.DrawRect(56 + (i * 23), 96, 11, 40, ink);
        }

        canvas.DrawRect(48, 138, 96, 8, ink);
        canvas.DrawRect(40, 148, 112, 8, ink);
    }

    // A small boat with one sail on a wave line.
    private static void Boat(SKCanvas canvas, SKPaint ink)
    {
        canvas.DrawRect(94, 44, 5, 88, ink);
        // Two triangles flank the mast (94 to 99), each standing about 3 or 4 pixels off it so the
        // backdrop shows between them as a seam.
        Polygon(canvas, ink, new(102, 48), new(140, 124), new(102, 124));
        Polygon(canvas, ink, new(90, 62), new(90, 124), new(60, 124));
        Polygon(canvas, ink, new(44, 132), new(150, 132), new(132, 154), new(62, 154));
        using var wave = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = ink.Color.WithAlpha(170) };
        using var line = new SKPath();
        // Each curve starts where the last one ended, so this point must match the loop's first x
        // and the line's height.
        line.MoveTo(36, 164);
        for (var x = 36; x <= 156; x += 20)
        {
            // One pass draws a full wave 20 pixels wide. The control point at 158 pulls the first
            // half up to 161 at its middle, and the one at 170 pulls the second half down to 167.
            line.QuadTo(x + 5, 158, x + 10, 164);
            line.QuadTo(x + 15, 170, x + 20, 164);
        }

        canvas.DrawPath(line, wave);
    }

    // A coach: a rounded cabin with a window, a crown on its roof, two wheels.
    private static void Coach(SKCanvas canvas, SKPaint ink)
    {
        canvas.DrawRoundRect(new SKRect(48, 72, 144, 132), 18, 18, ink);
        using var window = new SKPaint { IsAntialias = true, Color = _inkDark };
        canvas.DrawRoundRect(new SKRect(64, 84, 92, 108), 5, 5, window);
        canvas.DrawRoundRect(new SKRect(100, 84, 128, 108), 5, 5, window);
        // The crown's base is at 70, two pixels above the cabin roof at 72, so it reads as a
        // separate piece.
        Polygon(canvas, ink, new(78, 70), new(80, 50), new(89, 60), new(96, 46), new(103, 60), new(112, 50), new(114, 70));
        using var spoke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = ink.Color };
        foreach (var x in new[] { 68f, 124f })
        {
            // The ring covers radius 13 to 19 and overlaps the cabin's lower edge; as both have
            // the same colour they merge. The small filled circle is the hub.
            canvas.DrawCircle(x, 142, 16, spoke);
            canvas.DrawCircle(x, 142, 4, ink);
        }
    }

    // A gate in a stone wall: an arch of blocks around a dark opening with steps going down.
    private static void Dungeon(SKCanvas canvas, SKPaint ink)
    {
        using var wall = new SKPath();
        wall.AddRect(new SKRect(42, 60, 150, 156));
        canvas.DrawPath(wall, ink);
        using var dark = new SKPaint { IsAntialias = true, Color = _inkDark };
        using var gate = new SKPath();
        gate.MoveTo(70, 156);
        gate.LineTo(70, 104);
        // Sweeps clockwise over the top from 180 degrees. The oval's middle is at y 104, so the
        // arc starts exactly at the end of the left side (70, 104) and ends at (122, 104); passing
        // false keeps it in the same outline.
        gate.ArcTo(new SKRect(70, 78, 122, 130), 180, 180, false);
        gate.LineTo(122, 156);
        gate.Close();
        canvas.DrawPath(gate, dark);
        using var joint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = _inkDark.WithAlpha(150) };
        // Gives joints at 76, 92, 108, 124 and 140. They stop 4 pixels short of the opening on
        // both sides.
        for (var y = 76; y < 156; y += 16)
        {
            canvas.DrawLine(42, y, 66, y, joint);
            canvas.DrawLine(126, y, 150, y, joint);
        }

        using var step = new SKPaint { IsAntialias = true, Color = ink.Color.WithAlpha(120) };
        for (var i = 0; i < 3; i++)
        {
            // Each step is 10 higher and 8 narrower than the last, and moves right by half of
            // that, so all stay centred on 96: 78 + 18, 82 + 14, 86 + 10.
            canvas.DrawRect(78 + (i * 4), 140 - (i * 10), 36 - (i * 8), 5, step);
        }
    }

    // A lower-case f: a stem with a rounded top and a cross bar.
    private static void LetterF(SKCanvas canvas, SKPaint ink)
    {
        using var path = new SKPath();
        path.MoveTo(104, 160);
        path.LineTo(104, 84);
        // The first control point lies straight above the stem's end and the second is level with
        // the tip, so the curve leaves the stem without a kink and ends horizontally.
        path.CubicTo(104, 58, 116, 48, 136, 48);
        canvas.DrawPath(path, ink);
        canvas.DrawLine(78, 96, 130, 96, ink);
    }

    // The letters v and k side by side.
    private static void LettersVk(SKCanvas canvas, SKPaint ink)
    {
        // Thins the caller's paint so that two letters fit. This reaches no other emblem, because
        // Badge makes a new paint per call and draws nothing after the glyph.
        ink.StrokeWidth = 16;
        using var v = new SKPath();
        v.MoveTo(36, 76);
        v.LineTo(62, 132);
        v.LineTo(88, 76);
        canvas.DrawPath(v, ink);
        canvas.DrawLine(110, 56, 110, 132, ink);
        using var k = new SKPath();
        k.MoveTo(154, 76);
        // The arms meet 4 pixels right of the stem's centre line at 110; with strokes 16 wide they
        // overlap it and the letter holds together.
        k.LineTo(114, 104);
        k.LineTo(156, 132);
        canvas.DrawPath(k, ink);
    }
}
