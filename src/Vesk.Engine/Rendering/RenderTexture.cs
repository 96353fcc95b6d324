namespace Vesk.Engine.Rendering;

/// <summary>
/// A texture cameras and blits draw into. <see cref="GetTemporary"/> lends one from a pool keyed by
/// size and depth; <see cref="ReleaseTemporary"/> gives it back for the next request of that shape.
/// </summary>
public sealed class RenderTexture : Texture
{
    private static readonly List<RenderTexture> _free = [];
    private static readonly HashSet<RenderTexture> _lent = [];

    public RenderTexture(int width, int height, int depthBits = 16)
        : base(width, height)
    {
        DepthBits = depthBits;
        WrapMode = TextureWrapMode.Clamp;
    }

    /// <summary>0 for no depth buffer; 16 or 24 otherwise.</summary>
    public int DepthBits { get; }

    public bool IsCreated { get; private set; }

    public bool IsTemporary { get; private set; }

    /// <summary>Pooled textures waiting to be lent again.</summary>
    public static int FreeTemporaryCount => _free.Count;

    public static int LentTemporaryCount => _lent.Count;

    public void Create() => IsCreated = true;

    public void Release() => IsCreated = false;

    /// <summary>Marks the contents as not needed (the next draw into it need not keep them).</summary>
    public void DiscardContents() => Version++;

    internal void MarkDrawn() => Version++;

    public static RenderTexture GetTemporary(int width, int height, int depthBits = 0)
    {
        for (var i = 0; i < _free.Count; i++)
        {
            var candidate = _free[i];
            if (candidate.Width == width && candidate.Height == height && candidate.DepthBits == depthBits && !candidate.IsDestroyed)
            {
                _free.RemoveAt(i);
                _lent.Add(candidate);
                return candidate;
            }
        }

        var made = new RenderTexture(width, height, depthBits) { IsTemporary = true, Name = "temporary" };
        made.Create();
        _lent.Add(made);
        return made;
    }

    public static void ReleaseTemporary(RenderTexture texture)
    {
        if (!_lent.Remove(texture))
        {
            throw new InvalidOperationException("This render texture was not lent from the pool, or was given back already");
        }

        _free.Add(texture);
    }

    internal static void ResetPool()
    {
        _free.Clear();
        _lent.Clear();
    }
}
