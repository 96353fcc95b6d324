/*
 * Decides what the Use button does for the selected cell and carries it out. The stack's view
 * record names a behaviour: "use" evaluates the stack's script, "build" hands the cell to the
 * battle controller, and "equip" moves the stack to a matching equipment cell. CanUse answers for
 * both the button's look and the click, and every completed click ends by refreshing the buttons
 * from the current selection.
 */
using Vesk.App.View.Sounds;
using Vesk.Dialogs.Hud;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Buttons;

public partial class InventoryButtonsHandler
{
    public const string UseNoticeFormat = "-1 {0}";

    private InventoryStackView? ViewOf(IInventoryStack stack) => Refs.InventoryStackViews.Get<InventoryStackView>(stack.Id);

    /// <summary>Whether the Use button does something for the cell's stack now.</summary>
    public bool CanUse(IInventoryCell? cell)
    {
        if (cell?.Stack is not { } stack || ViewOf(stack) is not { } view)
        {
            return false;
        }

        // Building needs the battle controller, the home location and a cell from the character's
        // own bags. Equipping needs a source that isn't itself an equipment cell, and a matching
        // equipment cell that has a view and accepts the stack. Unknown behaviours give false.
        return view.UseBehaviour switch
        {
            "use" => stack.Useable,
            "build" => _battleController != null && DialogServices.Game.IsInsideHomeLocation && ReferenceEquals(cell.Inventory.Inventories, _character.Inventories),
            "equip" => cell is not EquipInventoryCell && FindEquipInventoryCell(stack) is { } equip && _inventoryViewModel.ViewOf(equip) != null
                && cell.Inventory.Inventories.CanDragItemTo(cell, equip),
            _ => false,
        };
    }

    private void RefreshUseButton(IInventoryCell? cell)
    {
        var button = _inventoryUiController.Container.UseButton;
        var usable = CanUse(cell);
        button.ChangeInteractable(usable);
        if (button.ButtonLabel is { } label)
        {
            // The record's own text is used only when the stack is usable and the text isn't
            // empty. CanUse returning true proves that cell and stack exist, which is why the null
            // checks are waived.
            var term = usable && ViewOf(cell!.Stack!) is { UseBehaviourButtonText.Length: > 0 } view ? view.UseBehaviourButtonText : UseDefaultTerm;
            label.Text = App.View.Texts.Get(term);
        }
    }

    private void OnUseClick()
    {
        Play(Sound.Click);
        // CanUse is asked again at the click, since the state may have changed after the button
        // was last refreshed.
        if (Selected is not { } cell || cell.Stack is not { } stack || ViewOf(stack) is not { } view || !CanUse(cell))
        {
            return;
        }

        switch (view.UseBehaviour)
        {
            case "use":
                stack.UseScript.Eval(new UseStackContext(_character, cell));
                // The view record was fetched before the script ran, so the name and sound are
                // still at hand if the use emptied the cell. A stack named "Rope" gives "-1 Rope".
                ShowNotice(cell, string.Format(System.Globalization.CultureInfo.InvariantCulture, UseNoticeFormat, view.LocalizedName));
                if (view.SoundUse.Length > 0)
                {
                    Play(view.SoundUse);
                }

                break;
            case "build":
                // The dialogs are closed before building begins.
                DialogServices.Popup?.HideAllDialogs();
                _battleController?.BuildFromBags(cell);
                break;
            case "equip":
                Equip(cell);
                break;
        }

        // Selected is read anew because the action can change both the selection and the cell's
        // stack.
        RefreshButtons(Selected);
        RefreshUseButton(Selected);
        UpdateTakeAllButton();
    }

    /// <summary>
    /// Returns false and changes nothing when there is no stack, no matching cell or the move is
    /// refused. The sound plays only after a move.
    /// </summary>
    protected bool Equip(IInventoryCell cell)
    {
        if (cell.Stack is not { } stack || FindEquipInventoryCell(stack) is not { } equip || !cell.Inventory.Inventories.CanDragItemTo(cell, equip))
        {
            return false;
        }

        cell.Inventory.Inventories.DragItemTo(cell, equip);
        Play(TakeLootSound);
        return true;
    }

    private void ShowNotice(IInventoryCell cell, string text)
    {
        var container = _inventoryUiController.Container;
        // Without a view there is no position to show the notice at, so it is skipped.
        if (_inventoryViewModel.ViewOf(cell) is { } view && container.NoticeLayer != null)
        {
            FloatingNotice.ShowDialogNotice(container.NoticeLayer, view.Container.Transform2D.Position, text, Models.Characters.NotifyHudType.Neutral);
        }
    }
}
