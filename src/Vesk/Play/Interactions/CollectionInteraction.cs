using Vesk.App.View.Sounds;
using Vesk.Foundation;
using Vesk.Models.Activities;
using Vesk.Models.Characters;

namespace Vesk.Play.Interactions;

/// <summary>
/// A collection furniture: clicks, then opens its page while the collection is not complete; the completed
/// raven cage opens the task journal instead, any other completed collection nothing more.
/// </summary>
public sealed class CollectionInteraction : Interaction
{
    public const string RavencageId = "ravencage";

    public CollectionInteraction(InteractController interactController, CharacterModel characterModel)
        : base(interactController, characterModel)
    {
    }

    protected override void Action(ICharacterActivity? activity)
    {
        if (CurrentTarget is not ICollectionTarget collection)
        {
            return;
        }

        FaceTarget();
        PlayFlat(Sound.Click);
        if (!collection.IsCompleted)
        {
            ShowPage(collection.DialogId, new Dictionary<string, object?>
            {
                ["collection"] = collection.Collection,
                ["collection_controller"] = collection,
                ["title_icon"] = WorkbenchInteraction.TitleIcon,
            });
        }
        else if (collection.BuildingId == RavencageId)
        {
            QoInjector.Inject<IInventoryPages>(false)?.ShowRavencageTasks();
        }

        InteractController.LeaveInteractionLoop();
    }
}
