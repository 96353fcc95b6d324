using Vesk.Foundation;

namespace Vesk.Models.Inventories;

/// <summary>One slot of an inventory: holds at most one stack and decides what it accepts and lets go.</summary>
public interface IInventoryCell : ITyped, IIdentified, IModel
{
    event Action<IInventoryCell, IInventoryStack>? StackAdded;

    event Action<IInventoryCell, IInventoryStack>? StackRemoved;

    IInventory Inventory { get; }

    IInventoryStack? Stack { get; }

    bool IsEmpty();

    /// <summary>Whether the cell takes the stack; stackCell is where it comes from, or none when it comes from no cell.</summary>
    bool CanAdd(IInventoryStack stack, IInventoryCell? stackCell);

    void Add(IInventoryStack stack);

    bool CanRemove(IInventoryCell? other);

    void Remove();
}
