/*
 * Makes the owning creature follow the node's target by queuing a FollowActivity. It acts only
 * while the owner's action queue is empty, so repeated evaluations do not stack activities or
 * interrupt one under way.
 */
using Vesk.Content.Scripts;
using Vesk.Models.Activities;
using Vesk.Models.Characters;

namespace Vesk.World.Behaviours;

/// <summary>Queues following the target, when the owner has nothing else to do.</summary>
public class FollowBehaviourNode : TargetedScriptNode
{
    public FollowBehaviourNode(Dictionary<string, object?> node)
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

        var activity = new FollowActivity(owner, GetTargetAs<CharacterModel>(context));
        activity.Init();
        owner.Actions.Add(activity);
        return True;
    }
}
