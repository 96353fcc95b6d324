/*
 * Raises one named resource of the target by a scripted amount that is evaluated anew each time.
 */
using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.Models.Scripts;

/// <summary>"inc_resource", "resource.inc", "resource.add": adds "amount" to what the resource held before it was evaluated.</summary>
public sealed class IncResourceScriptNode : TargetedScriptNode
{
    private readonly string _resourceName;
    private readonly ScriptNode _amount;

    public IncResourceScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _resourceName = node.GetString("resource", string.Empty);
        _amount = Build(node, "amount", 0);
    }

    public override double Eval(ScriptContext context)
    {
        var resource = ScriptTargets.GetTargetResource(this, context, _resourceName);
        // Read before the amount script runs, so a change that script makes to the same resource
        // is overwritten: 10 held and 5 returned give 15 regardless.
        var old = resource!.Amount;
        resource.Amount = old + _amount.Eval(context);
        return True;
    }
}
