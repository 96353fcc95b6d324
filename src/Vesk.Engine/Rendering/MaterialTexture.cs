using System.Numerics;

namespace Vesk.Engine.Rendering;

/// <summary>A texture a material samples, with its tiling (scale) and offset.</summary>
public readonly record struct MaterialTexture(Texture? Texture, Vector2 Scale, Vector2 Offset)
{
    public static MaterialTexture Of(Texture? texture) => new(texture, Vector2.One, Vector2.Zero);
}
