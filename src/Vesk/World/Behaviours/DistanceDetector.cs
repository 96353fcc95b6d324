using System.Numerics;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.World.Behaviours;

/// <summary>1 when the target position is strictly closer to the owner than the limit.</summary>
public class DistanceDetector : TargetedScriptNode
{
    public DistanceDetector(Dictionary<string, object?> node)
        : base(node)
    {
        DistanceLimit = node.GetFloat("distance", 0f);
    }

    public float DistanceLimit { get; }

    public override double Eval(ScriptContext context)
    {
        var owner = BehaviourNodes.Owner(context);
        return Vector3.Distance(owner.Position, GetTargetPosition(context)) < DistanceLimit ? True : False;
    }
}
