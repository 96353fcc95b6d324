using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Buttons;

/// <summary>
/// Moves of whole stacks between sets that keep every item: a stack lands whole (and leaves its
/// cell), lands in part (the rest stays where it was), or does not move.
/// </summary>
public static class StackMoves
{
    /// <summary>Adds the cell's stack to the set; returns how much of it moved.</summary>
    public static int MoveInto(IInventoryCell from, IInventorySet to)
    {
        if (from.Stack is not { } stack || ReferenceEquals(from.Inventory.Inventories, to) || !from.CanRemove(null))
        {
            return 0;
        }

        var noted = stack.GetAmount();

        // The set merges into matching stacks from the given stack and places a copy of the rest,
        // so the source cell keeps exactly what found no room.
        if (to.AddStack(stack))
        {
            from.Inventory.Inventories.RemoveStack(from);
        }
        else if (from.Stack is { } left && left.GetAmount() <= 0)
        {
            from.Inventory.Inventories.RemoveStack(from);
        }

        return noted - (from.Stack?.GetAmount() ?? 0);
    }
}
