/*
 * Drives the stats tab with simulated mouse input and checks what happens to the carried and worn
 * stacks. A test first fills cells with Put, then opens the popup, and then clicks or drags at
 * screen points worked out by CellAt, ButtonAt or Center. Outcomes are read from the model's
 * cells, from the selection and double-click state in ViewModel, and from the widgets under Ui, so
 * a gesture is followed from the pointer to the model and back to the picture.
 */
using Vesk.Dialogs.Pages;
using Vesk.Dialogs.Popup;
using Vesk.Models.Inventories;

namespace Vesk.Tests.Dialogs;

/// <summary>The backpack and equipment on the Stats tab, handled by mouse alone.</summary>
public sealed class StatsPageGestureTests : DialogWorld
{
    private StatsDialog Page => (StatsDialog)View.DialogControllers["stats"];

    [Fact]
    public void Splitting_five_leaves_three_and_puts_two_in_the_first_empty_cell()
    {
        // Cells 0, 1 and 3 are filled, which leaves a gap at cell 2. A split that put its new
        // stack after the last one would miss that gap and fail here.
        var cell = Put(Hero.Inventories, 0, "berries", 5);
        Put(Hero.Inventories, 1, "stone", 3);
        var single = Put(Hero.Inventories, 3, "flint", 1);
        Open(popup => popup.ShowInventory(InventoryTab.Stats));

        Click(CellAt(single));
        Assert.Same(single, ViewModel.CurrentSelected.Item);
        // One item cannot be divided, so the button stays off although there is an empty cell.
        Assert.False(Ui.SplitButton.IsInteractable);

        Click(CellAt(cell));
        Assert.Same(cell, ViewModel.CurrentSelected.Item);
        Assert.True(Ui.SplitButton.IsInteractable);
        Click(ButtonAt(Ui.SplitButton));
        // The odd item stays behind: 5 becomes 3 in the source and 2 in the new stack.
        Assert.Equal((3, 2), (cell.Stack!.GetAmount(), Carried(2).Stack!.GetAmount()));
        Assert.Equal("3", Ui.BackpackSlotsController.Container.Cells[0].Container.CountLabel!.Text);
        Assert.Equal("2", Ui.BackpackSlotsController.Container.Cells[2].Container.CountLabel!.Text);
    }

    [Fact]
    public void A_stack_that_finds_no_empty_cell_cannot_be_split()
    {
        // Five stones could be divided, as the five berries above are, so it is the lack of an
        // empty cell that keeps the button off.
        for (var i = 0; i < Hero.Inventories.CellsCount(); i++)
        {
            Put(Hero.Inventories, i, "stone", 5);
        }

        Open(popup => popup.ShowInventory(InventoryTab.Stats));
        Click(CellAt(Carried(0)));
        Assert.False(Ui.SplitButton.IsInteractable);
    }

    [Fact]
    public void Dropping_ten_on_a_stack_with_room_for_four_moves_four_and_selects_the_target()
    {
        var source = Put(Hero.Inventories, 0, "wood", 10);
        // The target can take 4 more before it reaches 40, so 4 of the 10 move and 6 stay in the
        // source.
        var target = Put(Hero.Inventories, 4, "wood", 36);
        Open(popup => popup.ShowInventory(InventoryTab.Stats));
        var moves = new List<(string, int)>();
        // Records the amount that the handler reports as moved, which must be 4 and not the 10
        // that were dragged.
        Page.ButtonsHandler!.ItemDroped += (_, _, id, amount) => moves.Add((id, amount));

        Drag(CellAt(source), CellAt(target));

        Assert.Equal([("wood", 4)], moves);
        Assert.Equal((6, 40), (source.Stack!.GetAmount(), target.Stack!.GetAmount()));
        Assert.Same(target, ViewModel.CurrentSelected.Item);
        Assert.False(Ui.DragAndDropCellController.Container.Root.ActiveSelf);
    }

