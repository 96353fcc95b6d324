using Vesk.Foundation;
using Vesk.Models.Characters;

namespace Vesk.Models.Inventories;

/// <summary>
/// Everything one owner carries in one role. The only place where stacks are added, removed, split
/// and moved; every such change is announced before and after.
/// </summary>
public interface IInventorySet : IModel, IEnumerable<IInventory>
{
    event Action<IInventorySet, IInventory>? InventoryAdded;

    event Action<IInventorySet, IInventory>? InventoryRemoved;

    QoSignal BeforeChangedSignal { get; }

    CharacterModel? Owner { get; }

    IInventory this[string inventoryKey] { get; }

    void AddInventory(string inventoryKey, string inventoryType);

    void RemoveInventory(string inventoryKey);

    bool CanAdd(string stackId);

    bool AddStack(IInventoryStack stack);

    void RemoveStack(IInventoryStack stack);

    void RemoveStackAmount(string stackId, int amount);

    void RemoveStack(IInventoryCell cell);

    bool CanSplit(IInventoryCell cell);

    void Split(IInventoryCell cell);

    bool CanDragItemTo(IInventoryCell srcCell, IInventoryCell dstCell);

    void DragItemTo(IInventoryCell srcCell, IInventoryCell dstCell);
}
