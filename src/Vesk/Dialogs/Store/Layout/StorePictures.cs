using System.Numerics;
using Vesk.Engine.Assets;
using Vesk.Engine.Rendering;
using Vesk.Dialogs.Hud;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Store.Layout;

/// <summary>
/// The store's pictures, composed once from the interface icons: each offer's icon, tinted, on a
/// round glowing medallion of its own colour, all on one texture page. Registered under the
/// "Images/..." keys the offers name, beside the coin icon and the purchase picture.
/// </summary>
public static class StorePictures
{
    public const int Size = 160;
    private const int Columns = 6;

    // Picture key, icon, medallion colour, icon colour.
    private static readonly (string Key, string Icon, Color Back, Color Ink)[] _pictures =
    [
        ("Images/offer_axe", "wood-axe", Color.FromBytes(0x7A, 0x4A, 0x26), Color.FromBytes(0xF6, 0xE2, 0xB8)),
        ("Images/offer_kit", "crossed-swords", Color.FromBytes(0x5A, 0x2E, 0x2A), Color.FromBytes(0xF4, 0xD3, 0x8A)),
        ("Images/offer_crate", "locked-chest", Color.FromBytes(0x4A, 0x2F, 0x6A), Color.FromBytes(0xF4, 0xD3, 0x8A)),
        ("Images/offer_coins_chest", "two-coins", Color.FromBytes(0x6E, 0x55, 0x1E), Color.FromBytes(0xFF, 0xDF, 0x6A)),
        ("Images/coins", "two-coins", Color.FromBytes(0x5E, 0x4A, 0x20), Color.FromBytes(0xFF, 0xE4, 0x8A)),
        ("Images/berries", "hearts", Color.FromBytes(0x5A, 0x22, 0x30), Color.FromBytes(0xF2, 0x8A, 0x9A)),
        ("Images/offer_meat", "meat", Color.FromBytes(0x6A, 0x32, 0x20), Color.FromBytes(0xF6, 0xB0, 0x80)),
        ("Images/offer_bundle", "wood-pile", Color.FromBytes(0x4A, 0x3A, 0x22), Color.FromBytes(0xE8, 0xC8, 0x90)),
        ("Images/offer_water", "water-drop", Color.FromBytes(0x1E, 0x3E, 0x5E), Color.FromBytes(0x9A, 0xD4, 0xF6)),
        ("Images/offer_boost", "lightning-helix", Color.FromBytes(0x2A, 0x3E, 0x5A), Color.FromBytes(0xFF, 0xE0, 0x6A)),
        ("Images/offer_scroll", "open-book", Color.FromBytes(0x34, 0x4A, 0x2A), Color.FromBytes(0xE8, 0xE0, 0xB0)),
        ("Images/image_purchase", "swap-bag", Color.FromBytes(0x2E, 0x52, 0x2E), Color.FromBytes(0xF4, 0xD3, 0x8A)),
        ("Images/store_invite", "trade", Color.FromBytes(0x5A, 0x40, 0x22), Color.FromBytes(0xF4, 0xD3, 0x8A)),
        ("Images/bank_food", "meat", Color.FromBytes(0x5E, 0x3A, 0x1E), Color.FromBytes(0xF6, 0xC8, 0x8A)),
        ("Images/bank_equip_06", "crossed-swords", Color.FromBytes(0x4A, 0x2A, 0x2A), Color.FromBytes(0xF4, 0xD3, 0x8A)),
        ("Images/gacha_crate", "locked-chest", Color.FromBytes(0x3A, 0x26, 0x54), Color.FromBytes(0xE8, 0xB8, 0x5A)),
        // The store's own currency is a gem, never the traders' gold coins.
        ("VeskUI/icon_coins", "ui_gem", Color.FromBytes(0, 0, 0, 0), HudLayout.GemColor),
    ];

    private static bool _registered;

    public static IEnumerable<string> Keys => _pictures.Select(p => p.Key);