    [Fact]
    public void Dragging_the_axe_onto_the_weapon_slot_equips_it_and_the_attack_rises()
    {
        var axe = Put(Hero.Inventories, 2, "stone_axe", 1);
        Put(Hero.Inventories, 3, "wood", 7);
        Open(popup => popup.ShowInventory(InventoryTab.Stats));
        // Counted over bags and equipment together, so comparing it after the drag shows that
        // equipping neither loses nor duplicates an item.
        var before = Totals(Hero.Inventories, Hero.Equip);
        var attack = Ui.StatsContainer.AttackLabel;
        var shown = attack.AmountStat.Text;

        // The slot is found by its tag, so the test does not depend on the order of the equipment
        // cells.
        Drag(CellAt(axe), CellAt(Hero.Equip.AllCells().First(c => ((TagInventoryCell)c).Tag == "weapon")));

        Assert.True(axe.IsEmpty());
        Assert.Equal("stone_axe", Inventory.GetWeaponCell().Stack?.Id);
        Assert.Equal(before, Totals(Hero.Inventories, Hero.Equip));
        // The model is checked straight after the drag, but the label gets a frame to take up the
        // new weapon's damage.
        Frames(1);
        Assert.NotEqual(shown, attack.AmountStat.Text);
        Assert.Equal((Hero.Weapon!.Damage).ToString(System.Globalization.CultureInfo.InvariantCulture), attack.AmountStat.Text);
        Assert.True(attack.IsAnimating);
        Assert.Equal(attack.IncreaseColor, attack.AmountStat.Color);
    }

    [Fact]
    public void Dropping_a_stack_on_the_hero_picture_puts_it_on_and_a_double_click_takes_it_off()
    {
        var armour = Put(Hero.Inventories, 0, "leather_armor", 1);
        Open(popup => popup.ShowInventory(InventoryTab.Stats));

        Drag(CellAt(armour), Center(Ui.StatsContainer.Rotator));
        // Single throws unless exactly one equipment cell is filled. The drop named no slot, so
        // the "chest" tag checked next shows that the slot was chosen to suit the item.
        var worn = Hero.Equip.AllCells().Single(c => !c.IsEmpty());
        Assert.Equal(("leather_armor", "chest"), (worn.Stack!.Id, ((TagInventoryCell)worn).Tag));
        Assert.True(armour.IsEmpty());

        DoubleClick(CellAt(worn));
        Assert.True(worn.IsEmpty());
        Assert.Equal(1, Hero.Inventories.StackAmount("leather_armor"));
    }

    [Fact]
    public void A_drag_released_outside_every_cell_moves_nothing()
    {
        var cell = Put(Hero.Inventories, 0, "wood", 10);
        Open(popup => popup.ShowInventory(InventoryTab.Stats));
        Drag(CellAt(cell), new System.Numerics.Vector2(40, 40));
        Assert.Equal(10, cell.Stack!.GetAmount());
        // The icon must be visible in its cell again once the drag has come to nothing.
        Assert.True(ViewModel.Slots[cell].Container.Icon.Enabled);
    }

    [Fact]
    public void Two_quick_clicks_are_a_double_click_and_two_slow_ones_select_and_deselect()
    {
        var cell = Put(Hero.Inventories, 0, "wood", 10);
        Open(popup => popup.ShowInventory(InventoryTab.Stats));
        var doubles = 0;
        ViewModel.CurrentDoubleClick.Selected += (_, _, _) => doubles++;

        // Separate Click calls count as slow ones: the first selects the cell, the second clears
        // the selection, and neither may add to the double-click count.
        Click(CellAt(cell));
        Assert.Same(cell, ViewModel.CurrentSelected.Item);
        Click(CellAt(cell));
        Assert.Null(ViewModel.CurrentSelected.Item);

        DoubleClick(CellAt(cell));
        Assert.Equal(1, doubles);
        Assert.Null(ViewModel.CurrentSelected.Item);
    }

    [Fact]
    public void Pressing_delete_twice_opens_one_confirmation()
    {
        var cell = Put(Hero.Inventories, 0, "wood", 10);
        Open(popup => popup.ShowInventory(InventoryTab.Stats));
        Click(CellAt(cell));
        Assert.True(Ui.DeleteButton.IsInteractable);
        Click(ButtonAt(Ui.DeleteButton));
        // The confirmation is already open when this second click comes. Nothing has been
        // confirmed, so all ten pieces of wood must still be there.
        Click(ButtonAt(Ui.DeleteButton));
        Assert.Single(Popup.Dialogs.OfType<Vesk.App.View.Dialogs.ConfirmDialogPresenter>());
        Assert.True(Page.ButtonsHandler!.IsDeleteConfirmOpen);
        Assert.Equal(10, cell.Stack!.GetAmount());
    }
}
