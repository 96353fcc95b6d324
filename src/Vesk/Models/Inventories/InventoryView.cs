/*
 * Turns each key under the record's "cells" node into an InventoryCellView and offers them by
 * exact, case-sensitive cell id.
 */
using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.Models.Inventories;

/// <summary>The view record of an inventory type, with its cells' views by cell id.</summary>
public sealed class InventoryView : Description
{
    public InventoryView(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var cells = new Dictionary<string, InventoryCellView>(StringComparer.Ordinal);
        // A null record, a missing "cells" key or a value that is not a node leaves the dictionary
        // empty, so Cells is never null.
        if (node != null && node.TryGetValue("cells", out var value) && value is Dictionary<string, object?> cellNodes)
        {
            foreach (var key in cellNodes.Keys)
            {
                cells[key] = new InventoryCellView(key, cellNodes.GetNode(key));
            }
        }

        Cells = cells;
    }

    public IReadOnlyDictionary<string, InventoryCellView> Cells { get; }
}
