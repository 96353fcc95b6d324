/*
 * Exercises the loot page through real clicks on an opened popup. Each test builds a loot
 * inventory, opens it with OpenLoot and checks both the stacks and the popup's state. The source
 * passed to OpenLoot matters: "character" marks a body, whose popup closes some frames after Take
 * all empties it, while "loot" marks a chest, which stays open. Totals taken before and after a
 * move show that no item was lost or doubled.
 */
using Vesk.App.Flow;
using Vesk.Dialogs.Pages;
using Vesk.Dialogs.Popup;
using Vesk.Models.Inventories;

namespace Vesk.Tests.Dialogs;

/// <summary>Looting a chest or a body from the Custom tab: Take all, double clicks and the body's closing.</summary>
public sealed class LootPageTests : DialogWorld
{
    private LootDialog Page => (LootDialog)View.DialogControllers["loot"];

    [Fact]
    public void Take_all_with_full_bags_moves_nothing_and_says_so()
    {
        // Stone in each free cell leaves the wood neither an empty cell nor a stack to join.
        FillBags("stone", 40);
        var loot = NewLoot();
        Put(loot, 0, "wood", 5);
        OpenLoot(loot, "loot");
        var before = Totals(loot, Hero.Inventories);

        Click(ButtonAt(Ui.TakeAllButton!));

        Assert.Equal(5, loot.StackAmount("wood"));
        Assert.Equal(before, Totals(loot, Hero.Inventories));
        Assert.Equal("ui.notify.inventory_full", Ui.LabelNotifyController.Label.Text);
        Assert.True(Presenter.IsShown);
    }

    [Fact]
    public void Take_all_with_room_for_part_moves_that_part_and_keeps_the_rest_in_the_chest()
    {
        FillBags("stone", 40);
        // Cell 5 becomes the only place with room. Its 35 wood takes 5 more to reach 40, so 12 - 5
        // = 7 stay behind, and the meat and flint find no cell at all.
        Hero.Inventories.RemoveStack(Carried(5));
        Put(Hero.Inventories, 5, "wood", 35);
        var loot = NewLoot();
        Put(loot, 0, "wood", 12);
        Put(loot, 1, "meat_cooked", 3);
        Put(loot, 2, "flint", 4);
        OpenLoot(loot, "loot");
        var before = Totals(loot, Hero.Inventories);

        Click(ButtonAt(Ui.TakeAllButton!));

        // Five wood top up the stack; what found no room stays in the chest.
        Assert.Equal((7, 3, 4), (loot.StackAmount("wood"), loot.StackAmount("meat_cooked"), loot.StackAmount("flint")));
        Assert.Equal(before, Totals(loot, Hero.Inventories));
        // A partial move counts as success, so the full bags notice must not appear.
        Assert.Equal(string.Empty, Ui.LabelNotifyController.Label.Text);
    }

    [Fact]
    public void Emptying_a_body_with_take_all_closes_the_popup_a_moment_later()
    {
        var body = NewLoot();
        Put(body, 0, "meat_cooked", 2);
        OpenLoot(body, "character");
        // No frames are waited here, so the next check sees the popup before the delayed close;
        // the 20 frames after it let the close happen.
        Click(ButtonAt(Ui.TakeAllButton!), pause: 0);
        Assert.True(Presenter.IsShown);
        Frames(20);
        Assert.False(Presenter.IsShown);
        Assert.Equal(2, Hero.Inventories.StackAmount("meat_cooked"));
    }

    [Theory]
    [InlineData("loot", false)]
    [InlineData("character", true)]
    public void Only_a_body_emptied_by_take_all_closes(string source, bool closes)
    {
        var loot = NewLoot();
        Put(loot, 0, "flint", 2);
        OpenLoot(loot, source);
        Click(ButtonAt(Ui.TakeAllButton!), pause: 20);
        Assert.Equal(!closes, Presenter.IsShown);
    }

