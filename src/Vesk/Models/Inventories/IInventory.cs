using Vesk.Foundation;

namespace Vesk.Models.Inventories;

/// <summary>A fixed list of cells laid out by its inventory type.</summary>
public interface IInventory : IIdentified, IModel
{
    string key { get; }

    IInventorySet inventories { get; }

    int size { get; }

    IReadOnlyList<IInventoryCell> cells { get; }
}
