using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.Models.Scripts;

/// <summary>"resource": the current amount of the target's resource of that name.</summary>
public sealed class ResourceScriptNode : TargetedScriptNode
{
    private readonly string _resourceName;

    public ResourceScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _resourceName = node.GetString("resource", string.Empty);
    }

    public override double Eval(ScriptContext context) => ScriptTargets.GetTargetResource(this, context, _resourceName)!.Amount;

    /// <summary>Follows the resource itself, so a view bound to it redraws whenever it changes.</summary>
    public override QoScript.IObservable Observe(ScriptContext context) =>
        new QoScript.Observable(ScriptTargets.GetTargetResource(this, context, _resourceName)!.ChangedSignal);
}
