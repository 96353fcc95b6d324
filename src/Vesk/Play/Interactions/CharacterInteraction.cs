/*
 * Opens the inventories of a body as a loot page, for the targets tagged "character" and "player"
 * alike. The base class calls Action after walking the player up, or at once when no walk is
 * needed or possible. Action then turns the player, shows the page, drops the controller's target
 * and plays the avatar view's loot sound, if there is a view.
 */
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Play.Targeting;

namespace Vesk.Play.Interactions;

/// <summary>A body on the ground, a creature's or one of the player's own: opens its loot page.</summary>
public sealed class CharacterInteraction : Interaction
{
    public const string TitleIcon = "VeskUI/ui_skull";

    private UseMarckController? _lootController;

    public CharacterInteraction(InteractController interactController, CharacterModel characterModel)
        : base(interactController, characterModel)
    {
    }

    protected override void Action(ICharacterActivity? activity)
    {
        if (CurrentTarget is not UseMarckController body)
        {
            return;
        }

        _lootController = body;
        FaceTarget();
        var model = body.CharacterModel;
        var avatarView = model.Avatar?.View;
        // Random names and the names of player bodies are shown as they are; any other name is a
        // term to translate.
        var title = avatarView is { IsRandomName: true } || model.IsPlayerBody ? model.Name : Tr(model.Name);
        ShowPage(LootInteraction.DialogId, new Dictionary<string, object?>
        {
            ["inventories"] = model.Inventories,
            ["title_icon"] = TitleIcon,
            ["title_label"] = title,
            ["loot_source"] = "character",
        });
        InteractController.LeaveInteractionLoop();
        if (avatarView != null)
        {
            PlayFlat(avatarView.LootSound);
        }

        _lootController = null;
    }
}
