using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Models.Inventories;

namespace Vesk.Models.Scripts;

/// <summary>"remove_stack", "stack.remove": takes an amount from the used stack, or of a stack id from the target.</summary>
public sealed class RemoveStackScriptNode : TargetedScriptNode
{
    private readonly string _inventory;
    private readonly string _stackId;
    private readonly ScriptNode _amount;

    public RemoveStackScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _inventory = node.GetString("inventory", "inventories");
        _stackId = node.GetString("stack", string.Empty);
        _amount = Build(node, "amount", 1);
    }

    public override double Eval(ScriptContext context)
    {
        var n = ScriptCounts.Truncate(_amount.Eval(context));
        if (context is UseStackContext use)
        {
            if (use.Cell.Stack == null)
            {
                throw new NullReferenceException("The used cell holds no stack");
            }

            // Through the set, so the change is announced before and after like every other one.
            var set = (InventorySet)use.Cell.Inventory.Inventories;
            set.ChangeStackAmount(use.Cell, -n);
            return True;
        }

        GetTarget(context)!.Get<IInventorySet>(_inventory).RemoveStackAmount(_stackId, n);
        return True;
    }
}
