using Vesk.Dialogs.Grid;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Stacks;

/// <summary>Builds the decoration of a stack by its type key: "limited", "durability", "use_durability".</summary>
public static class StackControllers
{
    public static IStackController Create(InventoryViewModel viewModel, InventoryCellContainer container, IInventoryStack stack) => stack switch
    {
        DurabilityInventoryStack worn => new DurabilityStackController(viewModel, container, worn),
        LimitedInvetoryStack counted => new LimitedStackController(viewModel, container, counted),
        _ => throw new InvalidOperationException($"No stack controller for stack type '{stack.Type}' ({stack.Id})"),
    };
}
