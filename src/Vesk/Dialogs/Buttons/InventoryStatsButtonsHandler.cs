/*
 * Extends the base handler with putting items on and taking them off. A drag's target cell is
 * remembered when the view model selects one, and at the drag's end the stack goes there if the
 * pointer is over the hero picture and no cell took the stack already. A double click chooses its
 * direction by the set that owns the cell, either the character's bags or the equipment.
 */
using Vesk.App.View.Sounds;
using Vesk.Dialogs.Hud;
using Vesk.Engine.Input;
using Vesk.Engine.Ui;
using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Buttons;

/// <summary>
/// The stats page's handler: a stack dropped on the hero picture goes to its equipment cell, and a
/// double click puts a carried item on or takes a worn one off.
/// </summary>
public sealed class InventoryStatsButtonsHandler : InventoryButtonsHandler
{
    /// <summary>
    /// Lives for one drag: the selection event fills it and OnDragEnd uses it up.
    /// </summary>
    private IInventoryCell? _dropTarget;

    public InventoryStatsButtonsHandler(InventoryUiController inventoryUiController, IInventorySet? lootInventories, bool useDoubleClick)
        : base(inventoryUiController, lootInventories, useDoubleClick)
    {
        ViewModel.CurrentDragTargetSelected.Selected += OnDragTargetSelected;
    }

    /// <summary>Where the pointer is in screen pixels when a drag ends; the mouse unless a test says otherwise.</summary>
    public static Func<System.Numerics.Vector2> PointerPosition { get; set; } = () => Input.MousePosition;

    public override void Dispose()
    {
        // Detached here because the base's Subscribe doesn't know this event.
        ViewModel.CurrentDragTargetSelected.Selected -= OnDragTargetSelected;
        base.Dispose();
    }

    protected override void OnDragEnd(IInventoryCell? cell)
    {
        // Read before the base call, which runs ResetDrag and clears DragCell.
        var source = DragCell;
        base.OnDragEnd(cell);
        var target = _dropTarget;
        // Cleared before the checks, so a drag that ends without a move leaves no target for the
        // next one.
        _dropTarget = null;
        // DroppedOnCell keeps a stack that a cell already accepted from being moved a second time.
        if (DroppedOnCell || target == null || source?.Stack == null || InventoryUi.Container.StatsContainer.Rotator is not RectTransform picture)
        {
            return;
        }

        // The picture must be active as well as under the pointer, so a hidden one accepts
        // nothing.
        if (picture.SceneObject.ActiveInHierarchy && picture.ContainsScreenPoint(PointerPosition()) && source.Inventory.Inventories.CanDragItemTo(source, target))
        {
            DropItem(source, target);
        }
    }

    protected override void OnDoubleClick(IInventoryCell cell)
    {
        if (cell.Stack is not { } stack)
        {
            return;
        }

        // Cells of other sets, such as loot, match neither branch and nothing happens.
        if (ReferenceEquals(cell.Inventory.Inventories, Character.Inventories))
        {
            Play(Sound.Click);
            // Stacks marked "use" also count, provided an equipment cell carries one of their
            // tags. Equip comes last because it performs the move.
            if (Refs.InventoryStackViews.Get<InventoryStackView>(stack.Id)?.UseBehaviour is "equip" or "use"
                && FindEquipInventoryCell(stack) != null && Equip(cell))
            {
                UpdateTakeAllButton();
            }
        }
        else if (ReferenceEquals(cell.Inventory.Inventories, Character.Equip))
        {
            Play(Sound.Click);
            var carried = Character.Inventories;
            // An empty bag cell that fits is required, although MoveInto then lets the set choose
            // where the stack lands and may merge it.
            if (carried.FindEmptyCell(stack) is { } empty && cell.Inventory.Inventories.CanDragItemTo(cell, empty) && cell.CanRemove(empty))
            {
                StackMoves.MoveInto(cell, carried);
                UpdateTakeAllButton();
            }
        }
    }

    private void OnDragTargetSelected(Selection<IInventoryCell> s, IInventoryCell? old, IInventoryCell? cell) => _dropTarget = cell;
}
