using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Models.Inventories;

namespace Vesk.Models.Scripts;

/// <summary>"inventory.count": the amount in the player's equipment slot of that tag when it holds that stack id.</summary>
public sealed class InventoryCountScriptNode : ScriptNode
{
    private readonly string _tag;
    private readonly string _stack;

    public InventoryCountScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _tag = node.GetString("tag", string.Empty);
        _stack = node.GetString("stack", string.Empty);
    }

    public override double Eval(ScriptContext context)
    {
        var cell = ScriptTargets.PlayerCharacter.Equip.AllCells().OfType<EquipInventoryCell>().FirstOrDefault(equip => equip.Tag == _tag);
        return cell?.Stack is { } held && held.Id == _stack ? held.GetAmount() : 0;
    }
}