    [Fact]
    public void Leaving_the_tab_right_after_emptying_a_body_cancels_the_close()
    {
        var body = NewLoot();
        Put(body, 0, "flint", 2);
        OpenLoot(body, "character");
        // The close is already pending at this point. Changing the tab before it is due must
        // cancel it, or the popup would vanish under the stats page.
        Click(ButtonAt(Ui.TakeAllButton!), pause: 0);
        Presenter.SelectTab(InventoryTab.Stats);
        Frames(20);
        Assert.True(Presenter.IsShown);
        Assert.False(Page.IsShown);
    }

    [Fact]
    public void A_double_click_moves_a_stack_between_the_bags_and_the_chest()
    {
        var loot = NewLoot();
        // Put hands back the cell, which later serves both to find the slot on screen and to see
        // whether it was emptied.
        var found = Put(loot, 0, "spear", 1);
        var mine = Put(Hero.Inventories, 0, "berries", 4);
        OpenLoot(loot, "loot");

        DoubleClick(CellAt(found));
        Assert.Equal(1, Hero.Inventories.StackAmount("spear"));
        Assert.True(found.IsEmpty());

        DoubleClick(CellAt(mine));
        Assert.Equal(4, loot.StackAmount("berries"));
        Assert.Equal(0, Hero.Inventories.StackAmount("berries"));
    }

    [Fact]
    public void Opening_a_chest_over_the_stats_tab_swaps_the_page_without_a_second_popup()
    {
        Open(popup => popup.ShowInventory(InventoryTab.Stats));
        Assert.True(Ui.StatsContainer.Root.ActiveSelf);
        var loot = NewLoot();
        OpenLoot(loot, "loot");
        // The chest reuses the open popup, so the count of dialogs stays at one.
        Assert.Single(Popup.Dialogs);
        Assert.False(Ui.StatsContainer.Root.ActiveSelf);
        Assert.Same(Page, View.CurrentLegacyDialog);
        Assert.True(View.Tabs.Buttons[0].Root.ActiveSelf);

        Presenter.Close();
        Frames(40);
        // After closing it is enough that a parent is inactive, hence ActiveInHierarchy. After
        // reopening, the loot tab itself must be off, hence ActiveSelf below.
        Assert.False(View.Tabs.Buttons[1].Root.ActiveInHierarchy);
        Open(popup => popup.ShowInventory(InventoryTab.Stats));
        Assert.False(View.Tabs.Buttons[0].Root.ActiveSelf);
    }

    [Fact]
    public void The_tabs_switch_pages_and_the_selected_tab_does_nothing()
    {
        var loot = NewLoot();
        Put(loot, 0, "wood", 3);
        OpenLoot(loot, "loot");
        var stats = (StatsDialog)View.DialogControllers["stats"];
        Click(Center(View.Tabs.Buttons[1].Root.GetComponent<Vesk.Engine.Ui.RectTransform>()!));
        Assert.Same(stats, View.CurrentLegacyDialog);
        Assert.False(Ui.LootSlotsController.Container.Root.ActiveSelf);
        // The handler's identity shows whether the page was set up again: a click on the selected
        // tab must keep the same object, and leaving the page must clear it.
        var handler = stats.ButtonsHandler;

        Click(Center(View.Tabs.Buttons[1].Root.GetComponent<Vesk.Engine.Ui.RectTransform>()!));
        Assert.Same(handler, stats.ButtonsHandler);

        Click(Center(View.Tabs.Buttons[0].Root.GetComponent<Vesk.Engine.Ui.RectTransform>()!));
        Assert.Same(Page, View.CurrentLegacyDialog);
        Assert.Null(stats.ButtonsHandler);
        Assert.True(Ui.TakeAllButton!.IsInteractable);
    }

    private void OpenLoot(IInventorySet set, string source) => Open(popup => popup.ShowInventory(new DialogParams("loot", new Dictionary<string, object?>
    {
        ["inventories"] = set,
        ["title_icon"] = "VeskUI/ui_loot",
        ["loot_source"] = source,
    })));

    /// <summary>
    /// Fills only the empty cells, so stacks placed earlier keep their place and amount.
    /// </summary>
    private void FillBags(string id, int amount)
    {
        for (var i = 0; i < Hero.Inventories.CellsCount(); i++)
        {
            if (Carried(i).IsEmpty())
            {
                Put(Hero.Inventories, i, id, amount);
            }
        }
    }
}
