/*
 * Turns the grid's drag and double-click selections into stack moves. A drag begins by remembering
 * the source cell and showing the floating picture, a drop on another cell moves the stack through
 * DropItem, and the drag end restores the source view through ResetDrag. _dragCell ties these
 * steps together, and DroppedOnCell tells the end step whether a cell already took the stack. A
 * double click moves a stack between the bags and the loot set.
 */
using Vesk.Engine.Ui.Events;
using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Buttons;

public partial class InventoryButtonsHandler
{
    /// <summary>The source of the drag in progress.</summary>
    public IInventoryCell? DragCell => _dragCell;

    /// <summary>The drag in progress (or the one just ended) was released on a cell view and moved.</summary>
    protected bool DroppedOnCell { get; private set; }

    protected virtual void OnDoubleClick(IInventoryCell cell)
    {
        if (!_useDoubleClick || cell.Stack == null)
        {
            return;
        }

        var view = _inventoryViewModel.ViewOf(cell);
        // The set shown by the cell's view counts before the cell's own, and the cell's own is
        // used when there is no view.
        var fromCarried = ReferenceEquals(view?.Inventories ?? cell.Inventory.Inventories, _character.Inventories);
        // Carried stacks go to the loot set and others go to the bags. Without a loot set, a
        // carried stack has no destination and stays.
        var destination = fromCarried ? _lootInventories : _character.Inventories;
        if (destination != null)
        {
            StackMoves.MoveInto(cell, destination);
        }

        UpdateTakeAllButton();
    }

    protected virtual void OnDragEnd(IInventoryCell? cell)
    {
        ResetDrag();
    }

    /// <summary>Moves the source cell's stack onto the target cell and reports what moved.</summary>
    public void DropItem(IInventoryCell cellFrom, IInventoryCell cellTo)
    {
        var from = cellFrom.Inventory.Inventories;
        var to = cellTo.Inventory.Inventories;
        // The cell must hold a stack here; both callers check it first. Id and amount are read
        // before the move because the move can empty the cell or change the stack.
        var stack = cellFrom.Stack!;
        var id = stack.Id;
        var noted = stack.GetAmount();
        from.DragItemTo(cellFrom, cellTo);
        // If 10 were noted and 4 of the same item remain, 6 moved. If the cell is empty or now
        // holds another item, as after a swap, the full 10 count as moved.
        var moved = cellFrom.Stack is { } left && left.Id == id ? noted - left.GetAmount() : noted;
        CallItemDroped(from, to, id, moved);
        // Selection follows the stack, so the buttons then act on the target cell.
        _inventoryViewModel.CurrentSelected.Item = cellTo;
        UpdateTakeAllButton();
    }

    private void OnDoubleClickSelected(Selection<IInventoryCell> s, IInventoryCell? old, IInventoryCell? cell)
    {
        if (cell != null)
        {
            OnDoubleClick(cell);
        }
    }

    private void OnDragBeginSelected(Selection<IInventoryCell> s, IInventoryCell? old, IInventoryCell? cell)
    {
        // A cell without a stack or without a view starts no drag, so _dragCell stays as it was
        // and later moves find nothing to carry.
        if (cell?.Stack == null || _inventoryViewModel.ViewOf(cell) is not { } view)
        {
            return;
        }

        _dragCell = cell;
        // Reset at the start rather than the end, because the drag end handler of a derived class
        // still reads it.
        DroppedOnCell = false;
        _dragItem.Init(view.Container);
        _dragItem.SetActive(true);
        // The picture is initialised from the view's container before the view is switched to its
        // empty look.
        view.SetEnabled(false);
    }

    private void OnDragMove(Selection<PointerEventData> s, PointerEventData? old, PointerEventData? e)
    {
        if (e != null && _dragCell != null)
        {
            _dragItem.MoveTo(e.Position);
        }
    }

    private void OnDropSelected(Selection<IInventoryCell> s, IInventoryCell? old, IInventoryCell? target)
    {
        var source = _inventoryViewModel.CurrentDragBegin.Item;
        // The remembered source must also be the cell of the drag in progress, so a drop after
        // ResetDrag does nothing.
        if (target == null || source?.Stack == null || ReferenceEquals(source, target) || source != _dragCell)
        {
            return;
        }

        var sourceSet = _inventoryViewModel.ViewOf(source)?.Inventories ?? source.Inventory.Inventories;
        if (sourceSet.CanDragItemTo(source, target))
        {
            // The source view shows the empty look while dragged; the move redraws both cells.
            _inventoryViewModel.ViewOf(source)?.SetEnabled(true);
            DropItem(source, target);
            DroppedOnCell = true;
        }
    }

    private void OnDragEndSelected(Selection<IInventoryCell> s, IInventoryCell? old, IInventoryCell? cell) => OnDragEnd(cell);
}
