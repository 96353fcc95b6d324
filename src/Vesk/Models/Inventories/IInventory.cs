using Vesk.Foundation;

namespace Vesk.Models.Inventories;

/// <summary>A fixed list of cells laid out by its inventory type.</summary>
public interface IInventory : IIdentified, IModel
{
    string Key { get; }

    IInventorySet Inventories { get; }

    int Size { get; }

    IReadOnlyList<IInventoryCell> Cells { get; }
}
