/*
 * Builds the element trees for the two notices, each with its container filled in and its
 * controller attached. Both are returned inactive with their group at alpha 0, so nothing shows
 * until a controller activates and animates them. The screen notice carries an alpha tween that
 * sets its whole lifetime, while the dialog notice carries a movement tween on an inner element.
 */
using System.Numerics;
using Vesk.App.View.Animation;
using Vesk.Engine.Animation;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Play.Hud.NotifyHud;

/// <summary>The templates of the two pooled notices.</summary>
public static class NoticeTemplates
{
    /// <summary>
    /// NotificationController waits for this tween's duration before its next turn, so changing it
    /// also changes the pace of the queue.
    /// </summary>
    public const float ScreenNoticeTime = 2.4f;

    /// <summary>A dark ribbon with a line of text that fades in, holds and fades out.</summary>
    public static SceneObject BuildScreenNotice(Transform? parent)
    {
        var obj = new SceneObject("NotifyHud", parent);
        var root = obj.AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(900, 78);
        var group = HudKit.Group(root, 0);
        var ribbon = HudKit.Sprite(HudKit.Cover(root, "Ribbon"), "VeskUI/ui_tooltip", Color.White);
        ribbon.PixelsPerUnitMultiplier = 0.8f;
        var label = HudKit.Shadowed(HudKit.Cover(root, "Text", 8), "Line", 38, UiAlignment.MiddleCenter, HudKit.Parchment);
        var container = obj.AddComponent<NotifyHudContainer>();
        container.Group = group;
        container.Label = label;
        var alpha = obj.AddComponent<AlphaAnimation>();
        alpha.CanvasGroup = group;
        alpha.From = 0;
        alpha.To = 1;
        // At 2.4 seconds the curve below is fully up at 0.24, holds until 1.92 and fades over the
        // last 0.48.
        alpha.Duration = ScreenNoticeTime;

        // Up within the first tenth, held, down in the last fifth.
        alpha.Curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.1f, 1), new Keyframe(0.8f, 1), new Keyframe(1, 0));
        container.AlphaAnimation = alpha;
        obj.AddComponent<NotifyHudController>().Container = container;
        // NotifyHudController.Show activates it again.
        obj.SetActive(false);
        return obj;
    }

    /// <summary>A line of text over a dialog that rises by its offset and fades.</summary>
    public static SceneObject BuildDialogNotice(Transform? parent)
    {
        var obj = new SceneObject("UiNotifyHud", parent);
        var root = obj.AddComponent<RectTransform>();
        // The root is only a point to place; the text's 600 by 60 box is the child, so the tween
        // can move it while the root stays put.
        root.SizeDelta = Vector2.Zero;
        var group = HudKit.Group(root, 0);
        var moving = HudKit.At(root, "Tween", new Vector2(0.5f, 0.5f), new Vector2(600, 60), Vector2.Zero);
        var container = obj.AddComponent<UiNotifyHudContainer>();
        container.Group = group;
        container.Label = HudKit.Shadowed(moving, "Line", 36, UiAlignment.MiddleCenter, HudKit.Parchment);
        container.TweenTransform = moving;
        container.TweenPosition = moving.SceneObject.AddComponent<LineAnimation>();
        container.TweenPosition.InLocal = true;
        // Maps progress straight to itself, 0.5 to 0.5, for an even movement without easing. The
        // duration and end points are not set here.
        container.TweenPosition.Curve = AnimationCurve.Linear(0, 0, 1, 1);
        obj.AddComponent<UiNotifyHudController>().Container = container;
        obj.SetActive(false);
        return obj;
    }
}
