/*
 * Reads one item id at construction and admits a stack only when its Id is exactly equal, case
 * included; where the stack comes from plays no part, and removal is always allowed.
 */
using Vesk.Content.Raw;

namespace Vesk.Models.Inventories;

/// <summary>Takes only stacks of one item id.</summary>
public class ItemInventoryCell : InventoryCell
{
    private readonly string _item;

    public ItemInventoryCell(Inventory inventory, string id, Dictionary<string, object?>? node)
        : base(inventory, id, node)
    {
        _item = node?.GetString("item", string.Empty) ?? string.Empty;
    }

    public override bool CanAdd(IInventoryStack stack, IInventoryCell? stackCell) => stack.Id == _item;

    public override bool CanRemove(IInventoryCell? other) => true;
}
