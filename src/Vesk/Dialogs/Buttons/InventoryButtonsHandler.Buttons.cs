/*
 * Reacts to selection changes and to clicks on Delete, Split and Take all. A selection change
 * refreshes the buttons, the name label and the highlight of the old and new cell views. Delete
 * waits for a confirmation dialog, whose presenter stays in a field while it is open, and checks
 * the cell again before removing anything. Take all moves the loot stacks one by one into the
 * character's bags through StackMoves.
 */
using Vesk.App.View.Dialogs;
using Vesk.App.View.Sounds;
using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Buttons;

public partial class InventoryButtonsHandler
{
    private IInventoryCell? Selected => _inventoryViewModel.CurrentSelected.Item;

    private void OnSelected(Selection<IInventoryCell> s, IInventoryCell? oldCell, IInventoryCell? newCell)
    {
        RefreshButtons(newCell);
        RefreshUseButton(newCell);
        if (_inventoryUiController.Container.SelectedNameLabel is { } name)
        {
            // The label is emptied when the cell is null, has no stack, or its stack has no view
            // record.
            name.Text = newCell?.Stack is { } stack ? Refs.InventoryStackViews.Get<InventoryStackView>(stack.Id)?.LocalizedName ?? string.Empty : string.Empty;
        }

        _inventoryViewModel.ViewOf(oldCell)?.ResetBackground();
        _inventoryViewModel.ViewOf(newCell)?.SetSelect(true);
    }

    private void OnResourceChanged(Selection<IInventoryStack> s, IInventoryStack? oldStack, IInventoryStack? stack)
    {
        RefreshButtons(Selected);
        // An open confirmation is hidden once the selected cell has nothing that can be deleted.
        if (!CanDelete(Selected) && _deleteDialogPresenter != null)
        {
            _deleteDialogPresenter.Hide();
        }
    }

    private void RefreshButtons(IInventoryCell? cell)
    {
        var container = _inventoryUiController.Container;
        container.DeleteButton.ChangeInteractable(CanDelete(cell));
        container.SplitButton.ChangeInteractable(cell != null && cell.Inventory.Inventories.CanSplit(cell));
    }

    /// <summary>
    /// CanRemove gets null because the stack is leaving for no particular cell.
    /// </summary>
    private static bool CanDelete(IInventoryCell? cell) => cell?.Stack != null && cell.CanRemove(null);

    private void OnDeleteClick()
    {
        Play(Sound.Click);
        // A presenter still in the field means a confirmation is already open, so a second click
        // opens no other.
        if (Selected is not { } cell || _deleteDialogPresenter != null || DialogServices.Popup is not { } popup)
        {
            return;
        }

        var presenter = new ConfirmDialogPresenter(DeleteTerm, PopupController.OkTerm, PopupController.CancelTerm);
        presenter.SetCloseOnShade(false);
        _deleteDialogPresenter = presenter;
        popup.ShowDialog<bool>(presenter).Then(ok =>
        {
            // Cleared before the early return, so a declined dialog also lets Delete open a new
            // one later.
            _deleteDialogPresenter = null;
            if (_disposed || !ok)
            {
                return;
            }

            // The confirmation speaks of the stack that was selected when it opened; once that
            // stack left its cell nothing is deleted.
            if (cell.Stack != null && ReferenceEquals(Selected, cell) && CanDelete(cell))
            {
                cell.Inventory.Inventories.RemoveStack(cell);
                UpdateTakeAllButton();
            }
        });
    }

    private void OnSplitClick()
    {
        Play(Sound.Click);
        if (Selected is { } cell && cell.Inventory.Inventories.CanSplit(cell))
        {
            cell.Inventory.Inventories.Split(cell);
        }

        // Refreshed even when nothing was split, so the buttons match the cell's present state.
        RefreshButtons(Selected);
    }

    private void OnTakeAllClick()
    {
        Play(Sound.Click);
        if (_lootInventories == null)
        {
            return;
        }

        var moved = 0;
        // The cells are copied to a list first, because moving stacks changes the set being
        // walked.
        foreach (var cell in _lootInventories.AllCells().ToList())
        {
            if (cell.Stack != null)
            {
                moved += StackMoves.MoveInto(cell, _character.Inventories);
            }
        }

        // The sum counts items rather than stacks, so a single item merged into a bag is enough to
        // keep the notice away. Loot with no stacks also ends at zero and shows it.
        if (moved == 0)
        {
            _inventoryUiController.Container.LabelNotifyController.Show(App.View.Texts.Get(InventoryFullTerm));
        }

        UpdateTakeAllButton();
        // Runs whether or not anything moved; a listener can't take it as proof that the loot is
        // empty.
        OnTakeAll?.Invoke();
    }

    protected void Play(string sound) => DialogServices.Play(sound);
}
