/*
 * Counts the empty cells in one of the player character's inventory sets, looking the set up again
 * on each evaluation so the result follows the current character.
 */
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Models.Inventories;

namespace Vesk.Models.Scripts;

/// <summary>"inventory.count_free": the empty cells of the player character's set of that name.</summary>
public sealed class InventoryCountFreeScriptNode : ScriptNode
{
    private readonly string _inventoryId;

    public InventoryCountFreeScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _inventoryId = node.GetString("inventory", "inventories");
    }

    public override double Eval(ScriptContext context) =>
        ScriptTargets.PlayerCharacter.Get<IInventorySet>(_inventoryId).AllCells().Count(cell => cell.IsEmpty());
}
