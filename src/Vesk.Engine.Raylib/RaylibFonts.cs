using Raylib_cs;
using Vesk.Engine.Core;

namespace Vesk.Engine.Raylib;

/// <summary>
/// The UI font, rasterised once at a few sizes with the Latin and Cyrillic letters the texts use;
/// a request draws with the nearest size at or above it, scaled. The glyphs can be rasterised on a
/// worker before the window opens (<see cref="BeginRasterising"/>); the window then only uploads them.
/// </summary>
internal sealed unsafe class RaylibFonts : IDisposable
{
    // The library's own padding around each glyph of a rasterised font.
    private const int GlyphPadding = 4;
    private static readonly int[] _sizes = [16, 24, 32, 48, 64];
    private static EarlyWork<Rasterising>? _early;

    /// <summary>True while glyphs rasterised on a worker wait to be taken.</summary>
    public static bool IsRasterising => _early != null;
    private readonly List<(int Size, Font Font)> _fonts = [];

    public RaylibFonts(string path)
    {
        if (!File.Exists(path))
        {
            Core.Log.Warning($"Font {path} is missing; text uses the built-in font");
            return;
        }

        var glyphs = Interlocked.Exchange(ref _early, null)?.TakeFor(path)?.Glyphs;

        // Tall accented capitals trip the library's size warning at small sizes; it is harmless.
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var codepoints = Codepoints();
        for (var i = 0; i < _sizes.Length; i++)
        {
            var font = glyphs?[i] is { } ready ? Upload(ready, _sizes[i], codepoints.Length) : Raylib_cs.Raylib.LoadFontEx(path, _sizes[i], codepoints, codepoints.Length);
            Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            ReleaseGlyphImages(font);
            _fonts.Add((_sizes[i], font));
        }

        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    /// <summary>
    /// Starts rasterising the font's glyphs on a worker: that needs no window, so it runs while the
    /// window opens. A size that fails there is loaded again, the usual way, when the window takes them.
    /// </summary>
    public static void BeginRasterising(string path)
    {
        // The library's size warning (see above) would reach the console from the worker.
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        _early = EarlyWork<Rasterising>.Start(path, () => Rasterising.Run(path));
    }

    // As the library loads a font, less the copy of each glyph's pixels out of the atlas (only
    // drawing text into an image reads those; the glyphs keep their own).
    private static Font Upload(Rasterised ready, int size, int count)
    {
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = GlyphPadding,
            Glyphs = ready.Glyphs,
            Recs = ready.Recs,
            Texture = Raylib_cs.Raylib.LoadTextureFromImage(ready.Atlas),
        };
        if (ready.Atlas.Format == PixelFormat.UncompressedGrayscale)
        {
            GlCalls.WhiteWithRedAsAlpha(font.Texture.Id);
        }

        Raylib_cs.Raylib.UnloadImage(ready.Atlas);
        return font;
    }

    /// <summary>
    /// Each glyph keeps its own picture beside the atlas; only drawing text into an image reads those, never
    /// drawing it on screen or measuring it, so they go once the atlas is uploaded (some megabytes for the
    /// five sizes). The library's unload frees a glyph without a picture as well.
    /// </summary>
    private static void ReleaseGlyphImages(Font font)
    {
        if (font.Glyphs == null)
        {
            return;
        }

        for (var i = 0; i < font.GlyphCount; i++)
        {
            if (font.Glyphs[i].Image.Data != null)
            {
                Raylib_cs.Raylib.UnloadImage(font.Glyphs[i].Image);
                font.Glyphs[i].Image = default;
            }
        }
    }

    /// <summary>
    /// The library sizes a font's atlas in powers of two and fills it row by row from the top, so the rows
    /// below the last glyph are empty (a third of the five sizes' 8.9 MB in GL): the atlas keeps its rows down
    /// to the last glyph and its padding, and the glyphs' rectangles (from the top) stay as they are.
    /// </summary>
    private static void CropToGlyphs(ref Image atlas, Rectangle* recs, int count)
    {
        var bottom = 0f;
        for (var i = 0; i < count; i++)
        {
            bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height);
        }

