namespace Vesk.Engine.Rendering;

/// <summary>RGBA pixels, rows from the bottom up (as the screen).</summary>
public sealed class Texture2D : Texture
{
    public Texture2D(int width, int height)
        : base(width, height)
    {
        Pixels = new byte[width * height * 4];
    }

    public byte[] Pixels { get; }

    public void SetPixel(int x, int y, Color color)
    {
        var i = ((y * Width) + x) * 4;
        Pixels[i] = color.R8;
        Pixels[i + 1] = color.G8;
        Pixels[i + 2] = color.B8;
        Pixels[i + 3] = color.A8;
    }

    public Color GetPixel(int x, int y)
    {
        var i = ((Math.Clamp(y, 0, Height - 1) * Width) + Math.Clamp(x, 0, Width - 1)) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Call after writing pixels: the backend uploads them again.</summary>
    public void Apply() => Version++;
}
