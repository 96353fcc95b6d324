namespace Vesk.Engine.Ui;

/// <summary>One laid-out line: its width without trailing spaces, and its runs.</summary>
public sealed class TextLine
{
    public float Width { get; internal set; }

    public List<TextRun> Runs { get; } = [];

    /// <summary>The line's characters without markup (spacers left out).</summary>
    public string PlainText => string.Concat(Runs.Select(r => r.Text));
}
