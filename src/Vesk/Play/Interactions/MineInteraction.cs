/*
 * Strikes a resource node one GatheringAction at a time. CanStart refuses when the tool is missing
 * or the node cannot be gathered, and tells the player which; Action then queues the blow and
 * registers it with the controller. Unlike the page-opening interactions it does not call
 * LeaveInteractionLoop: the target stays, so a held button passes through CanStart again before
 * the next blow.
 */
using System.Globalization;
using Vesk.Location.Objects;
using Vesk.Location.Targets;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.Play.Controls;

namespace Vesk.Play.Interactions;

/// <summary>Gathering a resource node: one blow per gathering, again and again while the button is held.</summary>
public sealed class MineInteraction : Interaction
{
    public const string InventoryFullNotice = "ui.notify.inventory_full";
    public const string ToolRequiredNotice = "ui.notify.tool_required.fmt";

    private readonly EntityActionHandler _onCompleted;
    private GatheringAction? _gatheringAction;

    public MineInteraction(InteractController interactController, CharacterModel characterModel)
        : base(interactController, characterModel)
    {
        _onCompleted = GatheringActionOnCompleted;
    }

    public GatheringAction? GatheringAction => _gatheringAction;

    public override bool CanStart(IUseTargetController? target)
    {
        if (target is not LocationMineController mine)
        {
            return false;
        }

        var battle = InteractController.BattleController;
        // Null when the battle has no character for the player's model; the notices below are
        // still sent.
        var animator = battle.Characters.TryGetValue(CharacterModel, out var character) ? character.AnimatorController : null;
        var model = mine.MineModel;
        // The tool is checked first, so a player who lacks the tool and also cannot gather hears
        // about the tool.
        if (model.Description.ToolFinder.CheckTool(CharacterModel))
        {
            if (model.CanBeGathered())
            {
                return true;
            }

            // A refusal also takes the tool out of the character's hand.
            animator?.SetTool(null);
            InteractController.Notify(Tr(InventoryFullNotice), NotifyHudType.Bad, true);
            return false;
        }

        // Without a stack view record the tool's raw id goes into the notice.
        var toolName = Refs.InventoryStackViews.TryGetValue(mine.MineViewDescription.Tool, out var view) && view is InventoryStackView stackView
            ? stackView.LocalizedName
            : mine.MineViewDescription.Tool;
        animator?.SetTool(null);
        InteractController.Notify(string.Format(CultureInfo.InvariantCulture, Tr(ToolRequiredNotice), toolName), NotifyHudType.Bad, true);
        return false;
    }

    protected override void Action(ICharacterActivity? activity)
    {
        if (CurrentTarget is not LocationMineController mine)
        {
            return;
        }

        var gathering = new GatheringAction(CharacterModel, mine.MineModel);
        gathering.Init();
        gathering.Completed += _onCompleted;
        _gatheringAction = gathering;
        CharacterModel.Actions.Add(gathering);
        InteractController.SetInteractAction(gathering);
    }

    private void GatheringActionOnCompleted(ICharacterActivity activity)
    {
        // Detaches from this blow; the next one is a new GatheringAction with its own
        // subscription.
        activity.Completed -= _onCompleted;
        _gatheringAction = null;
    }
}
