using Vesk.Engine.Rendering;

namespace Vesk.Engine.Ui;

/// <summary>Nine-slice drawing: corners at their size, edges stretched along one axis, centre along both.</summary>
internal static class ImageSlicing
{
    public static void DrawSliced(UiDrawContext context, Rect rect, Sprite sprite, Color color, float pixelsPerUnit)
    {
        var k = pixelsPerUnit > 0 ? 1f / pixelsPerUnit : 1f;
        float left = sprite.Border.X * k, bottom = sprite.Border.Y * k, right = sprite.Border.Z * k, top = sprite.Border.W * k;

        // A rectangle smaller than its borders shrinks them in proportion rather than overlapping.
        if (left + right > rect.Width && left + right > 0)
        {
            var s = rect.Width / (left + right);
            left *= s;
            right *= s;
        }

        if (bottom + top > rect.Height && bottom + top > 0)
        {
            var s = rect.Height / (bottom + top);
            bottom *= s;
            top *= s;
        }

        Span<float> x = [rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax];
        Span<float> y = [rect.YMin, rect.YMin + bottom, rect.YMax - top, rect.YMax];
        var src = sprite.TextureRect;
        var b = sprite.Border;
        Span<float> sx = [src.X, src.X + b.X, src.XMax - b.Z, src.XMax];

        // Source rows run from the top of the texture: the bottom slice is the last rows.
        Span<float> sy = [src.YMax, src.YMax - b.Y, src.Y + b.W, src.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var local = new Rect(x[col], y[row], x[col + 1] - x[col], y[row + 1] - y[row]);
                var source = new Rect(sx[col], sy[row + 1], sx[col + 1] - sx[col], sy[row] - sy[row + 1]);
                context.DrawSprite(local, sprite.Texture, source, color);
            }
        }
    }
}
