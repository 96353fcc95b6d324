namespace Vesk.Engine.Ui;

/// <summary>
/// Made-up metrics: every character advances the same share of the font size unless given its own.
/// Used where no font file is at hand and in tests, where exact advances make wrapping predictable.
/// </summary>
public sealed class FixedAdvanceMetrics : IFontMetrics
{
    private readonly Dictionary<char, float> _advances = [];

    public FixedAdvanceMetrics(float advanceEm = 0.5f, float lineHeightEm = 1.2f)
    {
        AdvanceEm = advanceEm;
        LineHeightEm = lineHeightEm;
    }

    public float AdvanceEm { get; }

    public float LineHeightEm { get; }

    /// <summary>Gives one character its own advance, as a share of the font size.</summary>
    public FixedAdvanceMetrics With(char c, float advanceEm)
    {
        _advances[c] = advanceEm;
        return this;
    }

    public float GetAdvance(char c, float fontSize) => (_advances.TryGetValue(c, out var em) ? em : AdvanceEm) * fontSize;

    public float GetLineHeight(float fontSize) => LineHeightEm * fontSize;
}
