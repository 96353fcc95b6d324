using Vesk.App.View;
using Vesk.Engine.Assets;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Stacks;

/// <summary>
/// An item's icon sprite and the colour it is drawn in: the icon set is drawn white, so every item
/// gets a tint of the game's palette by what it is made of.
/// </summary>
public static class StackIcons
{
    private static readonly Color _parchment = Color.FromBytes(0xE9, 0xE0, 0xCB);

    private static readonly Dictionary<string, Color> _tints = new(StringComparer.Ordinal)
    {
        ["wood"] = Color.FromBytes(0xC8, 0x8A, 0x4E),
        ["stone"] = Color.FromBytes(0xB4, 0xB0, 0xA8),
        ["flint"] = Color.FromBytes(0x9A, 0xA6, 0xB4),
        ["berries"] = Color.FromBytes(0xE0, 0x4A, 0x5C),
        ["waterskin"] = Color.FromBytes(0x5C, 0xA8, 0xE8),
        ["meat_cooked"] = Color.FromBytes(0xD9, 0x7A, 0x4A),
        ["mandrake_root"] = Color.FromBytes(0xB8, 0x8C, 0xD8),
        ["stone_axe"] = Color.FromBytes(0xD8, 0xC2, 0x9A),
        ["stone_pickaxe"] = Color.FromBytes(0xC8, 0xC4, 0xB8),
        ["spear"] = Color.FromBytes(0xD8, 0xB0, 0x78),
        ["torch"] = Color.FromBytes(0xF2, 0xA8, 0x3C),
        ["leather_cap"] = Color.FromBytes(0xB0, 0x7A, 0x48),
        ["leather_armor"] = Color.FromBytes(0xA8, 0x6E, 0x40),
        ["backpack_small"] = Color.FromBytes(0xA0, 0x7C, 0x50),
        ["bomb_small"] = Color.FromBytes(0x8C, 0x8C, 0x94),
        ["fist"] = Color.FromBytes(0xE8, 0xC0, 0x9C),
    };

    // The sprites the openers name for the Custom tab, drawn from the icon set.
    private static readonly Dictionary<string, string> _aliases = new(StringComparer.Ordinal)
    {
        ["VeskUI/ui_loot"] = "VeskUI/locked-chest",
        ["VeskUI/ui_skull"] = "VeskUI/death-skull",
        ["VeskUI/ui_trader"] = "VeskUI/trade",
        ["VeskUI/ui_use"] = "VeskUI/hammer-nails",
    };

    public static Color Tint(string stackId) => _tints.TryGetValue(stackId, out var tint) ? tint : _parchment;

    public static Sprite? Sprite(InventoryStackView view) => Sprite(view.Icon);

    /// <summary>A sprite by key: the application's provider when there is one, else the built-in atlas.</summary>
    public static Sprite? Sprite(string key)
    {
        if (_aliases.TryGetValue(key, out var alias))
        {
            key = alias;
        }

        if (QoInjector.IsBound<VeskAppView>() || QoInjector.IsBound<VeskSpriteProvider>())
        {
            return ViewProviders.Sprites.GetSprite(key);
        }

        return SpriteAssets.Get(key);
    }
}
