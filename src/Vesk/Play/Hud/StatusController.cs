using System.Numerics;
using Vesk.App.View;
using Vesk.App.View.Animation;
using Vesk.Engine.Animation;
using Vesk.Engine.Ui;
using Vesk.Models.Characters;
using Vesk.Play.Stage;

namespace Vesk.Play.Hud;

/// <summary>The status bar over the player: the running follow notices ("+2 wood", "Your bags are full").</summary>
public sealed class StatusController : ControllerBase
{
    /// <summary>
    /// How far a slot's line slides up, and how far the second slot's lane lies above the first: a whole
    /// line above where the first one ends its slide, so two notices at once ("+2 Stone", "+1 Flint") stack.
    /// </summary>
    public const float SlideHeight = 44;
    public const float SlotHeight = 56;
    public const float LaneGap = SlideHeight + SlotHeight;

    private BattleController? _battleController;

    public StatusContainer Container { get; set; } = null!;

    /// <summary>Builds the bar on a HUD layer, a strip a little above the middle of the screen where the player stands.</summary>
    public static StatusController Build(RectTransform parent)
    {
        var bar = HudKit.At(parent, "Status", new Vector2(0.5f, 0.5f), new Vector2(900, 180), new Vector2(0, 150));
        var queue = bar.SceneObject.AddComponent<FollowNotifyController>();
        queue.NotifyItem1 = Slot(bar, "Slot1", 0);
        queue.NotifyItem2 = Slot(bar, "Slot2", LaneGap);
        var container = bar.SceneObject.AddComponent<StatusContainer>();
        container.FollowNotifyController = queue;
        var status = bar.SceneObject.AddComponent<StatusController>();
        status.Container = container;
        return status;
    }

    public void Init(BattleController battleController)
    {
        _battleController = battleController;
        Container.FollowNotifyController.Init();
    }

    public void Notify(string text, NotifyHudType type, bool isLimited)
    {
        if (isLimited)
        {
            Container.FollowNotifyController.NotifyLimited(text, type);
        }
        else
        {
            Container.FollowNotifyController.Notify(text, type);
        }
    }

    public override void Dispose()
    {
        _battleController = null;
        Container.FollowNotifyController.Dispose();
    }

    private static FollowNotifyItemController Slot(RectTransform bar, string name, float lane)
    {
        var rect = HudKit.At(bar, name, new Vector2(0.5f, 0), new Vector2(900, SlotHeight), new Vector2(0, lane));
        var group = HudKit.Group(rect, 0);
        var slot = rect.SceneObject.AddComponent<FollowNotifyItemController>();
        slot.Label = HudKit.Shadowed(rect, "Line", 36, UiAlignment.MiddleCenter, HudKit.Parchment, 3);
        var fade = rect.SceneObject.AddComponent<AlphaAnimation>();
        fade.CanvasGroup = group;
        slot.AlphaAnimation = fade;
        var slide = rect.SceneObject.AddComponent<LineAnimation>();
        slide.InLocal = true;
        slide.From = rect.LocalPosition;
        slide.To = rect.LocalPosition + new Vector3(0, SlideHeight, 0);
        slide.Curve = new AnimationCurve(new Keyframe(0, 0, 0, 2), new Keyframe(1, 1, 0, 0));
        slot.LineAnimation = slide;
        return slot;
    }
}
