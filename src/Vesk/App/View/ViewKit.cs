using System.Numerics;
using Vesk.Engine.Assets;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.App.View;

/// <summary>
/// Small helpers that lay out interface objects in code, the way the scene editor would, in the game's
/// colours. The layers' own kits (the scenes', the dialogs', the store's, the HUD's) build on it and add
/// what only they need.
/// </summary>
public abstract class ViewKit
{
    public static readonly Color Parchment = Color.FromBytes(0xE9, 0xE0, 0xCB);
    public static readonly Color Gold = Color.FromBytes(0xF4, 0xD3, 0x8A);
    public static readonly Color Ink = Color.FromBytes(0x3A, 0x22, 0x0A);
    public static readonly Color Dim = Color.FromBytes(0xB8, 0xAE, 0x98);

    protected ViewKit()
    {
    }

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

    /// <summary>An element covering its parent, inset by a margin on every side.</summary>
    public static RectTransform Inset(RectTransform parent, string name, float inset) =>
        Node(parent, name, Vector2.Zero, Vector2.One, new Vector2(inset, inset), new Vector2(-inset, -inset));

    /// <summary>A picture from the interface atlas (none draws a plain tinted quad) that lets taps through.</summary>
    public static Image Picture(RectTransform rect, string? key, Color color, ImageType type = ImageType.Simple) =>
        PictureOf(rect, key == null ? null : SpriteAssets.Get(key), color, type);

    public static Image Sliced(RectTransform rect, string key, Color color) => Picture(rect, key, color, ImageType.Sliced);

    /// <summary>A picture of a sprite already looked up; it lets taps through.</summary>
    public static Image PictureOf(RectTransform rect, Sprite? sprite, Color color, ImageType type = ImageType.Simple)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = type;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>How small a text on one line may shrink to fit its box, as a share of its size: a long translation on a button or tab.</summary>
    public const float ShrinkFloor = 0.65f;

    /// <summary>A label; one without word wrap shrinks (to <see cref="ShrinkFloor"/> of its size) rather than run out of its box.</summary>
    public static Label Text(RectTransform rect, string text, float size, UiAlignment alignment, Color color, bool wrap = false)
    {
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = color;
        label.WordWrap = wrap;
        label.MinFontSize = wrap ? 0 : size * ShrinkFloor;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A framed button with a caption; the frame takes the taps.</summary>
    public static (Button Button, Label Caption) CaptionButton(RectTransform parent, string name, string sprite, Vector2 anchor, Vector2 size, Vector2 position, Color captionColor, float fontSize = 34)
    {
        var rect = Box(parent, name, anchor, size, position);
        return Framed(rect, Sliced(rect, sprite, Color.White), captionColor, fontSize);
    }

    /// <summary>
    /// The two buttons at the foot of a question dialog: the one that declines on the left in the dark
    /// frame, the one that agrees on the right in the bright one.
    /// </summary>
    public static ((Button Button, Label Caption) Decline, (Button Button, Label Caption) Agree) ButtonPair(RectTransform panel, string decline, string agree, float y = 46) =>
        (CaptionButton(panel, decline, "VeskUI/ui_button_dark", new Vector2(0.5f, 0), new Vector2(340, 96), new Vector2(-200, y), Parchment),
         CaptionButton(panel, agree, "VeskUI/ui_button", new Vector2(0.5f, 0), new Vector2(340, 96), new Vector2(200, y), Ink));

    /// <summary>Makes an element a button whose frame takes the taps, with a caption over it.</summary>
    public static (Button Button, Label Caption) Framed(RectTransform rect, Image frame, Color captionColor, float fontSize)
    {
        frame.RaycastTarget = true;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = frame;
        var caption = Text(Fill(rect, "Caption"), string.Empty, fontSize, UiAlignment.MiddleCenter, captionColor);
        return (button, caption);
    }
}
