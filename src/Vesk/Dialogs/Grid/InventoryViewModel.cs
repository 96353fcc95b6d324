using Vesk.Engine.Ui.Events;
using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Grid;

/// <summary>
/// What every grid of one HUD inventory shares: the view of each bound cell and the gesture channels
/// the buttons handler and the pages listen to. Every channel fires on every set, also of the same value.
/// </summary>
public sealed class InventoryViewModel
{
    public Dictionary<IInventoryCell, InventoryCellController> Slots { get; } = new(ReferenceEqualityComparer.Instance);

    public Selection<IInventoryStack> ResourceChanged { get; } = new();

    public Selection<IInventoryCell> CurrentSelected { get; } = new();

    public Selection<IInventoryCell> CurrentDoubleClick { get; } = new();

    public Selection<IInventoryCell> CurrentDrop { get; } = new();

    public Selection<IInventoryCell> CurrentDragTargetSelected { get; } = new();

    public Selection<IInventoryCell> CurrentDragBegin { get; } = new();

    public Selection<IInventoryCell> CurrentDragEnd { get; } = new();

    public Selection<PointerEventData> CurrentDrag { get; } = new();

    public Selection<PointerEventData> ScrollDrag { get; } = new();

    public Selection<PointerEventData> ScrollDragBegin { get; } = new();

    public Selection<PointerEventData> ScrollDragEnd { get; } = new();

    /// <summary>The view showing a cell, or none while the cell is in no grid.</summary>
    public InventoryCellController? ViewOf(IInventoryCell? cell) => cell != null && Slots.TryGetValue(cell, out var view) ? view : null;
}
