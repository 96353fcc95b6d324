using System.Runtime.CompilerServices;
using Vesk.Content;
using Vesk.Content.Factories;
using Vesk.Content.Scripts;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Foundation;
using Vesk.Models;

namespace Vesk.World.Behaviours;

/// <summary>
/// Queues a swing of the owner's weapon at the target, when the owner has nothing else to do. A creature's swing that
/// left its queue is made into the next one, so a fight's bites do not build a new activity each.
/// </summary>
public class AttackBehaviourNode : TargetedScriptNode
{
    private static readonly ConditionalWeakTable<CharacterModel, IWeaponAttackActivity> _lastSwings = new();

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
        var player = state?.Player as Player;
        var location = state?.CurrentLocation;
        var factory = FactoryManager.Factory;
        if (!_lastSwings.TryGetValue(owner, out var activity)
            || activity.GetType() != factory.DeduceType(typeof(IWeaponAttackActivity), description.Type)
            || !activity.TryRestart(player, location, target, description))
        {
            activity = factory.Build<IWeaponAttackActivity>(description.Type, owner, player, location, target, description);
            _lastSwings.AddOrUpdate(owner, activity);
        }

        activity.Init();
        owner.Actions.Add(activity);
        return True;
    }
}
