/*
 * Answers yes to both the add and the remove check without looking at the stack or the cell on the
 * other side.
 */
namespace Vesk.Models.Inventories;

/// <summary>Takes anything, lets anything go.</summary>
public class SimpleInventoryCell : InventoryCell
{
    public SimpleInventoryCell(Inventory inventory, string id, Dictionary<string, object?>? node)
        : base(inventory, id, node)
    {
    }

    public override bool CanAdd(IInventoryStack stack, IInventoryCell? stackCell) => true;

    public override bool CanRemove(IInventoryCell? other) => true;
}
