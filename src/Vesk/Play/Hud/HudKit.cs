using System.Numerics;
using Vesk.App.View;
using Vesk.App.View.Sounds;
using Vesk.Engine.Assets;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;

namespace Vesk.Play.Hud;

/// <summary>How the location HUD's widgets lay out their pieces, find their texts and place themselves over the world.</summary>
public abstract class HudKit : ViewKit
{
    public static readonly Color Blood = Color.FromBytes(0xD8, 0x3A, 0x2E);
    public static readonly Color Ember = Color.FromBytes(0xF0, 0x9A, 0x3A);
    public static readonly Color Leaf = Color.FromBytes(0x8C, 0xD0, 0x5A);
    public static readonly Color Night = new(0.07f, 0.06f, 0.05f, 0.78f);

    /// <summary>A piece of a fixed size whose anchors and pivot sit at one point of its parent.</summary>
    public static RectTransform At(RectTransform parent, string name, Vector2 anchor, Vector2 size, Vector2 position) =>
        Box(parent, name, anchor, size, position);

    /// <summary>A piece covering its parent, inset by a margin on every side.</summary>
    public static RectTransform Cover(RectTransform parent, string name, float inset = 0) => Inset(parent, name, inset);

    /// <summary>A sprite from the interface atlas (none draws a plain tinted quad) that lets taps through.</summary>
    public static Image Sprite(RectTransform rect, string? key, Color color, ImageType type = ImageType.Sliced)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = key == null ? null : SpriteAssets.Get(key);
        image.Type = key == null ? ImageType.Simple : type;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static Label Caption(RectTransform rect, float size, UiAlignment alignment, Color color)
    {
        var label = rect.SceneObject.AddComponent<Label>();
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = color;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A text with a dark copy under it, so it reads over a bright ground.</summary>
    public static ShadowLabel Shadowed(RectTransform parent, string name, float size, UiAlignment alignment, Color color, float depth = 2)
    {
        var holder = Cover(parent, name);
        var under = Cover(holder, "Shadow");
        under.OffsetMin = new Vector2(depth, -depth);
        under.OffsetMax = new Vector2(depth, -depth);
        var shadow = Caption(under, size, alignment, new Color(0.05f, 0.03f, 0.02f, 0.85f));
        var front = Caption(Cover(holder, "Text"), size, alignment, color);
        return new ShadowLabel(front, shadow);
    }

    public static CanvasGroup Group(RectTransform rect, float alpha)
    {
        var group = rect.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        return group;
    }

    /// <summary>
    /// Puts an element at the canvas point of a world position seen through the camera, lifted by some
    /// canvas units, with its local depth at 0.
    /// </summary>
    public static void PlaceOver(RectTransform rect, Canvas canvas, Camera camera, Vector3 world, float lift = 0)
    {
        // In one write: a passing change would make the interface lay itself out again every frame.
        rect.PlaceAt(canvas.PositionFromTransfToRectTransf(world, camera), new Vector2(0, lift), 0);
    }

    /// <summary>A term in the player's language; the term itself where the texts have none or are not loaded.</summary>
    public static string Text(string term) => TermLabel.TextOf(term, term);

    /// <summary>A sound heard everywhere; silent where the scene has no sound manager.</summary>
    public static void PlayFlat(string sound) => QoInjector.Inject<SoundManager>(false)?.PlayEffect(sound, false);

    /// <summary>A colour moved a share of the way toward another, alpha included.</summary>
    public static Color Toward(Color from, Color to, float share) => new(
        from.R + ((to.R - from.R) * share),
        from.G + ((to.G - from.G) * share),
        from.B + ((to.B - from.B) * share),
        from.A + ((to.A - from.A) * share));
}
