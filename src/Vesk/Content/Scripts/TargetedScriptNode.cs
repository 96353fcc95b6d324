using System.Numerics;
using Vesk.Content.Raw;
using Vesk.Engine.Scenes;
using Vesk.Foundation;

namespace Vesk.Content.Scripts;

/// <summary>The base of nodes that act on an entity chosen by name: "owner", "enemy", "player", "location" or "global".</summary>
public abstract class TargetedScriptNode : ScriptNode
{
    public const string ClosestFire = "closest_fire";
    public const string FireTag = "Fire";

    protected readonly IContentGameState? CoreOrNull;
    protected readonly string Target;

    protected TargetedScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        CoreOrNull = QoInjector.Inject<IContentGameState>(false);
        Target = node.GetString("target", "owner");
    }

    public IEntity? GetTarget(ScriptContext context) => Target switch
    {
        "owner" => context.Owner,
        "enemy" => context.Enemy,
        "player" => Core.PlayerCharacter,
        "location" => Core.CurrentLocation,
        "global" => Core.Player,
        _ => throw new NotImplementedException($"Script target '{Target}' is not known"),
    };

    /// <summary>The target as the kind of entity the node works on; any other kind, or none, is not supported.</summary>
    public T GetTargetAs<T>(ScriptContext context)
        where T : class =>
        GetTarget(context) as T ?? throw new NotImplementedException($"Script target '{Target}' is not a {typeof(T).Name}");

    /// <summary>
    /// Where the target stands. "closest_fire" is the nearest active object tagged "Fire" seen from
    /// the owner (the first of equally near ones), or positive infinity when there is none.
    /// </summary>
    public virtual Vector3 GetTargetPosition(ScriptContext context)
    {
        if (Target != ClosestFire)
        {
            return GetTargetAs<IPositioned>(context).Position;
        }

        var from = ((IPositioned)context.Owner).Position;
        var best = new Vector3(float.PositiveInfinity);
        var bestDistance = float.PositiveInfinity;
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var candidate in scene.AllObjects())
            {
                if (!candidate.ActiveInHierarchy || !candidate.CompareTag(FireTag))
                {
                    continue;
                }

                var distance = Vector3.DistanceSquared(from, candidate.Transform.Position);
                if (distance < bestDistance)
                {
                    bestDistance = distance;
                    best = candidate.Transform.Position;
                }
            }
        }

        return best;
    }

    protected IContentGameState Core =>
        CoreOrNull ?? QoInjector.Inject<IContentGameState>(false) ?? throw new InvalidOperationException("No game state is loaded for this script");
}
