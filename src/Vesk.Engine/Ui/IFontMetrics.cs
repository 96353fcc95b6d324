namespace Vesk.Engine.Ui;

/// <summary>How wide characters are and how far apart lines sit; enough to lay text out without a GPU.</summary>
public interface IFontMetrics
{
    /// <summary>The horizontal advance of a character at a font size (canvas units).</summary>
    float GetAdvance(char c, float fontSize);

    /// <summary>The distance from one line's top to the next at a font size.</summary>
    float GetLineHeight(float fontSize);
}
