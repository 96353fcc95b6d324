using Raylib_cs;

namespace Vesk.Engine.Raylib;

/// <summary>
/// The UI font, rasterised once at a few sizes with the Latin and Cyrillic letters the texts use;
/// a request draws with the nearest size at or above it, scaled.
/// </summary>
internal sealed class RaylibFonts : IDisposable
{
    private static readonly int[] _sizes = [16, 24, 32, 48, 64];
    private readonly List<(int Size, Font Font)> _fonts = [];

    public RaylibFonts(string path)
    {
        var codepoints = Codepoints();
        if (!File.Exists(path))
        {
            Core.Log.Warning($"Font {path} is missing; text uses the built-in font");
            return;
        }

        // Tall accented capitals trip the library's size warning at small sizes; it is harmless.
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        foreach (var size in _sizes)
        {
            var font = Raylib_cs.Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
            Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            _fonts.Add((size, font));
        }

        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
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
}
