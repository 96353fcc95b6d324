namespace Vesk.Engine.Rendering;

public enum FilterMode
{
    Point,
    Bilinear,
}

public enum TextureWrapMode
{
    Repeat,
    Clamp,
}

/// <summary>An image the GPU samples: generated pixels or a render target.</summary>
public abstract class Texture
{
    private static int _nextId;

    protected Texture(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size ({width}x{height} given)");
        }

        Width = width;
        Height = height;
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>Identity for the backend's GPU copy.</summary>
    public int Id { get; }

    public string Name { get; set; } = string.Empty;

    public int Width { get; }

    public int Height { get; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Repeat;

    /// <summary>Changes when the contents change, so the backend uploads them again.</summary>
    public int Version { get; protected set; }

    public bool IsDestroyed { get; private set; }

    public void Destroy() => IsDestroyed = true;
}
