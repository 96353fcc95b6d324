using Raylib_cs;
using EngineRenderTexture = Vesk.Engine.Rendering.RenderTexture;
using EngineTexture = Vesk.Engine.Rendering.Texture;
using EngineTexture2D = Vesk.Engine.Rendering.Texture2D;
using RL = Raylib_cs.Raylib;

namespace Vesk.Engine.Raylib;

/// <summary>
/// GPU copies of the engine's textures: generated pixels uploaded (again when changed), render
/// textures as frame buffers. Copies unused for a while, or of destroyed textures, are unloaded.
/// </summary>
internal sealed class RaylibTextures : IDisposable
{
    private const int UnusedFramesBeforeUnload = 120;

    private readonly Dictionary<int, Entry> _entries = [];
    private long _frame;

    public void BeginFrame()
    {
        _frame++;
        if (_frame % 30 != 0)
        {
            return;
        }

        // Removing while going over the dictionary is allowed; a copy of it every sweep was garbage every few frames.
        foreach (var (id, entry) in _entries)
        {
            // A render target keeps what was drawn into it (a minimap drawn once a location), so
            // only a destroyed one, or a pooled one nobody used for a while, is let go.
            var idle = _frame - entry.LastUsed > UnusedFramesBeforeUnload;
            var releasable = entry.Source is not EngineRenderTexture rt || rt.IsTemporary;
            if (entry.Source.IsDestroyed || (idle && releasable))
            {
                Unload(entry);
                _entries.Remove(id);
            }
        }
    }

    /// <summary>
    /// A frame buffer with a colour texture alone, for pictures drawn without depth (the interface's): the
    /// library's own render texture always adds a depth buffer, 3.7 MB of GL memory at 1280 x 720. Falls back
    /// to the library's where the driver refuses the colour-only buffer. Unloaded as the library's.
    /// </summary>
    public static unsafe RenderTexture2D LoadColourTarget(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0)
        {
            return RL.LoadRenderTexture(width, height);
        }

        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (complete)
        {
            return target;
        }

        RL.UnloadRenderTexture(target);
        return RL.LoadRenderTexture(width, height);
    }

    public Texture2D Get(EngineTexture texture) => texture is EngineRenderTexture rt ? GetTarget(rt).Texture : GetEntry(texture).Texture;

    public RenderTexture2D GetTarget(EngineRenderTexture texture) => GetEntry(texture).Target;

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Unload(entry);
        }

        _entries.Clear();
    }

    private static unsafe void Upload(EngineTexture2D source, ref Entry entry)
    {
        fixed (byte* pixels = source.Pixels)
        {
            if (entry.Texture.Id == 0)
            {
                var id = Rlgl.LoadTexture(pixels, source.Width, source.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                entry.Texture = new Texture2D { Id = id, Width = source.Width, Height = source.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            }
            else
            {
                Rlgl.UpdateTexture(entry.Texture.Id, 0, 0, source.Width, source.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
            }
        }
    }

    private static void Unload(Entry entry)
    {
        if (entry.Source is EngineRenderTexture)
        {
            RL.UnloadRenderTexture(entry.Target);
        }
        else if (entry.Texture.Id != 0)
        {
            RL.UnloadTexture(entry.Texture);
        }
    }

    private static void ApplySampling(EngineTexture source, Texture2D texture)
    {
        RL.SetTextureFilter(texture, source.FilterMode == Rendering.FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, source.WrapMode == Rendering.TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
    }

    private Entry GetEntry(EngineTexture texture)
    {
        if (!_entries.TryGetValue(texture.Id, out var entry))
        {
            entry = new Entry { Source = texture, Version = int.MinValue };
            if (texture is EngineRenderTexture)
            {
                entry.Target = RL.LoadRenderTexture(texture.Width, texture.Height);
                entry.Texture = entry.Target.Texture;
                ApplySampling(texture, entry.Texture);
            }

            _entries[texture.Id] = entry;
        }

        if (texture is EngineTexture2D generated && entry.Version != generated.Version)
        {
            Upload(generated, ref entry);
            entry.Version = generated.Version;
            ApplySampling(texture, entry.Texture);

            // A texture that can draw its pixels again keeps them only in GL from now on; an idle one unloaded
            // later is drawn again when next used.
            generated.ReleasePixels();
        }

        entry.LastUsed = _frame;
        return entry;
    }

    private sealed class Entry
    {
        public EngineTexture Source = null!;
        public Texture2D Texture;
        public RenderTexture2D Target;
        public int Version;
        public long LastUsed;
    }
}
