/*
 * Answers the use of a workbench by turning the character to it and opening the conversion page,
 * with the targeted workbench and a title icon as the page's arguments.
 */
using Vesk.Models.Activities;
using Vesk.Models.Characters;

namespace Vesk.Play.Interactions;

/// <summary>A placed workbench: opens its conversion page.</summary>
public sealed class WorkbenchInteraction : Interaction
{
    public const string DialogId = "conversion";
    public const string TitleIcon = "VeskUI/ui_use";

    public WorkbenchInteraction(InteractController interactController, CharacterModel characterModel)
        : base(interactController, characterModel)
    {
    }

    protected override void Action(ICharacterActivity? activity)
    {
        // Any other target, or none at all, ends here: no turn, no page, and the interaction loop
        // is not left.
        if (CurrentTarget is not IWorkbenchTarget workbench)
        {
            return;
        }

        FaceTarget();
        ShowPage(DialogId, new Dictionary<string, object?>
        {
            ["workbench"] = workbench.Workbench,
            ["title_icon"] = TitleIcon,
        });
        InteractController.LeaveInteractionLoop();
    }
}
