namespace Vesk.Models.Inventories;

/// <summary>A product slot: takes what is produced or added by code, refuses anything dragged onto it.</summary>
public class OutputInventoryCell : InventoryCell
{
    public OutputInventoryCell(Inventory inventory, string id, Dictionary<string, object?>? node)
        : base(inventory, id, node)
    {
    }

    public override bool CanAdd(IInventoryStack stack, IInventoryCell? stackCell) => stackCell == null;

    public override bool CanRemove(IInventoryCell? other) => true;
}
