using System.Numerics;
using Vesk.Engine.Rendering;

namespace Vesk.Engine.Ui;

/// <summary>
/// A share of a sprite swept around its centre (rings and dials). The sweep is worked out on a
/// square from -1 to 1, where the corners sit at 45 degrees, then stretched onto the rectangle; each
/// quarter turn is one four-cornered piece.
/// </summary>
internal static class ImageRadialFill
{
    private static readonly Vector2[] _origins = [new(0, -1), new(1, 0), new(0, 1), new(-1, 0)];
    private static Sprite? _white;

    /// <summary>What a radial fill without a sprite draws with: plain colour.</summary>
    public static Sprite WhiteSprite => _white ??= Sprite.FromTexture("white", UiTexture.White);

    public static void Draw(UiDrawContext context, Rect rect, Sprite sprite, Color color, float amount, int origin, bool clockwise)
    {
        if (amount <= 0f)
        {
            return;
        }

        var sweep = Math.Clamp(amount, 0f, 1f) * 360f;
        var start = _origins[((origin % 4) + 4) % 4];
        Span<Vector2> local = stackalloc Vector2[4];
        Span<Vector2> uv = stackalloc Vector2[4];
        for (var q = 0; q < 4 && sweep > 0; q++)
        {
            var part = MathF.Min(90f, sweep);
            sweep -= part;
            var begin = q * 90f;
            local[0] = Vector2.Zero;
            local[1] = OnSquare(start, begin, clockwise);
            if (part <= 45f)
            {
                local[2] = local[3] = OnSquare(start, begin + part, clockwise);
            }
            else
            {
                local[2] = OnSquare(start, begin + 45f, clockwise);
                local[3] = OnSquare(start, begin + part, clockwise);
            }

            for (var i = 0; i < 4; i++)
            {
                local[i] = ToRect(rect, local[i]);
                uv[i] = ToTexture(rect, sprite.TextureRect, local[i]);
            }

            context.DrawQuad(local, uv, sprite.Texture, color);
        }
    }

    /// <summary>The point of the square's edge in the direction turned from the origin side by an angle.</summary>
    private static Vector2 OnSquare(Vector2 start, float degrees, bool clockwise)
    {
        var a = degrees * (MathF.PI / 180f) * (clockwise ? 1 : -1);
        var (sin, cos) = MathF.SinCos(a);
        var d = new Vector2((start.X * cos) + (start.Y * sin), (-start.X * sin) + (start.Y * cos));
        var k = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d / k;
    }

    private static Vector2 ToRect(Rect rect, Vector2 square) => rect.Center + (square * rect.Size / 2f);

    private static Vector2 ToTexture(Rect rect, Rect source, Vector2 local) => new(
        source.X + ((local.X - rect.XMin) / rect.Width * source.Width),
        source.Y + ((rect.YMax - local.Y) / rect.Height * source.Height));
}
