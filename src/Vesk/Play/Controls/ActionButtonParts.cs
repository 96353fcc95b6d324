using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Assets;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Events;
using Vesk.Foundation;

namespace Vesk.Play.Controls;

/// <summary>
/// One round action button of the location HUD: a dark disc in a bronze ring, its icon, and the desktop
/// key that works it written under it. The views fill in the icon and what else they show.
/// </summary>
public sealed class ActionButtonParts
{
    /// <summary>How far a button shrinks while held.</summary>
    public const float PressedScale = 0.9f;

    public static readonly Color Disc = new(0.11f, 0.09f, 0.08f, 0.78f);
    public static readonly Color Ring = Color.FromBytes(0xB0, 0x86, 0x4A);
    public static readonly Color Gold = ViewKit.Gold;
    public static readonly Color Parchment = ViewKit.Parchment;

    private ActionButtonParts(RectTransform root, Image icon, ButtonFade fade)
    {
        Root = root;
        Icon = icon;
        Fade = fade;
    }

    public RectTransform Root { get; }

    public Image Icon { get; }

    public ButtonFade Fade { get; }

    public static ActionButtonParts Build(RectTransform parent, string name, float size, Vector2 fromBottomRight, string keyHint)
    {
        var root = UiObjects.Create(name, parent, new Vector2(size, size), fromBottomRight);
        root.AnchorMin = new Vector2(1, 0);
        root.AnchorMax = new Vector2(1, 0);
        root.Pivot = new Vector2(0.5f, 0.5f);
        root.AnchoredPosition = fromBottomRight;
        var group = root.SceneObject.AddComponent<CanvasGroup>();
        var ring = root.SceneObject.AddComponent<Image>();
        ring.Sprite = Sprite("VeskUI/ui_circle");
        ring.Color = Ring;
        var disc = UiObjects.Create("Disc", root, new Vector2(size - 10, size - 10));
        var discImage = disc.SceneObject.AddComponent<Image>();
        discImage.Sprite = Sprite("VeskUI/ui_circle");
        discImage.Color = Disc;
        discImage.RaycastTarget = false;
        var icon = UiObjects.Create("Icon", root, new Vector2(size * 0.56f, size * 0.56f));
        var iconImage = icon.SceneObject.AddComponent<Image>();
        iconImage.Color = Gold;
        iconImage.PreserveAspect = true;
        iconImage.RaycastTarget = false;
        KeyPill(root, keyHint, size);
        var fade = root.SceneObject.AddComponent<ButtonFade>();
        fade.Group = group;
        return new ActionButtonParts(root, iconImage, fade);
    }

    /// <summary>
    /// The desktop key that works a button, named on the button's lower edge: the key clicks the
    /// button while a click would reach it (see <see cref="KeyShortcut"/>).
    /// </summary>
    public static KeyShortcut KeyHint(SceneObject button, DesktopKey key)
    {
        ArgumentNullException.ThrowIfNull(button);
        var rect = UiObjects.RectOf(button);
        KeyPill(rect, key.Name, rect.SizeDelta.Y);
        var shortcut = button.AddComponent<KeyShortcut>();
        shortcut.Key = key.Key;
        return shortcut;
    }

    /// <summary>The small pill at the bottom of a round button that names the desktop key working it.</summary>
    public static RectTransform KeyPill(RectTransform button, string keyHint, float size)
    {
        ArgumentNullException.ThrowIfNull(button);
        ArgumentNullException.ThrowIfNull(keyHint);
        var pill = UiObjects.Create("KeyPill", button, new Vector2(Math.Max(44, (keyHint.Length * 14) + 24), 32), new Vector2(0, -(size / 2) + 4));
        var pillImage = pill.SceneObject.AddComponent<Image>();
        pillImage.Sprite = Sprite("VeskUI/ui_tooltip");
        pillImage.Type = ImageType.Sliced;
        pillImage.RaycastTarget = false;
        var hint = UiObjects.Create("Key", pill, new Vector2(pill.SizeDelta.X, 30));
        var label = hint.SceneObject.AddComponent<Label>();
        label.Text = keyHint;
        label.FontSize = 22;
        label.Alignment = UiAlignment.MiddleCenter;
        label.Color = Parchment;
        label.WordWrap = false;
        label.RaycastTarget = false;
        return pill;
    }

    /// <summary>An interface sprite: the application's provider where one runs, else the built-in atlas.</summary>
    public static Sprite? Sprite(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return null;
        }

        return QoInjector.IsBound<VeskAppView>() || QoInjector.IsBound<VeskSpriteProvider>() ? ViewProviders.Sprites.GetSprite(key) : SpriteAssets.Get(key);
    }

    /// <summary>A filled bar along the button's lower rim, for a weapon's wear.</summary>
    public (Image Back, Image Fill) AddRimBar()
    {
        var width = Root.SizeDelta.X * 0.62f;
        var back = UiObjects.Create("DurabilityBack", Root, new Vector2(width, 14), new Vector2(0, -(Root.SizeDelta.Y * 0.30f)));
        var backImage = back.SceneObject.AddComponent<Image>();
        backImage.Sprite = Sprite("VeskUI/ui_bar_bg");
        backImage.Type = ImageType.Sliced;
        backImage.RaycastTarget = false;
        var fill = UiObjects.Create("Durability", back, new Vector2(width - 6, 8));
        var fillImage = fill.SceneObject.AddComponent<Image>();
        fillImage.Sprite = Sprite("VeskUI/ui_bar_fill");
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.Color = Color.FromBytes(0x8C, 0xC8, 0x5A);
        fillImage.RaycastTarget = false;
        return (backImage, fillImage);
    }
}
