using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Assets;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Store.Layout;

/// <summary>Helpers that lay out the store's and small dialogs' objects in code, in the start scene's style.</summary>
internal static class StoreKit
{
    public static readonly Color Parchment = Color.FromBytes(0xE9, 0xE0, 0xCB);
    public static readonly Color Gold = Color.FromBytes(0xF4, 0xD3, 0x8A);
    public static readonly Color Ink = Color.FromBytes(0x3A, 0x22, 0x0A);
    public static readonly Color Dim = Color.FromBytes(0xB8, 0xAE, 0x98);
    public static readonly Color Alarm = Color.FromBytes(0xE0, 0x4A, 0x3C);
    public static readonly Color Fresh = Color.FromBytes(0x6C, 0xC2, 0x5A);

    public static RectTransform Node(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var rect = UiObjects.Create(name, parent);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        return rect;
    }

    /// <summary>An element of a fixed size, its pivot and anchors at the same point of the parent.</summary>
    public static RectTransform Box(RectTransform parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var rect = UiObjects.Create(name, parent, size, position);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        return rect;
    }

    public static RectTransform Fill(RectTransform parent, string name)
    {
        var rect = UiObjects.Create(name, parent);
        rect.Stretch();
        return rect;
    }

    public static Image Picture(RectTransform rect, string? key, Color color, ImageType type = ImageType.Simple)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = key == null ? null : SpriteAssets.Get(key);
        image.Type = type;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static Image Sliced(RectTransform rect, string key, Color color) => Picture(rect, key, color, ImageType.Sliced);

    public static Label Text(RectTransform rect, string text, float size, UiAlignment alignment, Color color, bool wrap = false)
    {
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = color;
        label.WordWrap = wrap;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A caption from a term, in the player's language whenever it shows.</summary>
    public static Label Caption(RectTransform rect, string term, float size, UiAlignment alignment, Color color, bool wrap = false)
    {
        var label = Text(rect, string.Empty, size, alignment, color, wrap);
        rect.SceneObject.AddComponent<TermLabel>().Term = term;
        return label;
    }

    /// <summary>A framed button with a caption; the frame takes the taps.</summary>
    public static (Button Button, Label Caption) CaptionButton(RectTransform parent, string name, string sprite, Vector2 anchor, Vector2 size, Vector2 position, Color captionColor, float fontSize = 34)
    {
        var rect = Box(parent, name, anchor, size, position);
        var image = Sliced(rect, sprite, Color.White);
        image.RaycastTarget = true;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var caption = Text(Fill(rect, "Caption"), string.Empty, fontSize, UiAlignment.MiddleCenter, captionColor);
        return (button, caption);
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
