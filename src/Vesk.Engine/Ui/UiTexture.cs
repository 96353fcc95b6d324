namespace Vesk.Engine.Ui;

/// <summary>
/// An RGBA picture in memory (rows from the top, 4 bytes a pixel, straight alpha) that sprites cut
/// from. The window backend uploads it on first use and again when <see cref="Version"/> changes.
/// </summary>
public sealed class UiTexture
{
    private static int _nextId;
    private static UiTexture? _white;

    public UiTexture(int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"A {width}x{height} texture needs {width * height * 4} bytes, not {pixels.Length}");
        }

        Id = Interlocked.Increment(ref _nextId);
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>A small white texture, for shapes drawn in a plain colour.</summary>
    public static UiTexture White => _white ??= new UiTexture(4, 4, Enumerable.Repeat((byte)255, 64).ToArray());

    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public int Version { get; private set; }

    /// <summary>Call after changing <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;
}
