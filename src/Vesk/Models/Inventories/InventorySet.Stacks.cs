namespace Vesk.Models.Inventories;

public partial class InventorySet
{
    /// <summary>
    /// Tops up stacks of the same item in walk order, then puts the rest into one empty accepting
    /// cell. The given stack is the source and loses what was merged; false when a rest found no room.
    /// </summary>
    public bool AddStack(IInventoryStack stack)
    {
        BeforeChanged();
        foreach (var inventory in Entries.Values)
        {
            foreach (var cell in inventory.CellList)
            {
                if (stack.IsEmpty())
                {
                    break;
                }

                if (cell.Stack is { } held && held.CanMerge(stack) && cell.CanAdd(stack, null))
                {
                    held.Merge(stack);
                }
            }
        }

        if (!stack.IsEmpty())
        {
            var empty = FindEmptyCell(stack, -1);
            if (empty == null)
            {
                Changed();
                return false;
            }

            empty.Add(stack);
        }

        Changed();
        return true;
    }

    public void RemoveStackAmount(string stackId, int amount)
    {
        // Nothing to take: a negative count would otherwise top the first stack up.
        if (amount <= 0)
        {
            return;
        }

        BeforeChanged();
        foreach (var inventory in Entries.Values)
        {
            foreach (var cell in inventory.CellList)
            {
                if (cell.Stack is not { } held || held.Id != stackId)
                {
                    continue;
                }

                var count = held.GetAmount();
                if (amount < count)
                {
                    held.ChangeAmount(-amount);
                    Changed();
                    return;
                }

                amount -= count;
                cell.Remove();
                if (amount == 0)
                {
                    Changed();
                    return;
                }
            }
        }

        Changed();
    }

    /// <summary>
    /// Changes the amount of a held stack as a set operation, so that listeners hear about it
    /// before and after; a stack that ends empty leaves its cell. Returns the part not applied.
    /// </summary>
    public int ChangeStackAmount(IInventoryCell cell, int diff)
    {
        if (!Owns(cell) || cell.Stack is not { } held)
        {
            throw new ArgumentException(null, nameof(cell));
        }

        BeforeChanged();
        var rest = held.ChangeAmount(diff);
        if (held.GetAmount() <= 0 || rest < 0)
        {
            cell.Remove();
        }

        Changed();
        return rest;
    }

    /// <summary>Wears or repairs a held durability stack as a set operation; returns the part not applied.</summary>
    public int ChangeStackDurability(IInventoryCell cell, int diff)
    {
        if (!Owns(cell) || cell.Stack is not DurabilityInventoryStack held)
        {
            throw new ArgumentException(null, nameof(cell));
        }

        BeforeChanged();
        var rest = held.ChangeDurability(diff);
        Changed();
        return rest;
    }

    /// <summary>The cell holding that very stack object, or none.</summary>
    public IInventoryCell? FindCell(IInventoryStack stack)
    {
        foreach (var inventory in Entries.Values)
        {
            foreach (var cell in inventory.CellList)
            {
                if (ReferenceEquals(cell.Stack, stack))
                {
                    return cell;
                }
            }
        }

        return null;
    }

    public bool CanSplit(IInventoryCell cell)
    {
        if (!Owns(cell) || cell.Stack is not { } held || FindEmptyCell(held, -1) == null)
        {
            return false;
        }

        return held.GetAmount() > 1;
    }

    public void Split(IInventoryCell cell)
    {
        if (!Owns(cell))
        {
            throw new ArgumentException(null, nameof(cell));
        }

        BeforeChanged();
        var held = cell.Stack!;
        var target = FindEmptyCell(held, -1)!;
        var n = held.GetAmount();
        var copy = held.Clone();
        held.ChangeAmount(-(n / 2));
        copy.ChangeAmount((n / 2) - n);
        target.Add(copy);
        Changed();
    }
}
