using Vesk.Engine.Core;
using Vesk.Models.Inventories;

namespace Vesk.Models.Characters;

public partial class CharacterModel
{
    /// <summary>
    /// Brings a loaded character back to the shape its views show: the equipment is the one inventory
    /// its avatar gives. An equipment inventory beyond it (a damaged or foreign save) is removed, and
    /// what it held goes to the carried inventories, else to the overflow, so nothing is lost.
    /// True when anything changed.
    /// </summary>
    public bool RepairEquipment(IStackOverflow? overflow)
    {
        var extra = Equip.Inventories.Where(inventory => inventory.Key != InventoryKey).ToList();
        foreach (var inventory in extra)
        {
            var held = inventory.Cells.Where(cell => !cell.IsEmpty()).Select(cell => cell.Stack!).ToList();
            Equip.RemoveInventory(inventory.Key);
            foreach (var stack in held)
            {
                if (!Inventories.AddStack(stack))
                {
                    overflow?.Keep(stack);
                }
            }

            Log.Warning($"The save's equipment held an inventory the game does not show '{inventory}'; its {held.Count} stack(s) moved to the bags");
        }

        return extra.Count > 0;
    }
}