    /// <summary>Composes and registers the pictures once; a missing icon leaves its picture plain.</summary>
    public static void Register()
    {
        if (_registered && _pictures.All(p => SpriteAssets.TryGet(p.Key, out _)))
        {
            return;
        }

        _registered = true;
        var rows = (_pictures.Length + Columns - 1) / Columns;
        var width = Columns * Size;
        var height = rows * Size;

        // Nothing draws into the page after it is composed: once the window holds it, its pixels go and
        // would be composed again only if something asked for them.
        var texture = new UiTexture(width, height, ComposePage(width, height), () => ComposePage(width, height));
        for (var i = 0; i < _pictures.Length; i++)
        {
            var name = _pictures[i].Key[(_pictures[i].Key.IndexOf('/', StringComparison.Ordinal) + 1)..];
            SpriteAssets.Register(_pictures[i].Key, new Sprite(name, texture, new Rect((i % Columns) * Size, (i / Columns) * Size, Size, Size)));
        }
    }

    private static byte[] ComposePage(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        var icons = _pictures.Select(p => SpriteAssets.Get("VeskUI/" + p.Icon)).ToArray();

        // Each picture has its own square of the page: they are composed side by side, a start's
        // worth of time on one thread.
        Parallel.For(0, _pictures.Length, i =>
        {
            var (_, _, back, ink) = _pictures[i];
            Compose(pixels, width, (i % Columns) * Size, (i / Columns) * Size, icons[i], back, ink);
        });

        return pixels;
    }

    private static void Compose(byte[] pixels, int stride, int left, int top, Sprite? icon, Color back, Color ink)
    {
        var centre = (Size - 1) / 2f;
        var radius = (Size / 2f) - 4f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var d = Vector2.Distance(new Vector2(x, y), new Vector2(centre, centre)) / radius;
                var colour = Vector4.Zero;
                if (back.A > 0 && d <= 1.02f)
                {
                    // Lit from the upper left, darker to the rim, with a thin gold ring.
                    var light = 1.25f - (0.55f * d) - (0.12f * ((x + y) / (float)Size - 1f));
                    var rgb = new Vector3(back.R, back.G, back.B) * light;
                    if (d > 0.9f)
                    {
                        rgb = Vector3.Lerp(rgb, new Vector3(0.86f, 0.66f, 0.34f), Math.Clamp((d - 0.9f) / 0.04f, 0, 1) * (d < 0.97f ? 1f : 0.6f));
                    }

                    var edge = Math.Clamp((1.02f - d) / 0.03f, 0, 1);
                    colour = new Vector4(Vector3.Clamp(rgb, Vector3.Zero, Vector3.One), edge);
                }

                if (icon != null)
                {
                    colour = Over(colour, IconPixel(icon, x, y, back.A > 0 ? 0.72f : 0.95f) * new Vector4(ink.R, ink.G, ink.B, 1));
                }

                var at = (((top + y) * stride) + left + x) * 4;
                pixels[at] = (byte)(colour.X * 255);
                pixels[at + 1] = (byte)(colour.Y * 255);
                pixels[at + 2] = (byte)(colour.Z * 255);
                pixels[at + 3] = (byte)(colour.W * 255);
            }
        }
    }

    /// <summary>The icon, scaled to a share of the picture and centred, sampled at a picture pixel.</summary>
    private static Vector4 IconPixel(Sprite icon, int x, int y, float share)
    {
        var span = Size * share;
        var offset = (Size - span) / 2f;
        var u = (x - offset) / span;
        var v = (y - offset) / span;
        if (u < 0 || v < 0 || u >= 1 || v >= 1)
        {
            return Vector4.Zero;
        }

        var texture = icon.Texture;
        var rect = icon.TextureRect;
        var px = (int)(rect.X + (u * rect.Width));
        var py = (int)(rect.Y + (v * rect.Height));
        var at = ((py * texture.Width) + px) * 4;
        var p = texture.Pixels;
        return new Vector4(p[at] / 255f, p[at + 1] / 255f, p[at + 2] / 255f, p[at + 3] / 255f);
    }

    private static Vector4 Over(Vector4 below, Vector4 above)
    {
        var alpha = above.W + (below.W * (1 - above.W));
        if (alpha <= 0)
        {
            return Vector4.Zero;
        }

        var rgb = ((new Vector3(above.X, above.Y, above.Z) * above.W) + (new Vector3(below.X, below.Y, below.Z) * below.W * (1 - above.W))) / alpha;
        return new Vector4(rgb, alpha);
    }
}
