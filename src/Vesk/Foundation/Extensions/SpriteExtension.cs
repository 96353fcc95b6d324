using System.Numerics;
using Vesk.Engine.Ui;

namespace Vesk.Foundation;

public static class SpriteExtension
{
    /// <summary>The sprite's pivot as a fraction of its own width and height.</summary>
    public static Vector2 GetNormalizedPivot(this Sprite sprite) =>
        new(sprite.Pivot.X / sprite.TextureRect.Width, sprite.Pivot.Y / sprite.TextureRect.Height);
}
