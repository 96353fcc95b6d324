/*
 * Keeps one GPU texture per texture id, next to the version of the pixels it holds. Get compares
 * versions to choose between reusing, overwriting and creating; Dispose unloads them all, so it
 * must run while the graphics context still exists.
 */
using Raylib_cs;
using Vesk.Engine.Ui;

namespace Vesk.Engine.Raylib;

/// <summary>GPU copies of the interface's textures, uploaded on first use and again when one changes.</summary>
internal sealed class RaylibUiTextures : IDisposable
{
    private readonly Dictionary<int, (Texture2D Texture, int Version)> _textures = [];

    public Texture2D Get(UiTexture texture)
    {
        if (_textures.TryGetValue(texture.Id, out var entry))
        {
            if (entry.Version == texture.Version)
            {
                return entry.Texture;
            }

            // Overwrites the pixels in place, so the handle stays valid for earlier callers; the
            // size must still be that of the first upload.
            Raylib_cs.Raylib.UpdateTexture(entry.Texture, texture.Pixels);
            _textures[texture.Id] = (entry.Texture, texture.Version);
            return entry.Texture;
        }

        Texture2D gpu;
        unsafe
        {
            // Pinned because the image only borrows the managed array, which must not move until
            // the upload has read it.
            fixed (byte* pixels = texture.Pixels)
            {
                var image = new Raylib_cs.Image
                {
                    Data = pixels,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                gpu = Raylib_cs.Raylib.LoadTextureFromImage(image);
            }
        }

        Raylib_cs.Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        _textures[texture.Id] = (gpu, texture.Version);
        texture.Uploaded();
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in _textures.Values)
        {
            Raylib_cs.Raylib.UnloadTexture(texture);
        }

        _textures.Clear();
    }
}
