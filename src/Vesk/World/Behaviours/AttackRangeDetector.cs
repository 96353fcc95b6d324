using System.Numerics;
using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.Models.Activities;
using Vesk.Models.Characters;

namespace Vesk.World.Behaviours;

/// <summary>1 when the target is within the reach of the owner's weapon with no wall in between.</summary>
public class AttackRangeDetector : TargetedScriptNode
{
    public AttackRangeDetector(Dictionary<string, object?> node)
        : base(node)
    {
    }

    public override double Eval(ScriptContext context)
    {
        var owner = BehaviourNodes.Owner(context);
        var target = GetTargetAs<CharacterModel>(context);
        var range = owner.Weapon?.AttackRange ?? 0f;
        if (Vector3.Distance(owner.Position, target.Position) > range)
        {
            return False;
        }

        var scene = QoInjector.Inject<IActivityWorld>(false);
        return scene != null && scene.IsWallOnTheWay(owner.Position, target.Position) ? False : True;
    }
}
