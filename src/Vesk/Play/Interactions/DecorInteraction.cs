using Vesk.Content;
using Vesk.Engine.Core;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Models.Progression;

namespace Vesk.Play.Interactions;

/// <summary>A usable decoration: runs the game's "interact_dung" script.</summary>
public sealed class DecorInteraction : Interaction
{
    public const string ScriptName = "interact_dung";

    public DecorInteraction(InteractController interactController, CharacterModel characterModel)
        : base(interactController, characterModel)
    {
    }

    protected override void Action(ICharacterActivity? activity)
    {
        FaceTarget();

        // The reference data may lack the script; that must not take the scene down with it.
        if (Refs.Scripts.TryGetValue(ScriptName, out var script))
        {
            script.Eval(GameStateAccess.DefaultContext());
        }
        else
        {
            Log.Error($"The script '{ScriptName}' is missing from the reference data");
        }

        InteractController.LeaveInteractionLoop();
    }
}
