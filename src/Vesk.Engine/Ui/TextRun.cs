using Vesk.Engine.Rendering;

namespace Vesk.Engine.Ui;

/// <summary>Characters of one line in one style, at an offset from the line's left edge.</summary>
public readonly record struct TextRun(string Text, float X, float Width, Color? Color, bool Underline);
