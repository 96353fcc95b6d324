using System.Buffers;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;
using Vesk.Engine.Core;

namespace Vesk.Engine.Assets;

public static partial class SpriteAssets
{
    // Bump when the drawing code changes, so old caches are not used.
    private const string DrawingVersion = "ui-atlas-6";
    private const int RowBytes = SpriteAtlasBuilder.PageSize * 4;
    private const int PageBytes = SpriteAtlasBuilder.PageSize * RowBytes;

    /// <summary>The built-in resources' folder of the atlas drawn when the game was built.</summary>
    public const string ShippedFolder = "Atlas";

    private static EarlyWork<ShippedAtlas>? _earlyRead;

    /// <summary>
    /// Starts reading the atlas the build shipped on a worker, so that a start-up opens its window
    /// meanwhile; the first lookup takes what it read, when it is for the same resources.
    /// </summary>
    public static void BeginReading()
    {
        var root = BuiltinResources.Root;
        _earlyRead = EarlyWork<ShippedAtlas>.Start(root, () => ReadShipped(root));
    }

    private static ShippedAtlas? ReadShipped(string root)
    {
        var iconFile = Path.Combine(root, IconFile);
        var icons = File.Exists(iconFile) ? File.ReadAllBytes(iconFile) : null;
        var shipped = Path.Combine(root, ShippedFolder);
        return icons != null && TryReadCache(shipped, Path.Combine(shipped, Stamp(icons) + ".json"), out var built, quiet: true) ? new ShippedAtlas(built.Pages, built.Slots, built.Files) : null;
    }

    private sealed record ShippedAtlas(List<byte[]> Pages, List<AtlasSlot> Slots, List<string> Files);

    /// <summary>The atlas's pages and slots, and the files each page can be read again from (none if it has none).</summary>
    private static (List<byte[]> Pages, List<AtlasSlot> Slots, bool FromCache, List<string>? Files) LoadOrDraw()
    {
        if (Interlocked.Exchange(ref _earlyRead, null)?.TakeFor(BuiltinResources.Root) is { } early)
        {
            return (early.Pages, early.Slots, true, early.Files);
        }

        var icons = BuiltinResources.TryLoadBytes(IconFile);
        if (icons == null)
        {
            Log.Warning($"{IconFile} is missing; the interface has no icons");
        }

        var stamp = Stamp(icons);

        // The build draws the atlas once and ships it; it serves while it was drawn from the same
        // icons by the same drawing code (the stamp says so), else the player's own cache does.
        var shipped = Path.Combine(BuiltinResources.Root, ShippedFolder);
        if (TryReadCache(shipped, Path.Combine(shipped, stamp + ".json"), out var built))
        {
            return (built.Pages, built.Slots, true, built.Files);
        }

        var folder = CacheFolder ?? Path.Combine(Application.PersistentDataPath, "cache");
        var index = Path.Combine(folder, stamp + ".json");
        if (TryReadCache(folder, index, out var cached))
        {
            return (cached.Pages, cached.Slots, true, cached.Files);
        }

        var (pages, slots) = Draw(icons);
        var files = WriteCache(folder, index, stamp, pages, slots) ? PageFiles(folder, stamp, pages.Count) : null;
        return (pages, slots, false, files);
    }

    /// <summary>Draws the atlas from the built-in icons and writes it to a folder, as the build ships it.</summary>
    public static void WriteShippedAtlas(string folder)
    {
        var icons = BuiltinResources.TryLoadBytes(IconFile) ?? throw new FileNotFoundException("The icons are missing", IconFile);
        var stamp = Stamp(icons);
        var (pages, slots) = Draw(icons);
        if (!WriteCache(folder, Path.Combine(folder, stamp + ".json"), stamp, pages, slots))
        {
            throw new IOException("The atlas could not be written to " + folder);
        }
    }

    private static (List<byte[]> Pages, List<AtlasSlot> Slots) Draw(byte[]? icons)
    {
        using var atlas = new SpriteAtlasBuilder();
        ProceduralSprites.AddTo(atlas);
        ProceduralPictures.AddTo(atlas);
        ProceduralEmblems.AddTo(atlas);
        if (icons != null)
        {
            IconRasterizer.AddTo(atlas, icons);
        }

        return atlas.Pack();
    }

