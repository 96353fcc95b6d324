/*
 * Keeps the sprites in one dictionary under "group/name" keys, filled from two folders by the
 * constructor and read by GetSprite, which answers a miss with null.
 */
using Vesk.Engine.Assets;
using Vesk.Engine.Core;
using Vesk.Engine.Ui;

namespace Vesk.App.View;

/// <summary>The interface's sprites by key ("VeskUI/{name}", "Images/{name}"), loaded once.</summary>
public sealed class VeskSpriteProvider
{
    private readonly Dictionary<string, Sprite> _allSprites = new(StringComparer.Ordinal);

    public VeskSpriteProvider()
        : this(SpriteAssets.LoadAll)
    {
    }

    /// <summary>With the folders' sprites from elsewhere (tests).</summary>
    public VeskSpriteProvider(Func<string, IReadOnlyList<Sprite>> loadFolder)
    {
        // Set before the two loads below, which both call it.
        LoadFolder = loadFolder;
        LoadSpriteFolder("VeskUI", "Icons/VeskUI");
        LoadSpriteFolder("Images", "Icons/Images");
    }

    public int Count => _allSprites.Count;

    private Func<string, IReadOnlyList<Sprite>> LoadFolder { get; }

    public void LoadSpriteFolder(string group, string path)
    {
        foreach (var sprite in LoadFolder(path))
        {
            // The indexer overwrites, so a repeated name within a group keeps the last sprite.
            _allSprites[group + "/" + sprite.Name] = sprite;
        }
    }

    public Sprite? GetSprite(string? path)
    {
        // An empty path returns null silently; an unknown key also logs an error.
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        if (_allSprites.TryGetValue(path, out var sprite))
        {
            return sprite;
        }

        Log.Error("sprite error load -> " + path);
        return null;
    }

    /// <summary>
    /// Matches anywhere in the key: "Images" removes "Images/map", but also "VeskUI/ImagesTab".
    /// </summary>
    public void UnLoadAtlas(string path)
    {
        var keys = _allSprites.Keys.Where(k => k.Contains(path, StringComparison.Ordinal)).ToList();
        foreach (var key in keys)
        {
            _allSprites.Remove(key);
        }
    }
}
