namespace Vesk.Engine.Ui;

/// <summary>Font metrics that can tell which characters the font has a glyph for.</summary>
public interface IGlyphCoverage
{
    bool HasGlyph(char c);
}
