/*
 * Assembles the inactive object tree that a speech bubble is made of and wires its pieces into the
 * container that SpeechHudController works through. The sizes set here are starting values: the
 * controller resizes the panel to each line, and the text follows because it is laid out by
 * margins inside the panel.
 */
using System.Numerics;
using Vesk.App.View.Animation;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Play.Hud;

/// <summary>The template of a speech bubble: a dark rounded panel over a small pointer, its text wrapped inside.</summary>
public static class SpeechHudTemplate
{
    public const float FadeTime = 0.25f;

    public static SceneObject Build(Transform? parent)
    {
        var obj = new SceneObject("SpeechHud", parent);
        var root = obj.AddComponent<RectTransform>();
        root.SizeDelta = Vector2.Zero;
        var group = HudKit.Group(root, 0);
        var bottom = new Vector2(0.5f, 0);
        var pointer = HudKit.At(root, "Pointer", bottom, new Vector2(18, 18), new Vector2(0, -4));
        HudKit.Sprite(pointer, "VeskUI/ui_circle", new Color(0.11f, 0.09f, 0.08f, 0.92f), ImageType.Simple);
        var panel = HudKit.At(root, "Panel", bottom, new Vector2(200, 64), new Vector2(0, 10));
        var back = HudKit.Sprite(panel, "VeskUI/ui_tooltip", Color.White);
        back.PixelsPerUnitMultiplier = 0.9f;
        var text = HudKit.Cover(panel, "Text");
        // These margins must match SpeechHudController.Fit: 22 * 0.7 = 15.4 above and below makes
        // the 22 * 1.4 = 30.8 that Fit adds to the text height, and 22 on each side makes its 44
        // of extra width.
        text.OffsetMin = new Vector2(SpeechHudController.Padding, SpeechHudController.Padding * 0.7f);
        text.OffsetMax = new Vector2(-SpeechHudController.Padding, -SpeechHudController.Padding * 0.7f);
        var label = HudKit.Caption(text, 28, UiAlignment.MiddleCenter, HudKit.Parchment);
        label.WordWrap = true;
        var container = obj.AddComponent<SpeechHudContainer>();
        container.Group = group;
        container.Label = label;
        container.TweenTransform = panel;
        var fade = obj.AddComponent<AlphaAnimation>();
        fade.CanvasGroup = group;
        // One animation serves both ways: the controller plays it forward to show the bubble and
        // inverted to hide it.
        fade.From = 0;
        fade.To = 1;
        fade.Duration = FadeTime;
        container.AlphaAnimation = fade;
        obj.AddComponent<SpeechHudController>().Container = container;
        // Stays inactive until SpeechHudController.Init switches it on.
        obj.SetActive(false);
        return obj;
    }
}
