/*
 * Hands the target character to the bound IBehaviourScene to leave the location, once the owner's
 * action queue is empty.
 */
using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.Models.Characters;

namespace Vesk.World.Behaviours;

/// <summary>Takes the target out of the location through the open location scene.</summary>
public class LeaveScriptNode : TargetedScriptNode
{
    public LeaveScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
    }

    public override double Eval(ScriptContext context)
    {
        var owner = BehaviourNodes.Owner(context);
        if (!owner.Actions.IsEmpty)
        {
            return False;
        }

        // With no scene bound, the call and its target lookup are both skipped, and the node still
        // returns True.
        QoInjector.Inject<IBehaviourScene>(false)?.OnCharacterLeaveLocation(GetTargetAs<CharacterModel>(context));
        return True;
    }
}
