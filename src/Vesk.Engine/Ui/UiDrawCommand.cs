using Vesk.Engine.Rendering;

namespace Vesk.Engine.Ui;

/// <summary>
/// One thing to draw, in screen pixels with the origin at the bottom left. For sprites the source
/// rectangle is in texture pixels from the texture's top-left; for text, <see cref="Rect"/> is the
/// line box of the run (its width is the width the layout measured, which the backend fits to).
/// A rotation (degrees, counter-clockwise) turns the quad about <see cref="OriginX"/>/<see cref="OriginY"/>,
/// offsets from the rectangle's lower-left corner.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;
    public Rect Rect;
    public Color Color;
    public UiTexture? Texture;

    /// <summary>For <see cref="UiDrawKind.Rendered"/>: the texture a camera draws into.</summary>
    public Texture? Rendered;
    public Rect Source;
    public string? Text;
    public float FontSize;
    public float Rotation;
    public float OriginX;
    public float OriginY;

    /// <summary>Set when a mesh modifier gave the corners their own colours (then <see cref="Color"/> is unused).</summary>
    public bool HasCornerColors;
    public Color BottomLeft;
    public Color TopLeft;
    public Color TopRight;
    public Color BottomRight;

    /// <summary>For <see cref="UiDrawKind.Quad"/>: the corners on screen and in the texture, in drawing order.</summary>
    public QuadCorners Corners;
}
