namespace Vesk.Engine.Rendering;

/// <summary>RGBA pixels, rows from the bottom up (as the screen).</summary>
public sealed class Texture2D : Texture
{
    private readonly Action<byte[]>? _draw;
    private byte[]? _pixels;

    public Texture2D(int width, int height)
        : base(width, height)
    {
        _pixels = new byte[width * height * 4];
    }

    /// <summary>
    /// A texture whose pixels <paramref name="draw"/> fills, the same each time: they are drawn now, and may be
    /// let go once the backend holds them (<see cref="ReleasePixels"/>) and drawn again when next asked for.
    /// </summary>
    public Texture2D(int width, int height, Action<byte[]> draw)
        : this(width, height)
    {
        _draw = draw;
        draw(_pixels!);
    }

    /// <summary>The pixels; a texture that let them go draws them again first.</summary>
    public byte[] Pixels
    {
        get
        {
            if (_pixels == null)
            {
                _pixels = new byte[Width * Height * 4];
                _draw!(_pixels);
            }

            return _pixels;
        }
    }

    /// <summary>Whether the pixels are kept in memory now (not let go after an upload).</summary>
    public bool HoldsPixels => _pixels != null;

    /// <summary>
    /// Lets the pixels go, for a texture that can draw them again (the backend, once it holds a copy);
    /// false for one whose pixels are its only copy.
    /// </summary>
    public bool ReleasePixels()
    {
        if (_draw == null)
        {
            return false;
        }

        _pixels = null;
        return true;
    }

    public void SetPixel(int x, int y, Color color)
    {
        var pixels = Pixels;
        var i = ((y * Width) + x) * 4;
        pixels[i] = color.R8;
        pixels[i + 1] = color.G8;
        pixels[i + 2] = color.B8;
        pixels[i + 3] = color.A8;
    }

    public Color GetPixel(int x, int y)
    {
        var pixels = Pixels;
        var i = ((Math.Clamp(y, 0, Height - 1) * Width) + Math.Clamp(x, 0, Width - 1)) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Call after writing pixels: the backend uploads them again.</summary>
    public void Apply() => Version++;
}