    private static string Stamp(byte[]? icons)
    {
        var version = System.Text.Encoding.UTF8.GetBytes(DrawingVersion);
        var hash = SHA256.HashData([.. version, .. icons ?? []]);
        return "ui-atlas-" + Convert.ToHexString(hash, 0, 8).ToLowerInvariant();
    }

    /// <summary>Reads a page again from its file (a released page's pixels asked for after their upload).</summary>
    private static byte[] ReadPageAgain(string file) =>
        ReadPage(file) ?? throw new InvalidDataException($"The interface atlas page {file} could not be read again");

    private static List<string> PageFiles(string folder, string stamp, int count) =>
        [.. Enumerable.Range(0, count).Select(i => Path.Combine(folder, PageFileName(stamp, i)))];

    private static string PageFileName(string stamp, int page) => FormattableString.Invariant($"{stamp}-{page}.rgba.z");

    private static bool TryReadCache(string folder, string index, out (List<byte[]> Pages, List<AtlasSlot> Slots, List<string> Files) result, bool quiet = false)
    {
        result = ([], [], []);
        if (!File.Exists(index))
        {
            return false;
        }

        try
        {
            var entry = JsonSerializer.Deserialize<CacheIndex>(File.ReadAllText(index));
            if (entry == null || entry.Slots == null || entry.Pages == null)
            {
                return false;
            }

            foreach (var page in entry.Pages)
            {
                // Only files named in our own index, inside the cache folder, are read.
                var file = Path.Combine(folder, Path.GetFileName(page));
                var pixels = ReadPage(file);
                if (pixels == null)
                {
                    return false;
                }

                result.Pages.Add(pixels);
                result.Files.Add(file);
            }

            var count = result.Pages.Count;
            result.Slots.AddRange(entry.Slots);
            return entry.Slots.TrueForAll(s => s.Page >= 0 && s.Page < count);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or InvalidDataException)
        {
            if (!quiet)
            {
                Log.Warning($"The interface atlas cache could not be read ({e.Message}); drawing it again");
            }

            return false;
        }
    }

    private static bool WriteCache(string folder, string index, string stamp, List<byte[]> pages, List<AtlasSlot> slots)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var names = new List<string>();
            for (var i = 0; i < pages.Count; i++)
            {
                // Raw pixels, deflated: reading them back is far quicker than decoding an image.
                var name = PageFileName(stamp, i);
                using (var stream = File.Create(Path.Combine(folder, name)))
                using (var zip = new ZLibStream(stream, CompressionLevel.Fastest))
                {
                    zip.Write(pages[i]);
                }

                names.Add(name);
            }

            File.WriteAllText(index, JsonSerializer.Serialize(new CacheIndex { Pages = names, Slots = slots }));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The interface atlas could not be cached ({e.Message}); it is drawn again next start");
            return false;
        }
    }

    // A page is whole rows, as many as its pictures need, up to a square page. It is inflated twice, first
    // to learn its size, so that only the page itself is allocated: a square page's buffer and a copy of the
    // rows read were 26 MB of the large-object heap at every start.
    private static byte[]? ReadPage(string file)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        var packed = File.ReadAllBytes(file);
        var scratch = ArrayPool<byte>.Shared.Rent(RowBytes * 16);
        long size = 0;
        try
        {
            using var zip = new ZLibStream(new MemoryStream(packed), CompressionMode.Decompress);
            int n;
            while (size <= PageBytes && (n = zip.Read(scratch, 0, scratch.Length)) > 0)
            {
                size += n;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(scratch);
        }

        if (size == 0 || size > PageBytes || size % RowBytes != 0)
        {
            return null;
        }

        var pixels = new byte[size];
        using (var zip = new ZLibStream(new MemoryStream(packed), CompressionMode.Decompress))
        {
            zip.ReadExactly(pixels);
        }

        return pixels;
    }

    private sealed class CacheIndex
    {
        public List<string>? Pages { get; set; }

        public List<AtlasSlot>? Slots { get; set; }
    }
}
