using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Store.Layout;

/// <summary>The store's and small dialogs' layout helpers: the shared kit and what only they use, in the start scene's style.</summary>
internal abstract class StoreKit : ViewKit
{
    public static readonly Color Alarm = Color.FromBytes(0xE0, 0x4A, 0x3C);
    public static readonly Color Fresh = Color.FromBytes(0x6C, 0xC2, 0x5A);

    /// <summary>A caption from a term, in the player's language whenever it shows.</summary>
    public static Label Caption(RectTransform rect, string term, float size, UiAlignment alignment, Color color, bool wrap = false)
    {
        var label = Text(rect, string.Empty, size, alignment, color, wrap);
        rect.SceneObject.AddComponent<TermLabel>().Term = term;
        return label;
    }

    /// <summary>A button that can be switched off (half faded) or hidden, as the game's buttons are.</summary>
    public static VeskButton Switchable(Button button)
    {
        var root = button.SceneObject;
        var switchable = root.AddComponent<VeskButton>();
        switchable.Button = button;
        switchable.ButtonRoot = root;
        switchable.CanvasGroup = root.AddComponent<CanvasGroup>();
        return switchable;
    }

    /// <summary>A coin mark and a price beside it, centred in the parent.</summary>
    public static (SceneObject Coin, Label Price) PriceTag(RectTransform parent, float size, Color color)
    {
        var coin = Box(parent, "Coin", new Vector2(0.5f, 0.5f), new Vector2(size * 1.2f, size * 1.2f), new Vector2(-size * 0.9f, 0));
        Picture(coin, "VeskUI/icon_coins", Color.White);
        var price = Node(parent, "Price", new Vector2(0.5f, 0), new Vector2(1, 1), new Vector2(-size * 0.2f, 0), Vector2.Zero);
        var label = Text(price, string.Empty, size, UiAlignment.MiddleLeft, color);
        return (coin.SceneObject, label);
    }

    public static SceneObject Badge(RectTransform parent, Vector2 position, out Label counter)
    {
        var badge = Box(parent, "Badge", new Vector2(1, 1), new Vector2(52, 52), position);
        Picture(badge, "VeskUI/ui_circle", Alarm);
        counter = Text(Fill(badge, "Count"), "0", 28, UiAlignment.MiddleCenter, Color.White);
        return badge.SceneObject;
    }
}