        var height = Math.Min(atlas.Height, (int)MathF.Ceiling(bottom) + GlyphPadding);
        if (height > 0 && height < atlas.Height)
        {
            Raylib_cs.Raylib.ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, height));
        }
    }

    /// <summary>
    /// The library's atlas is grey and alpha, two bytes a pixel, with every grey at white: the glyphs' coverage
    /// is their alpha alone. The atlas keeps that byte only (half the GL memory of the five sizes), and its
    /// texture reads as white with that byte as alpha, as the two-byte atlas did. An atlas with any grey other
    /// than white is left as it is.
    /// </summary>
    private static void KeepAlphaAlone(ref Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Data == null)
        {
            return;
        }

        var pixels = atlas.Width * atlas.Height;
        var source = new ReadOnlySpan<byte>(atlas.Data, pixels * 2);
        for (var i = 0; i < source.Length; i += 2)
        {
            if (source[i] != 255)
            {
                return;
            }
        }

        var alpha = (byte*)Raylib_cs.Raylib.MemAlloc((uint)pixels);
        for (var i = 0; i < pixels; i++)
        {
            alpha[i] = source[(i * 2) + 1];
        }

        Raylib_cs.Raylib.MemFree(atlas.Data);
        atlas.Data = alpha;
        atlas.Format = PixelFormat.UncompressedGrayscale;
    }

    public Font Pick(float size)
    {
        if (_fonts.Count == 0)
        {
            return Raylib_cs.Raylib.GetFontDefault();
        }

        foreach (var (s, font) in _fonts)
        {
            if (s >= size)
            {
                return font;
            }
        }

        return _fonts[^1].Font;
    }

    public void Dispose()
    {
        foreach (var (_, font) in _fonts)
        {
            Raylib_cs.Raylib.UnloadFont(font);
        }

        _fonts.Clear();
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 0x20; c < 0x7F; c++)
        {
            list.Add(c);
        }

        for (var c = 0xA0; c <= 0x17F; c++)
        {
            list.Add(c); // Latin-1 and Latin Extended-A (German, French, Spanish, Portuguese, Polish...)
        }

        for (var c = 0x400; c <= 0x45F; c++)
        {
            list.Add(c); // Cyrillic: Russian, Ukrainian, Belarusian, Serbian
        }

        list.AddRange([0x490, 0x491]);

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2116]);
        return [.. list];
    }

    private readonly struct Rasterised(GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        public GlyphInfo* Glyphs { get; } = glyphs;

        public Rectangle* Recs { get; } = recs;

        public Image Atlas { get; } = atlas;
    }

    // Each size's glyphs as the library rasterised them, or nothing where it could not.
    private sealed class Rasterising
    {
        private Rasterising(Rasterised?[] glyphs) => Glyphs = glyphs;

        public Rasterised?[] Glyphs { get; }

        public static Rasterising Run(string path)
        {
            var data = File.ReadAllBytes(path);
            var codepoints = Codepoints();
            var glyphs = new Rasterised?[_sizes.Length];
            fixed (byte* file = data)
            fixed (int* points = codepoints)
            {
                for (var i = 0; i < _sizes.Length; i++)
                {
                    var info = Raylib_cs.Raylib.LoadFontData(file, data.Length, _sizes[i], points, codepoints.Length, FontType.Default);
                    if (info == null)
                    {
                        continue;
                    }

                    Rectangle* recs = null;
                    var atlas = Raylib_cs.Raylib.GenImageFontAtlas(info, &recs, codepoints.Length, _sizes[i], GlyphPadding, 0);
                    CropToGlyphs(ref atlas, recs, codepoints.Length);
                    KeepAlphaAlone(ref atlas);
                    glyphs[i] = new Rasterised(info, recs, atlas);
                }
            }

            return new Rasterising(glyphs);
        }
    }
}
