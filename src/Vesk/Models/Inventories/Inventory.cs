/*
 * Builds an inventory's cells from reference data and keeps them in two forms: a list, which gives
 * the walk order, and a keyed collection, which is saved under "cells". The constructor does all
 * the work, and no cell is added or dropped after it. Changes travel upward by signal, from a cell
 * to this inventory and from there to the owning set.
 */
using Vesk.Content;
using Vesk.Content.Factories;
using Vesk.Content.Raw;
using Vesk.Foundation;

namespace Vesk.Models.Inventories;

/// <summary>A fixed list of cells laid out by the "cells" record of its inventory type.</summary>
public class Inventory : QoSchemeObject, IInventory
{
    /// <summary>
    /// Filled in the key order of the "cells" record; the set tops up stacks and looks for empty
    /// cells in this same order.
    /// </summary>
    private readonly List<InventoryCell> _cells = [];
    private readonly QoSchemeCollection<InventoryCell> _cellCollection = new(DataPolicy.Discard);

    public Inventory(InventorySet inventories, string key, string type)
        : base(DataPolicy.Discard)
    {
        this.Inventories = inventories;
        this.Key = key;
        Id = type;
        var refs = QoInjector.Require<References>();
        var section = refs.GetNode("inventories") ?? throw new KeyNotFoundException("Reference section 'inventories' is null");
        // A type without a "cells" node gives an inventory of size 0, while a missing
        // "inventories" section throws above.
        var cells = section.GetNode(type)?.GetNode("cells") ?? new Dictionary<string, object?>();
        foreach (var cellId in cells.Keys)
        {
            var record = cells.GetNode(cellId);
            // The record's "type" selects the cell class to build, and the cell gets this
            // inventory as its parent.
            var cell = FactoryManager.Factory.Build<InventoryCell>(record?.GetString("type", string.Empty) ?? string.Empty, this, cellId, record);
            _cells.Add(cell);
            _cellCollection.AddEntry(cellId, cell);
            ChangedEmitter.Listen(cell.ChangedSignal);
        }

        AddEntry("id", new QoSchemeValue<string>(type));
        AddEntry("cells", _cellCollection);
    }

    /// <summary>The inventory type, a key of "inventories".</summary>
    public string Id { get; }

    public string Key { get; }

    public InventorySet Inventories { get; }

    IInventorySet IInventory.Inventories => Inventories;

    public int Size => _cells.Count;

    public IReadOnlyList<InventoryCell> Cells => _cells;

    /// <summary>The cells as the list itself, for the set's walks (no enumerator to allocate).</summary>
    internal List<InventoryCell> CellList => _cells;

    IReadOnlyList<IInventoryCell> IInventory.Cells => _cells;

    public override string ToString() => string.Concat(Key, " (", Id, ")");
}
