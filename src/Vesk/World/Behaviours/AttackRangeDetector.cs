using System.Numerics;
using System.Runtime.CompilerServices;
using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.Models.Activities;
using Vesk.Models.Characters;

namespace Vesk.World.Behaviours;

/// <summary>
/// 1 when the target is within the reach of the owner's weapon with no wall in between. The wall is a ray
/// cast, asked by every creature in reach every frame: an owner's last answer for the same target stands
/// while neither moved more than <see cref="StillDistance"/> since it was cast, for at most
/// <see cref="ReuseLimit"/> asks, so a wall put up between two that stand still is seen a few frames on.
/// </summary>
public class AttackRangeDetector : TargetedScriptNode
{
    public const float StillDistance = 0.25f;
    public const int ReuseLimit = 8;

    private static readonly ConditionalWeakTable<CharacterModel, WallAnswer> _answers = [];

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
        return scene != null && IsWallOnTheWay(scene, owner, target) ? False : True;
    }

    private static bool IsWallOnTheWay(IActivityWorld scene, CharacterModel owner, CharacterModel target)
    {
        var answer = _answers.GetValue(owner, static _ => new WallAnswer());
        var from = owner.Position;
        var to = target.Position;
        if (answer.Target == target && answer.World == scene && answer.Uses < ReuseLimit
            && Vector3.DistanceSquared(answer.From, from) <= StillDistance * StillDistance
            && Vector3.DistanceSquared(answer.To, to) <= StillDistance * StillDistance)
        {
            answer.Uses++;
            return answer.Wall;
        }

        answer.Target = target;
        answer.World = scene;
        answer.From = from;
        answer.To = to;
        answer.Uses = 0;
        answer.Wall = scene.IsWallOnTheWay(from, to);
        return answer.Wall;
    }

    private sealed class WallAnswer
    {
        public CharacterModel? Target;
        public IActivityWorld? World;
        public Vector3 From;
        public Vector3 To;
        public int Uses;
        public bool Wall;
    }
}
