namespace Vesk.Engine.Ui;

/// <summary>
/// An RGBA picture in memory (rows from the top, 4 bytes a pixel, straight alpha) that sprites cut
/// from. The window backend uploads it on first use and again when <see cref="Version"/> changes.
/// A picture that can be read again from where it came (an atlas page from its file) lets go of its
/// pixels once the backend holds its own copy, and reads them back only if something asks for them.
/// </summary>
public sealed class UiTexture
{
    private static int _nextId;
    private static UiTexture? _white;

    private readonly Func<byte[]>? _reload;
    private readonly Lock _reloading = new();
    private byte[]? _pixels;

    /// <param name="reload">Reads the same pixels again; given, the pixels are released after their upload.</param>
    public UiTexture(int width, int height, byte[] pixels, Func<byte[]>? reload = null)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"A {width}x{height} texture needs {width * height * 4} bytes, not {pixels.Length}");
        }

        Id = Interlocked.Increment(ref _nextId);
        Width = width;
        Height = height;
        _pixels = pixels;
        _reload = reload;
    }

    /// <summary>A small white texture, for shapes drawn in a plain colour.</summary>
    public static UiTexture White => _white ??= new UiTexture(4, 4, Enumerable.Repeat((byte)255, 64).ToArray());

    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels; a released texture reads them back here (once, for any number of threads).</summary>
    public byte[] Pixels => Volatile.Read(ref _pixels) ?? Reload();

    /// <summary>False while the pixels are released (after their upload) and not read back.</summary>
    public bool HasPixels => _pixels != null;

    public int Version { get; private set; }

    /// <summary>Call after changing <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    /// <summary>
    /// The window backend has its own copy now: a texture that can read its pixels again lets them go
    /// (a page of the interface atlas is some 10 MB, held twice otherwise). Only for pictures the game
    /// never changes: a change would be read back from the source, not from what was drawn into it.
    /// </summary>
    public void Uploaded()
    {
        if (_reload != null)
        {
            lock (_reloading)
            {
                _pixels = null;
            }
        }
    }

    private byte[] Reload()
    {
        lock (_reloading)
        {
            if (_pixels != null)
            {
                return _pixels;
            }

            var pixels = _reload!();
            if (pixels.Length != Width * Height * 4)
            {
                throw new InvalidDataException($"The {Width}x{Height} texture read back {pixels.Length} bytes, not {Width * Height * 4}");
            }

            _pixels = pixels;
            return pixels;
        }
    }
}
