using Vesk.App.View;
using System.Numerics;
using Vesk.Dialogs.Stacks;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Layout;

/// <summary>
/// The dialogs' layout helpers: the shared kit, with pictures looked up as the stacks' icons are (their
/// aliases, the application's sprites where it runs), and what only the dialogs use.
/// </summary>
internal abstract class DialogKit : ViewKit
{
    public static readonly Color Bronze = Color.FromBytes(0xB0, 0x85, 0x4A);

    /// <summary>An element of a fixed size centred on a point given from the parent's top left.</summary>
    public static RectTransform At(RectTransform parent, string name, Vector2 size, float x, float y)
    {
        var rect = UiObjects.Create(name, parent, size, new Vector2(x, -y));
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        return rect;
    }

    public static new Image Picture(RectTransform rect, string? key, Color color, ImageType type = ImageType.Simple) =>
        PictureOf(rect, key == null ? null : StackIcons.Sprite(key), color, type);

    public static new Image Sliced(RectTransform rect, string key, Color color) => Picture(rect, key, color, ImageType.Sliced);

    /// <summary>A framed button with a caption; the frame takes the taps.</summary>
    public static (Button Button, Label Caption) CaptionButton(RectTransform rect, string sprite, Color captionColor, float size = 32) =>
        Framed(rect, Sliced(rect, sprite, Color.White), captionColor, size);

    /// <summary>A thin rule of the panels' bronze.</summary>
    public static void Rule(RectTransform parent, string name, float x, float y, float width) =>
        Picture(At(parent, name, new Vector2(width, 3), x, y), null, new Color(0.72f, 0.55f, 0.3f, 0.6f));

    /// <summary>A caption in the player's language, looked up now (the dialogs are built after the texts load).</summary>
    public static string Term(string term, string fallback) => TermLabel.TextOf(term, fallback);

    /// <summary>Shows the term's text on the label now and again whenever the language changes.</summary>
    public static void FollowTerm(Label label, string term, string fallback)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.Text = Term(term, fallback);
        var localized = label.SceneObject.GetComponent<TermLabel>() ?? label.SceneObject.AddComponent<TermLabel>();
        localized.Term = term;
        localized.Fallback = fallback;
    }

    /// <summary>A caption in the player's language, redrawn when the language changes.</summary>
    public static Label TermCaption(RectTransform rect, string term, string fallback, float size, UiAlignment alignment, Color color)
    {
        var label = Text(rect, Term(term, fallback), size, alignment, color);
        var localized = rect.SceneObject.AddComponent<TermLabel>();
        localized.Term = term;
        localized.Fallback = fallback;
        return label;
    }
}
