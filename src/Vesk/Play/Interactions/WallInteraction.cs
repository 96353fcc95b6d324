/*
 * Blows up a built wall in two stages. CanStart requires a wall target and a carried bomb suitable
 * for its tier, and otherwise names the needed bomb in a notice. Action, called once the player
 * has walked up or cannot, queues a DestroyWallActivity and registers it with the controller.
 * OnEnded handles completion and interruption alike.
 */
using System.Globalization;
using Vesk.Location.Targets;
using Vesk.Models.Activities;
using Vesk.Models.Characters;

namespace Vesk.Play.Interactions;

/// <summary>A built wall: blown up with a bomb strong enough for its tier, which the player must carry.</summary>
public sealed class WallInteraction : Interaction
{
    public const string BombRequiredNotice = "ui.notify.bomb_required";

    private readonly EntityActionHandler _onEnded;
    private DestroyWallActivity? _destroyWallActivity;

    public WallInteraction(InteractController interactController, CharacterModel characterModel)
        : base(interactController, characterModel)
    {
        _onEnded = OnEnded;
    }

    /// <summary>The name of the weakest bomb that breaks a wall of the tier; empty past the third.</summary>
    public static string BombName(int tier) => tier switch
    {
        1 => Tr("item.powder_charge.name"),
        2 => Tr("item.powder_barrel.name"),
        3 => Tr("item.bomb.name"),
        _ => string.Empty,
    };

    public override bool CanStart(IUseTargetController? target)
    {
        if (target is not IWallController wall)
        {
            return false;
        }

        // For a tier 2 wall with no suitable bomb, the notice below carries the translated name of
        // the powder barrel.
        if (CharacterModel.GetSuitableBomb(wall.Tier) != null)
        {
            return true;
        }

        InteractController.Notify(string.Format(CultureInfo.InvariantCulture, Tr(BombRequiredNotice), BombName(wall.Tier)), NotifyHudType.Bad, true);
        return false;
    }

    protected override void Action(ICharacterActivity? activity)
    {
        if (CurrentTarget is not IWallController wall)
        {
            return;
        }

        FaceTarget();
        var destroy = new DestroyWallActivity(CharacterModel, wall);
        destroy.Init();
        _destroyWallActivity = destroy;
        InteractController.SetInteractAction(destroy);
        CharacterModel.Actions.Add(destroy);
        destroy.Completed += _onEnded;
        destroy.Cleared += _onEnded;
        destroy.Poped += _onEnded;
    }

    private void OnEnded(ICharacterActivity activity)
    {
        // The target is dropped however the activity ended, so another try needs
        // EnterInteractionLoop to set it again.
        InteractController.LeaveInteractionLoop();
        // One ending may be followed by another event of the same activity; detaching from all
        // three keeps this from running twice.
        activity.Completed -= _onEnded;
        activity.Cleared -= _onEnded;
        activity.Poped -= _onEnded;
        // Clears the field if it still refers to this activity, so a newer one stays tracked.
        if (ReferenceEquals(activity, _destroyWallActivity))
        {
            _destroyWallActivity = null;
        }
    }
}
