namespace Vesk.Models.Inventories;

/// <summary>The questions the rest of the game asks of a set: counts, free room, free cells, tagged stacks.</summary>
public static class InventoryExtensions
{
    public static int CellsCount(this IInventorySet set) => set.Sum(inventory => inventory.Size);

    public static int OccupiedCellsCount(this IInventorySet set) => set.Sum(OccupiedCellsCount);

    public static int OccupiedCellsCount(this IInventory inventory) => inventory.Cells.Count(cell => !cell.IsEmpty());

    // A set of the game's own kind is walked through its own collection and each inventory's cells by index, so a
    // walk (a workbench's every second) makes no enumerator.
    public static IInventoryCell? FindEmptyCell(this IInventorySet set, IInventoryStack stack)
    {
        if (set is InventorySet own)
        {
            foreach (var inventory in own.Inventories)
            {
                if (FindEmptyCell(inventory, stack) is { } found)
                {
                    return found;
                }
            }

            return null;
        }

        foreach (var inventory in set)
        {
            if (FindEmptyCell(inventory, stack) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static int StackAmount(this IInventorySet set, string stackId)
    {
        var total = 0;
        if (set is InventorySet own)
        {
            foreach (var inventory in own.Inventories)
            {
                total += StackAmount(inventory, stackId);
            }

            return total;
        }

        foreach (var inventory in set)
        {
            total += StackAmount(inventory, stackId);
        }

        return total;
    }

    /// <summary>How much more of the stack the set can take, in the cells that accept it.</summary>
    public static int StackAmountFreeSpace(this IInventorySet set, IInventoryStack stack)
    {
        var total = 0;
        if (set is InventorySet own)
        {
            foreach (var inventory in own.Inventories)
            {
                total += FreeSpace(inventory, stack);
            }

            return total;
        }

        foreach (var inventory in set)
        {
            total += FreeSpace(inventory, stack);
        }

        return total;
    }

    private static IInventoryCell? FindEmptyCell(IInventory inventory, IInventoryStack stack)
    {
        var cells = inventory.Cells;
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            if (cell.CanAdd(stack, null) && cell.IsEmpty())
            {
                return cell;
            }
        }

        return null;
    }

    private static int StackAmount(IInventory inventory, string stackId)
    {
        var total = 0;
        var cells = inventory.Cells;
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i].Stack is { } held && held.Id == stackId)
            {
                total += held.GetAmount();
            }
        }

        return total;
    }

    private static int FreeSpace(IInventory inventory, IInventoryStack stack)
    {
        var total = 0;
        var cells = inventory.Cells;
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            if (!cell.CanAdd(stack, null))
            {
                continue;
            }

            if (cell.Stack is not { } held)
            {
                total += stack.MaxAmount();
            }
            else if (held.Id == stack.Id)
            {
                total += held.MaxAmount() - held.GetAmount();
            }
        }

        return total;
    }

    public static bool CanSplit(this IInventoryCell cell) => cell.Inventory.Inventories.CanSplit(cell);

    public static void Split(this IInventoryCell cell) => cell.Inventory.Inventories.Split(cell);

    /// <summary>
    /// The held stacks carrying the tag, in walk order; tag cells whose tag is ignored are skipped.
    /// A matching stack of another kind than T fails with an invalid cast when it is reached.
    /// </summary>
    /// <summary>
    /// The first held stack with the tag that is a <typeparamref name="T"/>, in the order of
    /// <see cref="GetStacks{T}"/>; or null. Walks an <see cref="InventorySet"/> without allocating.
    /// </summary>
    public static T? FirstStack<T>(this IInventorySet set, string itemTag)
        where T : class, IInventoryStack
    {
        if (set is not InventorySet known)
        {
            return set.GetStacks<IInventoryStack>(itemTag).OfType<T>().FirstOrDefault();
        }

        foreach (var inventory in known.Inventories)
        {
            var cells = inventory.Cells;
            for (var i = 0; i < cells.Count; i++)
            {
                if (cells[i].Stack is T held && held.Tags.Contains(itemTag))
                {
                    return held;
                }
            }
        }

        return null;
    }

    /// <summary>Adds the held stacks with the tag that are <typeparamref name="T"/> to the list, in the order of <see cref="GetStacks{T}"/>.</summary>
    public static void CollectStacks<T>(this IInventorySet set, string itemTag, List<T> into)
        where T : class, IInventoryStack
    {
        if (set is not InventorySet known)
        {
            into.AddRange(set.GetStacks<IInventoryStack>(itemTag).OfType<T>());
            return;
        }

        foreach (var inventory in known.Inventories)
        {
            var cells = inventory.Cells;
            for (var i = 0; i < cells.Count; i++)
            {
                if (cells[i].Stack is T held && held.Tags.Contains(itemTag))
                {
                    into.Add(held);
                }
            }
        }
    }

    public static IEnumerable<T> GetStacks<T>(this IInventorySet set, string itemTag, IReadOnlyCollection<string>? ignoreTags = null)
        where T : class, IInventoryStack
    {
        foreach (var inventory in set)
        {
            foreach (var cell in inventory.Cells)
            {
                if (cell.Stack is not { } held)
                {
                    continue;
                }

                if (ignoreTags != null && cell is TagInventoryCell tagged && ignoreTags.Contains(tagged.Tag))
                {
                    continue;
                }

                if (held.Tags.Contains(itemTag))
                {
                    yield return (T)held;
                }
            }
        }
    }

    /// <summary>Every cell of the set in walk order.</summary>
    public static IEnumerable<IInventoryCell> AllCells(this IInventorySet set) => set.SelectMany(inventory => inventory.Cells);
}
