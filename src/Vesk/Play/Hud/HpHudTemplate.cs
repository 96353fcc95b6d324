/*
 * Builds the object that HudPools registers as the template for hit-point numbers. The tweens and
 * the text sit on a child, so the number can move and scale while the root's own position stays
 * free for placing it.
 */
using System.Numerics;
using Vesk.App.View.Animation;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Play.Hud;

/// <summary>The template of a floating hit-point number: a zero-sized root with the moving text under it.</summary>
public static class HpHudTemplate
{
    public static SceneObject Build(Transform? parent)
    {
        var obj = new SceneObject("HpHud", parent);
        var root = obj.AddComponent<RectTransform>();
        root.SizeDelta = Vector2.Zero;
        // Starts fully transparent; the group on the root covers the text and its shadow together.
        var group = HudKit.Group(root, 0);
        var moving = HudKit.At(root, "Tween", new Vector2(0.5f, 0.5f), new Vector2(240, 70), Vector2.Zero);
        var label = HudKit.Shadowed(moving, "Number", 24, UiAlignment.MiddleCenter, HudKit.Parchment, 3);
        var container = obj.AddComponent<UiHpHudContainer>();
        container.Group = group;
        container.Label = label;
        container.TweenTransform = moving;
        container.TweenScale = moving.SceneObject.AddComponent<ScaleAnimation>();
        container.TweenPosition = moving.SceneObject.AddComponent<LineAnimation>();
        // The line tween works in the child's local space, so its path goes along with the root.
        container.TweenPosition.InLocal = true;
        obj.AddComponent<UiHpHudController>().Container = container;
        // Switched off last, once the controller has its container, so the template is handed over
        // complete but inactive.
        obj.SetActive(false);
        return obj;
    }
}
