/*
 * Opens the inventories of a storage furniture through the shared loot page, with the title and
 * sound taken from the furniture. Action ignores a target that is not an IStorageFurnitureTarget,
 * and ends by dropping the controller's target, so a button still held does not open the page
 * again.
 */
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;

namespace Vesk.Play.Interactions;

/// <summary>A storage furniture the player built: opens its loot page at once.</summary>
public sealed class ChestInteraction : Interaction
{
    public ChestInteraction(InteractController interactController, CharacterModel characterModel)
        : base(interactController, characterModel)
    {
    }

    protected override void Action(ICharacterActivity? activity)
    {
        if (CurrentTarget is not IStorageFurnitureTarget storage)
        {
            return;
        }

        FaceTarget();
        // Without a stack view record for the furniture, its raw id serves as the title.
        var title = Refs.InventoryStackViews.TryGetValue(storage.FurnitureId, out var view) && view is InventoryStackView stackView
            ? stackView.LocalizedName
            : storage.FurnitureId;
        ShowPage(LootInteraction.DialogId, new Dictionary<string, object?>
        {
            ["inventories"] = storage.Inventories,
            ["title_icon"] = LootInteraction.TitleIcon,
            ["title_label"] = title,
            ["loot_source"] = storage.AnalyticsTag,
        });
        InteractController.LeaveInteractionLoop();
        PlayFlat(storage.LootSound);
    }
}
