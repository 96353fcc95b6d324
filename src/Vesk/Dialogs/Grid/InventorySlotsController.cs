/*
 * Spreads the cells of an inventory set over a fixed row of cell views and records each pairing in
 * the view model's Slots. Init binds the inventories already in the set and then subscribes, so
 * later additions and removals go through the same AddCells and RemoveCells. Dispose releases the
 * views while the set is still known, then unsubscribes.
 */
using Vesk.App.View;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Grid;

/// <summary>
/// Hands the cells of one inventory set to the views of a grid in order and follows inventories
/// being added to and removed from the set (a backpack put on or taken off).
/// </summary>
public sealed class InventorySlotsController : ControllerBase
{
    private IInventorySet? _inventories;
    /// <summary>
    /// Index of the view the next added cell takes; it goes up with each bound cell and down with
    /// each released one.
    /// </summary>
    private int _lastIndex;
    private InventoryViewModel? _inventoryViewModel;

    public InventorySlotsContainer Container { get; set; } = null!;

    public IInventorySet? Inventories => _inventories;

    public void Init(IInventorySet inventories, InventoryViewModel viewModel)
    {
        // A second Init first releases the previous set, so its views and subscriptions do not
        // linger beside the new ones.
        if (_inventories != null)
        {
            Dispose();
        }

        _inventories = inventories;
        _inventoryViewModel = viewModel;
        _lastIndex = 0;
        foreach (var inventory in inventories)
        {
            AddCells(inventory);
        }

        inventories.InventoryAdded += OnInventoryAdded;
        inventories.InventoryRemoved += OnInventoryRemoved;
        // Views left over beyond the set's cells are not initialized and are switched off here,
        // which fades them.
        foreach (var view in Container.Cells)
        {
            view.SetActive(view.IsInitialized);
        }
    }

    public override void Dispose()
    {
        if (_inventories is not { } set)
        {
            return;
        }

        foreach (var inventory in set)
        {
            RemoveCells(inventory);
        }

        set.InventoryAdded -= OnInventoryAdded;
        set.InventoryRemoved -= OnInventoryRemoved;
        _inventories = null;
    }

    public void ResetHighlight()
    {
        foreach (var view in Container.Cells)
        {
            view.ResetHighlight();
        }
    }

    private void OnInventoryAdded(IInventorySet set, IInventory inventory) => AddCells(inventory);

    private void OnInventoryRemoved(IInventorySet set, IInventory inventory) => RemoveCells(inventory);

    private void AddCells(IInventory inventory)
    {
        foreach (var cell in inventory.Cells)
        {
            // The views are fixed, so a set that outgrows them fails loudly: with 10 views, the
            // eleventh cell throws, after the first ten have been bound.
            if (_lastIndex >= Container.Cells.Count)
            {
                throw new InvalidOperationException($"The grid '{Name}' has {Container.Cells.Count} cell views, too few for its set");
            }

            var view = Container.Cells[_lastIndex++];
            view.Init(_inventoryViewModel!, _inventories!, cell);
            view.SetActive(true);
            _inventoryViewModel!.Slots[cell] = view;
        }
    }

    private void RemoveCells(IInventory inventory)
    {
        foreach (var cell in inventory.Cells)
        {
            // Slots tells which view shows the cell; a cell with no entry is skipped and leaves
            // the index as it was.
            if (_inventoryViewModel!.Slots.Remove(cell, out var view))
            {
                _lastIndex--;
                view.SetActive(false);
                view.Dispose();
            }
        }
    }
}
