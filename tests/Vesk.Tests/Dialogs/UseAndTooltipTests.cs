/*
 * Works the inventory page with the mouse: selecting a cell and pressing Use, holding a stack for
 * its tooltip, and wearing a backpack. Items are put into the bags before the page opens, then the
 * tests compare the model's cells with what the page shows.
 */
using Vesk.Dialogs.Popup;
using Vesk.Models.Inventories;

namespace Vesk.Tests.Dialogs;

/// <summary>The Use button's actions, the long-press tooltip and a backpack put on while the bags are shown.</summary>
public sealed class UseAndTooltipTests : DialogWorld
{
    [Fact]
    public void Use_eats_one_berry_and_says_so()
    {
        var berries = Put(Hero.Inventories, 0, "berries", 3);
        Open(popup => popup.ShowInventory(InventoryTab.Stats));
        Click(CellAt(berries));
        Assert.True(Ui.UseButton.IsInteractable);
        Assert.Equal("ui.item.use", Ui.UseButton.ButtonLabel!.Text);

        Click(ButtonAt(Ui.UseButton));
        Assert.Equal(2, berries.Stack!.GetAmount());
        Assert.Contains(Ui.NoticeLayer.SceneObject.Transform.Children, child => child.SceneObject.Name == "Notice");
    }

    [Fact]
    public void Use_puts_on_an_item_that_is_worn_and_is_off_for_one_that_is_not()
    {
        var cap = Put(Hero.Inventories, 0, "leather_cap", 1);
        var stone = Put(Hero.Inventories, 1, "stone", 3);
        Open(popup => popup.ShowInventory(InventoryTab.Stats));

        // A stone has no use, so the button falls back to its default label and is off. Selecting
        // the cap afterwards must switch the same button to equip.
        Click(CellAt(stone));
        Assert.False(Ui.UseButton.IsInteractable);
        Assert.Equal("ui.inventory.use.default", Ui.UseButton.ButtonLabel!.Text);

        Click(CellAt(cap));
        Assert.Equal("ui.item.equip", Ui.UseButton.ButtonLabel!.Text);
        Click(ButtonAt(Ui.UseButton));
        Assert.True(cap.IsEmpty());
        Assert.Equal(1, Hero.Equip.StackAmount("leather_cap"));
    }

    [Fact]
    public void Holding_a_stack_shows_its_tooltip_once_and_letting_go_hides_it()
    {
        var wood = Put(Hero.Inventories, 0, "wood", 3);
        Open(popup => popup.ShowInventory(InventoryTab.Stats));
        var shown = 0;
        // Null requests are left out of the count, so only requests to show a tooltip add to it.
        Tips.ShowTooltipSignal.Bind(request => shown += request != null ? 1 : 0);
        var tooltip = Inventory.Tooltip!;

        Mouse(CellAt(wood), true);
        // Three frames are too short a hold and thirteen are enough. Ten more must not send a
        // second request, so the count stays at 1.
        Frames(3);
        Assert.False(tooltip.IsShown);
        Frames(10);
        Assert.True(tooltip.IsShown);
        Assert.Equal("item.wood.name", tooltip.Caption.Text);
        Frames(10);
        Assert.Equal(1, shown);

        Mouse(CellAt(wood), false);
        Assert.False(tooltip.IsShown);
    }

    [Fact]
    public void A_backpack_put_on_adds_its_cells_and_taken_off_gives_them_back()
    {
        var pack = Put(Hero.Inventories, 0, "backpack_small", 1);
        Open(popup => popup.ShowInventory(InventoryTab.Stats));
        var views = Ui.BackpackSlotsController.Container.Cells;
        // The cells are counted relative to this number, so the test does not depend on how many
        // the hero starts with.
        var before = views.Count(view => view.IsInitialized);

        Drag(CellAt(pack), Center(Ui.StatsContainer.Rotator));
        Assert.Equal(before + 6, views.Count(view => view.IsInitialized));
        // Six cells are added, so the last new one sits at before + 5. Once the pack is off, the
        // view at index before is the first that must be inactive again.
        Assert.True(views[before + 5].IsActive);

        // Single also checks that the backpack is the only thing worn.
        var worn = Hero.Equip.AllCells().Single(cell => !cell.IsEmpty());
        DoubleClick(CellAt(worn));
        Assert.Equal(before, views.Count(view => view.IsInitialized));
        Assert.False(views[before].IsActive);
        Assert.Equal(1, Hero.Inventories.StackAmount("backpack_small"));
    }
}
