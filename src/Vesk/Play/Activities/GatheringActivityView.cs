using System.Globalization;
using Vesk.Content.Localisation;
using Vesk.Content.Scripts;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Models.Equipment;
using Vesk.Models.Inventories;
using Vesk.Play.Characters;
using Vesk.Play.Controls;
using Vesk.Play.Stage;

namespace Vesk.Play.Activities;

/// <summary>
/// A blow at a resource node: the node's tool in hand and its swing, the tool's sound at the blow, and for
/// the player the notices of what was gathered, what did not fit and a tool that broke.
/// </summary>
public sealed class GatheringActivityView : CharacterActivityView<GatheringAction>
{
    public const string ToolBrokenNotice = "ui.notify.tool_broken";
    public const string AlmostFullNotice = "ui.notify.inventory_almost_full";
    public const string GainedFormat = "+ {0} {1}";
    public const string ToolsBreakSound = "tools_break";

    private readonly Action<RewardContext, ITool> _onGathered;

    public GatheringActivityView(BattleController battleController, CharacterController character, GatheringAction activity)
        : base(battleController, character, activity)
    {
        _onGathered = OnGathered;
        Activity.OnGathered += _onGathered;
    }

    public override void PlayActionSound()
    {
        if (Character.GetRandomSound(Activity.Tool?.Description?.View.SoundGathering) is { } sound)
        {
            Character.PlaySound(sound);
        }
    }

    protected override void OnStart()
    {
        var animator = Character.AnimatorController;
        if (animator == null)
        {
            return;
        }

        animator.SetTool(Activity.MineModel.Description.View.Tool);
        var modifier = Activity.Character.Stats.TryGet("gathering_speed_modifier", out var stat) ? (float)stat.Amount : 1f;
        animator.SetGatherSpeed(modifier * (Activity.Tool?.Description?.SpeedModifier ?? 1f));
        animator.Gather();
    }

    protected override void OnComplete()
    {
    }

    protected override void OnDispose()
    {
        Activity.OnGathered -= _onGathered;

        // A node used up leaves nothing to swing at again: the character straightens up at once.
        if (Activity.MineModel.Amount <= 0)
        {
            Character.AnimatorController?.StopActionStance();
        }
    }

    protected override void OnUpdate() => Character.UpdateSpeed();

    private void OnGathered(RewardContext context, ITool tool)
    {
        // Only the player hears of its own gathering; a creature's tool breaking is only heard.
        var isPlayer = BattleController.IsActivityPlayer(Activity.Character);
        if (tool.IsBroken)
        {
            if (isPlayer)
            {
                Notify(Localization.GetTermTranslation(ToolBrokenNotice), NotifyHudType.Bad, true);
            }

            PlayFlat(ToolsBreakSound);
        }

        foreach (var reward in isPlayer ? context.Rewards : [])
        {
            var name = Refs.InventoryStackViews.TryGetValue(reward.StackID, out var view) && view is InventoryStackView stackView ? stackView.LocalizedName : reward.StackID;
            var fitted = reward.Amount - reward.RestAmount;
            if (fitted >= 1)
            {
                Notify(string.Format(CultureInfo.InvariantCulture, GainedFormat, fitted, name), NotifyHudType.Neutral, false);
            }

            if (reward.RestAmount >= 1)
            {
                Notify(string.Format(CultureInfo.InvariantCulture, Localization.GetTermTranslation(AlmostFullNotice), reward.RestAmount, name), NotifyHudType.Bad, false);
            }
        }

        Character.ResourceGather(tool.IsBroken);
    }

    private void Notify(string text, NotifyHudType type, bool isLimited) => BattleController.UiController?.FollowNotify(text, type, isLimited);
}
