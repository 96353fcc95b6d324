using Vesk.Engine.Assets;
using Vesk.Engine.Core;
using Vesk.Engine.Ui;

namespace Vesk.Engine.Tests.Ui;

public sealed class SpriteAssetsTests : IDisposable
{
    private readonly string _cache = Path.Combine(Path.GetTempPath(), "vesk-atlas-" + Guid.NewGuid().ToString("N"));
    private readonly string _resources = BuiltinResources.Root;

    public SpriteAssetsTests()
    {
        SpriteAssets.Reset();
        SpriteAssets.CacheFolder = _cache;
    }

    [Fact]
    public void Icons_and_pieces_are_drawn_once_then_read_from_the_cache()
    {
        var icon = SpriteAssets.Get("VeskUI/wood-pile");
        Assert.NotNull(icon);
        Assert.Equal("wood-pile", icon.Name);
        Assert.True(Coverage(icon) > 0.1, "the icon's shape is drawn");
        var panel = SpriteAssets.Get("VeskUI/ui_panel")!;
        Assert.True(panel.HasBorder);
        Assert.NotNull(SpriteAssets.Get("Images/image_night"));
        Assert.NotEmpty(Directory.GetFiles(_cache, "*.rgba.z"));

        // Pages keep only the rows their pictures use, and every sprite lies on its page.
        Assert.All(SpriteAssets.Pages, p => Assert.True(p.Height < p.Width && p.Pixels.Length == p.Width * p.Height * 4, $"page {p.Width} x {p.Height}"));
        Assert.All(SpriteAssets.LoadAll("Icons/VeskUI").Concat(SpriteAssets.LoadAll("Icons/Images")), s => Assert.True(s.TextureRect.YMax <= s.Texture.Height, s.Name));

        var drawn = icon.Texture.Pixels.ToArray();
        var rect = icon.TextureRect;
        SpriteAssets.Reset();
        SpriteAssets.CacheFolder = _cache;
        var cached = SpriteAssets.Get("VeskUI/wood-pile")!;
        Assert.Equal(rect, cached.TextureRect);
        Assert.Equal(drawn.Length, cached.Texture.Pixels.Length);
        Assert.True(Coverage(cached) > 0.1);
    }

    /// <summary>
    /// A page lets go of its pixels once the window has uploaded them and reads the same ones back from its
    /// file when something still asks (the store composes its pictures from the icons); a picture with no
    /// file behind it keeps its pixels.
    /// </summary>
    [Fact]
    public void A_page_released_after_its_upload_reads_the_same_pixels_back()
    {
        foreach (var pass in new[] { "drawn", "cached" })
        {
            SpriteAssets.Reset();
            SpriteAssets.CacheFolder = _cache;
            var page = SpriteAssets.Get("VeskUI/wood-pile")!.Texture;
            var before = page.Pixels.ToArray();
            var version = page.Version;

            page.Uploaded();
            Assert.False(page.HasPixels, pass);
            var read = new byte[4][];
            Parallel.For(0, read.Length, i => read[i] = page.Pixels);
            Assert.All(read, r => Assert.Same(read[0], r));
            Assert.Equal(before, read[0]);
            Assert.Equal(version, page.Version);
        }

        var own = new UiTexture(2, 1, [1, 2, 3, 4, 5, 6, 7, 8]);
        own.Uploaded();
        Assert.True(own.HasPixels);
        Assert.Equal(5, own.Pixels[4]);
    }

    [Fact]
    public void A_damaged_cache_is_drawn_again()
    {
        Assert.NotNull(SpriteAssets.Get("VeskUI/ui_panel"));
        foreach (var page in Directory.GetFiles(_cache, "*.rgba.z"))
        {
            File.WriteAllBytes(page, [1, 2, 3]);
        }

        SpriteAssets.Reset();
        SpriteAssets.CacheFolder = _cache;
        var icon = SpriteAssets.Get("VeskUI/cog");
        Assert.NotNull(icon);
        Assert.True(Coverage(icon) > 0.1);
    }

