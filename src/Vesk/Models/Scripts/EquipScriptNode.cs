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
            if (cell.stack is { } stack && equip.AddStack(stack))
            {
                source.RemoveStack(cell);
            }
        }

        return True;
    }
}
