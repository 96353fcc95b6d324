using System.Numerics;
using Vesk.Dialogs.Layout;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Hud;

/// <summary>The pieces the scenes' HUDs are laid out from: round icon buttons, count badges and edge vignettes.</summary>
public static class HudButtonKit
{
    public static readonly Color Frame = new(0.16f, 0.13f, 0.1f, 0.92f);
    public static readonly Color Slate = new(0.3f, 0.3f, 0.36f);
    public static readonly Color Leather = new(0.45f, 0.3f, 0.16f);
    public static readonly Color BadgeRed = Color.FromBytes(0xC8, 0x3A, 0x2C);

    /// <summary>A round icon button: a dark rim, a tinted disc, the icon on it; the rim takes the taps.</summary>
    public static Button IconButton(RectTransform parent, string name, Vector2 anchor, float size, Vector2 position, string icon, Color disc)
    {
        var rect = DialogKit.Box(parent, name, anchor, new Vector2(size, size), position);
        var frame = DialogKit.Picture(rect, "VeskUI/ui_circle", Frame);
        frame.RaycastTarget = true;
        DialogKit.Picture(DialogKit.Box(rect, "Disc", new Vector2(0.5f, 0.5f), new Vector2(size - 10, size - 10), Vector2.Zero), "VeskUI/ui_circle", disc);
        var picture = DialogKit.Picture(DialogKit.Box(rect, "Icon", new Vector2(0.5f, 0.5f), new Vector2(size * 0.58f, size * 0.58f), Vector2.Zero), "VeskUI/" + icon, DialogKit.Parchment);
        picture.PreserveAspect = true;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = frame;
        return button;
    }

    /// <summary>A red count badge on a button's upper right; hidden until something counts.</summary>
    public static (SceneObject Badge, Label Count) Badge(RectTransform button, float size = 46)
    {
        var rect = DialogKit.Box(button, "Badge", new Vector2(0.85f, 0.85f), new Vector2(size, size), Vector2.Zero);
        DialogKit.Picture(rect, "VeskUI/ui_circle", new Color(0.1f, 0.07f, 0.05f, 0.95f));
        DialogKit.Picture(DialogKit.Inset(rect, "Fill", 3), "VeskUI/ui_circle", BadgeRed);
        var count = DialogKit.Text(DialogKit.Fill(rect, "Count"), "0", size * 0.58f, UiAlignment.MiddleCenter, Color.White);
        rect.SceneObject.SetActive(false);
        return (rect.SceneObject, count);
    }

    /// <summary>A full-screen picture that darkens the screen's edges in a colour; it takes no taps.</summary>
    public static Image Vignette(RectTransform parent, string name, Color edge, float strength)
    {
        var image = DialogKit.Picture(DialogKit.Fill(parent, name), null, Color.White);
        image.Sprite = VignetteSprite(edge, strength);
        return image;
    }

    /// <summary>A small picture, clear in the middle and coloured toward its edges, for stretching over a screen.</summary>
    public static Sprite VignetteSprite(Color edge, float strength)
    {
        const int size = 96;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance from the centre in a rounded square, 0 in the middle and 1 at the edges.
                var dx = MathF.Abs(((x + 0.5f) / size * 2) - 1);
                var dy = MathF.Abs(((y + 0.5f) / size * 2) - 1);
                var d = MathF.Pow(MathF.Pow(dx, 4) + MathF.Pow(dy, 4), 0.25f);
                var a = Math.Clamp((d - 0.55f) / 0.45f, 0, 1);
                a = a * a * (3 - (2 * a)) * strength;
                var i = ((y * size) + x) * 4;
                pixels[i] = (byte)(edge.R * 255);
                pixels[i + 1] = (byte)(edge.G * 255);
                pixels[i + 2] = (byte)(edge.B * 255);
                pixels[i + 3] = (byte)(Math.Clamp(a, 0, 1) * 255);
            }
        }

        return Sprite.FromTexture("vignette", new UiTexture(size, size, pixels));
    }
}
