using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Rendering;

public enum TextAnchor
{
    BottomLeft,
    TopLeft,
    TopRight,
    BottomRight,
    Center,
}

/// <summary>A line of text drawn over the 3D view at a pixel offset from a screen corner.</summary>
public sealed class ScreenText : Component
{
    public string Text { get; set; } = string.Empty;

    /// <summary>Pixels from the anchor corner, measured inward (x right, y up from the bottom).</summary>
    public Vector2 Offset { get; set; }

    public TextAnchor Anchor { get; set; } = TextAnchor.TopLeft;

    public float FontSize { get; set; } = 24f;

    public Color Color { get; set; } = Color.White;
}
