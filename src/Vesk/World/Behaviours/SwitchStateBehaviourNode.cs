/*
 * Asks the target character's behaviour to enter a state. The name is read once in the
 * constructor, so each evaluation of one node requests the same state.
 */
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Models.Characters;

namespace Vesk.World.Behaviours;

/// <summary>Switches the target character's behaviour to the named state.</summary>
public class SwitchStateBehaviourNode : TargetedScriptNode
{
    private readonly string _state;

    public SwitchStateBehaviourNode(Dictionary<string, object?> node)
        : base(node)
    {
        _state = node.GetString("state", string.Empty);
    }

    public override double Eval(ScriptContext context)
    {
        GetTargetAs<CharacterModel>(context).Behaviour.SwitchState(_state);
        return True;
    }
}
