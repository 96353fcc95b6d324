namespace Vesk.Engine.Ui;

/// <summary>Lines of laid-out text and the block's size.</summary>
public sealed class TextLayoutResult
{
    public List<TextLine> Lines { get; } = [];

    public float LineHeight { get; internal set; }

    /// <summary>The widest line.</summary>
    public float Width { get; internal set; }

    public float Height => Lines.Count * LineHeight;
}
