using System.Numerics;
using Vesk.Engine.Assets;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Scenes;

/// <summary>Small helpers that lay out interface objects in code, the way the scene editor would.</summary>
internal static class UiKit
{
    public static readonly Color Parchment = Color.FromBytes(0xE9, 0xE0, 0xCB);
    public static readonly Color Gold = Color.FromBytes(0xF4, 0xD3, 0x8A);
    public static readonly Color Ink = Color.FromBytes(0x3A, 0x22, 0x0A);
    public static readonly Color Dim = Color.FromBytes(0xB8, 0xAE, 0x98);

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

    /// <summary>A framed button with a caption; the frame takes the taps.</summary>
    public static (Button Button, Label Caption) CaptionButton(RectTransform parent, string name, string sprite, Vector2 anchor, Vector2 size, Vector2 position, Color captionColor)
    {
        var rect = Box(parent, name, anchor, size, position);
        var image = Sliced(rect, sprite, Color.White);
        image.RaycastTarget = true;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var caption = Text(Fill(rect, "Caption"), string.Empty, 34, UiAlignment.MiddleCenter, captionColor);
        return (button, caption);
    }

    /// <summary>A darkening from the bottom edge up to a share of the parent's height, with a soft top edge.</summary>
    public static void BottomShade(RectTransform parent, float height, float alpha)
    {
        // The soft shadow's sliced border makes the fade; the rest of it hangs below the screen.
        var band = Node(parent, "Shade", Vector2.Zero, new Vector2(1, height), new Vector2(-300, -400), new Vector2(300, 0));
        var image = Sliced(band, "VeskUI/ui_shadow", new Color(0, 0, 0, alpha));
        image.PixelsPerUnitMultiplier = 0.12f;
    }
}
