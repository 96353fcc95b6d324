using System.Numerics;
using SkiaSharp;
using Vesk.Engine.Ui;

namespace Vesk.Engine.Assets;

/// <summary>
/// Packs small pictures into atlas pages (rows of pictures, tallest first, two pixels apart so
/// that filtering never bleeds a neighbour in) and cuts sprites from them.
/// </summary>
internal sealed class SpriteAtlasBuilder : IDisposable
{
    public const int PageSize = 2048;
    private const int Gap = 2;

    private readonly List<Entry> _entries = [];

    /// <summary>Adds a picture; the builder owns the bitmap from now on.</summary>
    public void Add(string key, SKBitmap bitmap, Vector4 border = default) => _entries.Add(new Entry(key, bitmap, border));

    /// <summary>
    /// Packs every picture and yields the pages (straight-alpha RGBA, <see cref="PageSize"/> wide and as
    /// tall as their pictures need) and where each picture went.
    /// </summary>
    public (List<byte[]> Pages, List<AtlasSlot> Slots) Pack()
    {
        var pages = new List<SKBitmap>();
        var used = new List<int>();
        var slots = new List<AtlasSlot>();
        int x = Gap, y = Gap, rowHeight = 0;
        SKCanvas? canvas = null;
        foreach (var entry in _entries.OrderByDescending(e => e.Bitmap.Height).ThenBy(e => e.Key, StringComparer.Ordinal))
        {
            var w = entry.Bitmap.Width;
            var h = entry.Bitmap.Height;
            if (x + w + Gap > PageSize)
            {
                x = Gap;
                y += rowHeight + Gap;
                rowHeight = 0;
            }

            if (canvas == null || y + h + Gap > PageSize)
            {
                canvas?.Dispose();
                var page = new SKBitmap(new SKImageInfo(PageSize, PageSize, SKColorType.Rgba8888, SKAlphaType.Premul));
                page.Erase(SKColors.Transparent);
                pages.Add(page);
                used.Add(0);
                canvas = new SKCanvas(page);
                x = y = Gap;
                rowHeight = 0;
            }

            canvas.DrawBitmap(entry.Bitmap, x, y);
            used[^1] = Math.Max(used[^1], y + h + Gap);
            slots.Add(new AtlasSlot(entry.Key, pages.Count - 1, x, y, w, h, entry.Border.X, entry.Border.Y, entry.Border.Z, entry.Border.W));
            x += w + Gap;
            rowHeight = Math.Max(rowHeight, h);
        }

        canvas?.Dispose();
        // A page keeps only the rows in use: less to read at start and to upload.
        var bytes = pages.Select((page, i) => ToStraightRgba(page)[..(used[i] * PageSize * 4)]).ToList();
        foreach (var page in pages)
        {
            page.Dispose();
        }

        return (bytes, slots);
    }

    public void Dispose()
    {
        foreach (var entry in _entries)
        {
            entry.Bitmap.Dispose();
        }

        _entries.Clear();
    }

    /// <summary>Skia draws with premultiplied alpha; the window library blends straight alpha.</summary>
    internal static byte[] ToStraightRgba(SKBitmap bitmap)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* p = bytes)
            {
                using var pixmap = bitmap.PeekPixels();
                if (!pixmap.ReadPixels(info, (IntPtr)p, info.RowBytes, 0, 0))
                {
                    throw new InvalidOperationException("Atlas pixels could not be read back");
                }
            }
        }

        return bytes;
    }

    private sealed record Entry(string Key, SKBitmap Bitmap, Vector4 Border);
}
