/*
 * Measures each character once at a fixed reference size and keeps the result in ems, so any font
 * size costs only a multiplication.
 */
using SkiaSharp;

namespace Vesk.Engine.Ui;

/// <summary>Real advances read from a TrueType font file (through Skia, on the CPU), cached per character.</summary>
public sealed class TtfFontMetrics : IFontMetrics, IDisposable
{
    private const float ReferenceSize = 100f;

    private readonly SKTypeface _typeface;
    private readonly SKFont _font;
    private readonly Dictionary<char, float> _advances = [];
    private readonly float _lineHeightEm;

    public TtfFontMetrics(byte[] fontFile)
    {
        using var data = SKData.CreateCopy(fontFile);
        // Bytes that yield no typeface end in an exception, so a constructed object has a typeface
        // to measure with.
        _typeface = SKTypeface.FromData(data) ?? throw new ArgumentException("Not a font file the reader understands", nameof(fontFile));
        _font = new SKFont(_typeface, ReferenceSize);
        _lineHeightEm = _font.Spacing / ReferenceSize;
    }

    public float GetAdvance(char c, float fontSize)
    {
        if (!_advances.TryGetValue(c, out var em))
        {
            // A character 50 wide at size 100 is stored as 0.5 and returned as 10 for font size
            // 20.
            em = _font.MeasureText(c.ToString()) / ReferenceSize;
            _advances[c] = em;
        }

        return em * fontSize;
    }

    public float GetLineHeight(float fontSize) => _lineHeightEm * fontSize;

    public void Dispose()
    {
        _font.Dispose();
        _typeface.Dispose();
    }
}
