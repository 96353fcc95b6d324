namespace Vesk.Models.Inventories;

public partial class InventorySet
{
    /// <summary>
    /// A move or a swap when both cells allow it, else a merge into the same item; dst may belong
    /// to another set (a chest, a trader, the equipment).
    /// </summary>
    public bool CanDragItemTo(IInventoryCell srcCell, IInventoryCell dstCell)
    {
        if (!Owns(srcCell))
        {
            return false;
        }

        var srcOk = srcCell.Stack is not { } moving || (srcCell.CanRemove(dstCell) && dstCell.CanAdd(moving, srcCell));
        if (dstCell.Stack is not { } target || (dstCell.CanRemove(srcCell) && srcCell.CanAdd(target, dstCell)))
        {
            return srcOk;
        }

        return srcOk && srcCell.Stack != null && target.CanMerge(srcCell.Stack);
    }

    public void DragItemTo(IInventoryCell srcCell, IInventoryCell dstCell)
    {
        if (!Owns(srcCell))
        {
            throw new ArgumentException(null, nameof(srcCell));
        }

        var other = dstCell.Inventory.Inventories as InventorySet;
        BeforeChanged();
        other?.BeforeChanged();

        var moving = srcCell.Stack!;
        if (dstCell.Stack is not { } target || !target.CanMerge(moving))
        {
            srcCell.Remove();
            if (dstCell.Stack is { } swapped)
            {
                dstCell.Remove();
                srcCell.Add(swapped);
            }

            dstCell.Add(moving);
        }
        else
        {
            target.Merge(moving);
            if (srcCell.Stack is { } left && left.GetAmount() == 0)
            {
                srcCell.Remove();
            }
        }

        other?.Changed();
        Changed();
    }
}