    [Theory]
    [InlineData("")]
    [InlineData("VeskUI/../../etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("Icons/VeskUI/wood-pile")]
    [InlineData("VeskUI/no_such_icon")]
    public void Keys_that_are_not_in_the_index_find_nothing(string key) => Assert.Null(SpriteAssets.Get(key));

    /// <summary>The emblems the map's notices and the settings' page button name are drawn, each with a shape of its own.</summary>
    [Fact]
    public void The_notice_emblems_and_page_badges_are_drawn()
    {
        string[] keys = ["VeskUI/icon_sanctum", "VeskUI/icon_boat", "VeskUI/icon_coach", "VeskUI/icon_dungeon", "VeskUI/ui_facebook", "VeskUI/ui_vk"];
        var sprites = keys.Select(key => SpriteAssets.Get(key) ?? throw new Xunit.Sdk.XunitException($"{key} is not drawn")).ToList();
        Assert.All(sprites, sprite => Assert.True(Coverage(sprite) > 0.3, sprite.Name));
        var looks = sprites.Select(Pixels).ToList();
        Assert.Equal(looks.Count, looks.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void Folders_list_their_own_group_only()
    {
        var icons = SpriteAssets.LoadAll("Icons/VeskUI");
        var pictures = SpriteAssets.LoadAll("Icons/Images");
        Assert.Contains(icons, s => s.Name == "heart-plus");
        Assert.DoesNotContain(icons, s => s.Name == "image_day");
        Assert.Contains(pictures, s => s.Name == "image_day");
        Assert.Empty(SpriteAssets.LoadAll("../Icons"));
    }

    [Fact]
    public void The_shipped_atlas_read_on_a_worker_serves_only_the_resources_it_was_read_from()
    {
        ShipAtlas();
        SpriteAssets.BeginReading();
        var early = SpriteAssets.Get("VeskUI/wood-pile")!;
        Assert.True(Coverage(early) > 0.1);
        Assert.Empty(Directory.GetFiles(_cache, "*.rgba.z"));

        // Read for one folder, asked for from another: the other folder's own atlas (none shipped
        // there, so drawn into the cache) serves, with the same sprite in the same place.
        SpriteAssets.Reset();
        SpriteAssets.BeginReading();
        BuiltinResources.Root = _resources;
        var drawn = SpriteAssets.Get("VeskUI/wood-pile")!;
        Assert.NotEmpty(Directory.GetFiles(_cache, "*.rgba.z"));
        Assert.Equal(early.TextureRect, drawn.TextureRect);
    }

    [Fact]
    public void A_damaged_shipped_atlas_read_on_a_worker_is_drawn_again()
    {
        foreach (var page in Directory.GetFiles(ShipAtlas(), "*.rgba.z"))
        {
            File.WriteAllBytes(page, [1, 2, 3]);
        }

        SpriteAssets.BeginReading();
        Assert.True(Coverage(SpriteAssets.Get("VeskUI/cog")!) > 0.1);
        Assert.NotEmpty(Directory.GetFiles(_cache, "*.rgba.z"));
    }

    public void Dispose()
    {
        BuiltinResources.Root = _resources;
        SpriteAssets.Reset();
        SpriteAssets.CacheFolder = null;
        if (Directory.Exists(_cache))
        {
            Directory.Delete(_cache, true);
        }
    }

    // A resources folder of the test's own with the icons and the atlas drawn from them, as a build ships
    // it, made the one in use; gives the atlas folder.
    private string ShipAtlas()
    {
        var shipped = Path.Combine(_cache, "resources");
        Directory.CreateDirectory(Path.Combine(shipped, "Icons"));
        File.Copy(Path.Combine(_resources, SpriteAssets.IconFile), Path.Combine(shipped, SpriteAssets.IconFile));
        var atlas = Path.Combine(shipped, SpriteAssets.ShippedFolder);
        SpriteAssets.WriteShippedAtlas(atlas);
        BuiltinResources.Root = shipped;
        return atlas;
    }

    private static double Coverage(Sprite sprite)
    {
        var t = sprite.Texture;
        var r = sprite.TextureRect;
        var opaque = 0;
        for (var y = (int)r.Y; y < r.YMax; y++)
        {
            for (var x = (int)r.X; x < r.XMax; x++)
            {
                if (t.Pixels[(((y * t.Width) + x) * 4) + 3] > 128)
                {
                    opaque++;
                }
            }
        }

        return opaque / (double)(r.Width * r.Height);
    }

    // The sprite's pixels as text, to tell two pictures apart.
    private static string Pixels(Sprite sprite)
    {
        var t = sprite.Texture;
        var r = sprite.TextureRect;
        var hash = new System.Text.StringBuilder();
        for (var y = (int)r.Y; y < r.YMax; y++)
        {
            var row = t.Pixels.AsSpan(((y * t.Width) + (int)r.X) * 4, (int)r.Width * 4);
            hash.Append(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(row), 0, 4));
        }

        return hash.ToString();
    }
}
