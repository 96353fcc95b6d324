using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Ui;

namespace Vesk.Engine.Assets;

/// <summary>
/// The asset index of interface sprites, by key: "VeskUI/{name}" (icons and interface pieces) and
/// "Images/{name}" (pictures). A key is only ever looked up here, never turned into a file path, so
/// names that come from data cannot reach the disk. The atlas is drawn once and cached as PNG pages
/// in the data folder; later starts decode the cache instead of drawing again.
/// </summary>
public static partial class SpriteAssets
{
    public const string IconFile = "Icons/game-icons.json";
    public const string InterfaceGroup = "VeskUI";
    public const string PictureGroup = "Images";

    private static readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private static readonly List<UiTexture> _pageTextures = [];
    private static bool _loaded;
    private static string? _loadedFrom;

    /// <summary>Where the drawn atlas is kept between runs; the data folder's "cache" when not set.</summary>
    public static string? CacheFolder { get; set; }

    public static IReadOnlyList<UiTexture> Pages
    {
        get
        {
            EnsureLoaded();
            return _pageTextures;
        }
    }

    public static IEnumerable<string> Keys
    {
        get
        {
            EnsureLoaded();
            return _sprites.Keys;
        }
    }

    public static bool TryGet(string key, out Sprite sprite)
    {
        EnsureLoaded();
        sprite = null!;
        return !string.IsNullOrEmpty(key) && _sprites.TryGetValue(key, out sprite!);
    }

    public static Sprite? Get(string key) => TryGet(key, out var sprite) ? sprite : null;

    /// <summary>
    /// Every sprite of a built-in folder ("Icons/VeskUI", "Icons/Images", or the group name itself),
    /// each named without its group.
    /// </summary>
    public static IReadOnlyList<Sprite> LoadAll(string folder)
    {
        EnsureLoaded();
        var group = folder switch
        {
            "Icons/VeskUI" or InterfaceGroup => InterfaceGroup,
            "Icons/Images" or PictureGroup => PictureGroup,
            _ => null,
        };
        if (group == null)
        {
            return [];
        }

        var prefix = group + "/";
        return _sprites.Where(p => p.Key.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Value).ToList();
    }

    /// <summary>Adds or replaces a sprite under a key (content made at run time, tests).</summary>
    public static void Register(string key, Sprite sprite)
    {
        EnsureLoaded();
        _sprites[key] = sprite;
    }

    public static void EnsureLoaded()
    {
        // The index follows the resources folder in use: a host (or a test rig) that points the
        // built-in resources elsewhere gets that folder's icons, not the ones read before.
        if (_loaded && _loadedFrom == BuiltinResources.Root)
        {
            return;
        }

        if (_loaded)
        {
            Reset();
        }

        _loaded = true;
        _loadedFrom = BuiltinResources.Root;
        var started = Time.RealtimeSinceStartup;
        try
        {
            var (pages, slots, fromCache, files) = LoadOrDraw();
            for (var i = 0; i < pages.Count; i++)
            {
                // A page with a file behind it lets go of its pixels once the window holds them.
                var file = files?[i];
                Func<byte[]>? reload = file == null ? null : () => ReadPageAgain(file);
                _pageTextures.Add(new UiTexture(SpriteAtlasBuilder.PageSize, pages[i].Length / (SpriteAtlasBuilder.PageSize * 4), pages[i], reload));
            }

            foreach (var slot in slots)
            {
                var name = slot.Key[(slot.Key.IndexOf('/', StringComparison.Ordinal) + 1)..];
                _sprites[slot.Key] = new Sprite(name, _pageTextures[slot.Page], new Rect(slot.X, slot.Y, slot.Width, slot.Height), new Vector4(slot.Left, slot.Bottom, slot.Right, slot.Top));
            }

            var ms = (Time.RealtimeSinceStartup - started) * 1000;
            Log.Info(FormattableString.Invariant($"Interface sprites: {_sprites.Count} on {_pageTextures.Count} page(s), {(fromCache ? "from the cache" : "drawn")} in {ms:F0} ms"));
        }
        catch (Exception e)
        {
            Log.Exception(e, "Interface sprites could not be made; images draw as plain colour");
        }
    }

    /// <summary>Forgets every sprite (tests; the next lookup loads again).</summary>
    internal static void Reset()
    {
        _sprites.Clear();
        _pageTextures.Clear();
        _loaded = false;
    }
}
