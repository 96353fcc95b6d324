namespace Vesk.Play.Bodies;

/// <summary>A square RGBA picture painted on the CPU: a part's own pattern, or a body's combined texture.</summary>
public sealed class BodyTexture
{
    public BodyTexture(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new uint[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Row by row from the bottom; each pixel 0xAABBGGRR.</summary>
    public uint[] Pixels { get; }

    public int Version { get; private set; }

    public static uint Pack(byte r, byte g, byte b, byte a = 255) => (uint)(r | (g << 8) | (b << 16) | (a << 24));

    public uint this[int x, int y] => Pixels[(y * Width) + x];

    public void Fill(uint color)
    {
        Array.Fill(Pixels, color);
        Version++;
    }

    /// <summary>Draws a picture into a rectangle, scaled by nearest pixel, multiplied by a tint (white leaves it).</summary>
    public void Blit(BodyTexture source, int x, int y, int width, int height, uint tint)
    {
        for (var j = 0; j < height; j++)
        {
            var ty = y + j;
            if (ty < 0 || ty >= Height)
            {
                continue;
            }

            var sy = j * source.Height / Math.Max(1, height);
            for (var i = 0; i < width; i++)
            {
                var tx = x + i;
                if (tx < 0 || tx >= Width)
                {
                    continue;
                }

                var sx = i * source.Width / Math.Max(1, width);
                Pixels[(ty * Width) + tx] = Multiply(source.Pixels[(sy * source.Width) + sx], tint);
            }
        }

        Version++;
    }

    private static uint Multiply(uint a, uint b)
    {
        uint Channel(int shift) => ((a >> shift) & 0xFF) * ((b >> shift) & 0xFF) / 255;
        return Channel(0) | (Channel(8) << 8) | (Channel(16) << 16) | (Channel(24) << 24);
    }
}
