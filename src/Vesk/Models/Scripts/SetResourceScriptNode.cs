/*
 * Overwrites one named resource of the target with a scripted value, evaluated anew each time.
 */
using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.Models.Scripts;

/// <summary>"set_resource", "resource.set": assigns the value of "amount"; the resource applies its own limits.</summary>
public sealed class SetResourceScriptNode : TargetedScriptNode
{
    private readonly string _resourceName;
    private readonly ScriptNode _amount;

    public SetResourceScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _resourceName = node.GetString("resource", string.Empty);
        _amount = Build(node, "amount", 0);
    }

    public override double Eval(ScriptContext context)
    {
        var resource = ScriptTargets.GetTargetResource(this, context, _resourceName);
        // The old amount isn't read here, but the script may still use it, since the assignment
        // happens only after the script has returned.
        resource!.Amount = _amount.Eval(context);
        return True;
    }
}
