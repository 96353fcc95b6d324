using Vesk.App.View;
using System.Numerics;
using Vesk.Dialogs.Stacks;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Layout;

/// <summary>Small helpers that lay out the dialogs' interface objects in code, in the game's colours.</summary>
internal static class DialogKit
{
    public static readonly Color Parchment = Color.FromBytes(0xE9, 0xE0, 0xCB);
    public static readonly Color Gold = Color.FromBytes(0xF4, 0xD3, 0x8A);
    public static readonly Color Ink = Color.FromBytes(0x3A, 0x22, 0x0A);
    public static readonly Color Dim = Color.FromBytes(0xB8, 0xAE, 0x98);
    public static readonly Color Bronze = Color.FromBytes(0xB0, 0x85, 0x4A);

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

    /// <summary>An element of a fixed size centred on a point given from the parent's top left.</summary>
    public static RectTransform At(RectTransform parent, string name, Vector2 size, float x, float y)
    {
        var rect = UiObjects.Create(name, parent, size, new Vector2(x, -y));
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        return rect;
    }

    public static RectTransform Fill(RectTransform parent, string name)
    {
        var rect = UiObjects.Create(name, parent);
        rect.Stretch();
        return rect;
    }

    public static RectTransform Inset(RectTransform parent, string name, float inset) =>
        Node(parent, name, Vector2.Zero, Vector2.One, new Vector2(inset, inset), new Vector2(-inset, -inset));

    public static Image Picture(RectTransform rect, string? key, Color color, ImageType type = ImageType.Simple)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = key == null ? null : StackIcons.Sprite(key);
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
    public static (Button Button, Label Caption) CaptionButton(RectTransform rect, string sprite, Color captionColor, float size = 32)
    {
        var image = Sliced(rect, sprite, Color.White);
        image.RaycastTarget = true;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var caption = Text(Fill(rect, "Caption"), string.Empty, size, UiAlignment.MiddleCenter, captionColor);
        return (button, caption);
    }

    /// <summary>A thin rule of the panels' bronze.</summary>
    public static void Rule(RectTransform parent, string name, float x, float y, float width) =>
        Picture(At(parent, name, new Vector2(width, 3), x, y), null, new Color(0.72f, 0.55f, 0.3f, 0.6f));

    /// <summary>A caption in the player's language, looked up now (the dialogs are built after the texts load).</summary>
    public static string Term(string term, string fallback) => TermLabel.TextOf(term, fallback);

    /// <summary>A caption in the player's language, redrawn when the language changes.</summary>
    public static Label TermCaption(RectTransform rect, string term, string fallback, float size, UiAlignment alignment, Engine.Rendering.Color color)
    {
        var label = Text(rect, Term(term, fallback), size, alignment, color);
        var localized = rect.SceneObject.AddComponent<TermLabel>();
        localized.Term = term;
        localized.Fallback = fallback;
        return label;
    }
}
