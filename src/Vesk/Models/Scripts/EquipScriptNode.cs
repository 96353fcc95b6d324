using Vesk.Content.Scripts;
using Vesk.Models.Inventories;

namespace Vesk.Models.Scripts;

/// <summary>"inventory.equip": puts on everything carried that the equipment takes, the last cell first.</summary>
public sealed class EquipScriptNode : TargetedScriptNode
{
    public EquipScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
    }

    public override double Eval(ScriptContext context)
    {
        var target = GetTarget(context)!;
        var source = target.Get<IInventorySet>("inventories");
        var equip = target.Get<IInventorySet>("equip");
        var cells = source.AllCells().Where(cell => !cell.IsEmpty()).Reverse().ToList();
        foreach (var cell in cells)
        {
            if (cell.Stack is not { } stack)
            {
                continue;
            }

            // The equipment gets a copy; what it took leaves the source through the source's own
            // operations, so both sets announce their changes (a partial merge included).
            var offered = stack.Clone();
            if (equip.AddStack(offered))
            {
                source.RemoveStack(cell);
            }
            else if (offered.GetAmount() < stack.GetAmount() && source is InventorySet carried)
            {
                carried.ChangeStackAmount(cell, offered.GetAmount() - stack.GetAmount());
            }
        }

        return True;
    }
}
