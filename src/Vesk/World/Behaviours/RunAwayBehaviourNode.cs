using System.Numerics;
using System.Runtime.CompilerServices;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.Models.Activities;
using Vesk.Models.Characters;

namespace Vesk.World.Behaviours;

/// <summary>
/// Queues a run four units away from the target, within 45 degrees of straight away. In linear mode
/// the source is fixed on the first evaluation, so the creature keeps fleeing along one line; that
/// source is kept per creature, since one node serves every creature of a behaviour.
/// </summary>
public class RunAwayBehaviourNode : TargetedScriptNode
{
    public const float FleeDistance = 4f;
    public const float MaxTurn = 45f;

    private readonly ConditionalWeakTable<CharacterModel, FleeState> _states = new();

    public RunAwayBehaviourNode(Dictionary<string, object?> node)
        : base(node)
    {
        IsLinear = node.GetBool("linear", false);
    }

    public bool IsLinear { get; }

    public override double Eval(ScriptContext context)
    {
        var owner = BehaviourNodes.Owner(context);
        if (!owner.Actions.IsEmpty)
        {
            return False;
        }

        var source = Source(owner, context);
        var away = owner.Position - source;
        var direction = away.LengthSquared() > 0 ? Vector3.Normalize(away) * FleeDistance : Vector3.Zero;
        direction = BehaviourNodes.Turn(direction, GlobalRandom.Value() * 2f * MaxTurn - MaxTurn);
        var fleePoint = owner.Position + direction;

        var agent = QoInjector.Inject<IActivityWorld>(false)?.GetNavMeshAgent(owner);
        if (agent == null)
        {
            return False;
        }

        var path = agent.CalculatePath(fleePoint);
        if (path == null)
        {
            return True;
        }

        var activity = new MovePathAction(owner, path);
        activity.Init();
        owner.Actions.Clear();
        owner.Actions.Add(activity);
        return True;
    }

    /// <summary>The fixed source of a creature's linear flight, or none before its first.</summary>
    public Vector3? FixedTargetPosition(CharacterModel owner) =>
        _states.TryGetValue(owner, out var state) && state.IsVectorCalculated ? state.FixedTargetPosition : null;

    private Vector3 Source(CharacterModel owner, ScriptContext context)
    {
        if (!IsLinear)
        {
            return GetTargetPosition(context);
        }

        var state = _states.GetOrCreateValue(owner);
        if (!state.IsVectorCalculated)
        {
            state.FixedTargetPosition = GetTargetPosition(context);
            state.IsVectorCalculated = true;
        }

        return state.FixedTargetPosition;
    }

    private sealed class FleeState
    {
        public Vector3 FixedTargetPosition;

        public bool IsVectorCalculated;
    }
}
