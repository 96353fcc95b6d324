using System.Numerics;

namespace Vesk.Engine.Ui;

/// <summary>
/// A picture cut from a texture: its pixel rectangle (from the texture's top-left), a border for
/// nine-slice drawing (left, bottom, right, top, in pixels) and a pivot in pixels from its
/// bottom-left corner.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, UiTexture texture, Rect textureRect, Vector4 border = default, Vector2? pivot = null)
    {
        Name = name;
        Texture = texture;
        TextureRect = textureRect;
        Border = border;
        Pivot = pivot ?? new Vector2(textureRect.Width / 2f, textureRect.Height / 2f);
    }

    public string Name { get; }

    public UiTexture Texture { get; }

    /// <summary>Pixels in the texture, X and Y from the texture's top-left corner.</summary>
    public Rect TextureRect { get; }

    /// <summary>Left, bottom, right and top border widths in pixels.</summary>
    public Vector4 Border { get; }

    public Vector2 Pivot { get; }

    /// <summary>The sprite's own size in pixels; an image at native size is this big in canvas units.</summary>
    public Vector2 Size => TextureRect.Size;

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>A sprite made of a whole texture.</summary>
    public static Sprite FromTexture(string name, UiTexture texture, Vector4 border = default) =>
        new(name, texture, new Rect(0, 0, texture.Width, texture.Height), border);
}
