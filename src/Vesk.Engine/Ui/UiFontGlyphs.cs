namespace Vesk.Engine.Ui;

public static class UiFontGlyphs
{
    /// <summary>Whether the font can draw the character; metrics that cannot tell take every character.</summary>
    public static bool HasCharacter(this UiFont font, char c) => font.Metrics is not IGlyphCoverage coverage || coverage.HasGlyph(c);
}
