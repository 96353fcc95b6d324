using Vesk.Content;
using Vesk.Content.Factories;
using Vesk.Content.Scripts;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Foundation;
using Vesk.Models;

namespace Vesk.World.Behaviours;

/// <summary>Queues a swing of the owner's weapon at the target, when the owner has nothing else to do.</summary>
public class AttackBehaviourNode : TargetedScriptNode
{
    public AttackBehaviourNode(Dictionary<string, object?> node)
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

        var target = GetTargetAs<CharacterModel>(context);
        var description = (owner.Weapon ?? throw new InvalidOperationException("The creature has no weapon")).AttackActionDescription;
        var state = QoInjector.Inject<IContentGameState>(false);
        var activity = FactoryManager.Factory.Build<IWeaponAttackActivity>(
            description.Type, owner, state?.Player as Player, state?.CurrentLocation, target, description);
        activity.Init();
        owner.Actions.Add(activity);
        return True;
    }
}
