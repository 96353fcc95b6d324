/*
 * Checks how deliveries move from the player's inbox to the bags through the storage tab. Tests
 * put deliveries into Player.Inbox, open the store on that tab and read the rows, the tab's
 * counter and the bags. The panel is reached through the tab's content, and its rows are reused
 * when the store is opened again, so a row must always be judged by what it shows at that moment.
 */
using Vesk.Dialogs.Store;
using Vesk.Models.Inventories;
using static Vesk.Dialogs.Store.StoreDialogPresenter;

namespace Vesk.Tests.Dialogs.Store;

/// <summary>The storage tab: deliveries taken in parts as the bags allow, rows pooled, newest on top.</summary>
public sealed class StorageTests : StoreWorld
{
    private readonly StoreDialogsView _dialogs;

    public StorageTests()
    {
        _dialogs = BuildDialogs();
    }

    private StoragePanelView Panel => (StoragePanelView)_dialogs.StoreDialog.Tabs.Buttons[StoreDialogView.StorageTabIndex].Content!;

    private StoreTabButton StorageTab => _dialogs.StoreDialog.Tabs.Buttons[StoreDialogView.StorageTabIndex];

    [Fact]
    public void Twenty_five_of_a_ten_stack_are_taken_ten_ten_and_five_and_the_row_then_goes()
    {
        Player.Inbox.Add("meat_cooked", 25);
        OpenStorage();
        var row = Assert.Single(Panel.Rows);
        Assert.Equal("25", row.CountLabel.Text);
        Assert.True(row.CountLabel.SceneObject.ActiveSelf);
        // The character may already carry some of this, so the amounts taken are measured from
        // here.
        var carried = Core.CarriedStackAmount("meat_cooked");

        var left = new List<string>();
        for (var tap = 0; tap < 3; tap++)
        {
            Click(row.ButtonTake.Button);
            Frame(1);
            // Notes what is left in the inbox and what was taken so far; the two always add up to
            // 25, so nothing is lost between them.
            left.Add(Player.Inbox.Items.Sum(i => i.Count) + "/" + (Core.CarriedStackAmount("meat_cooked") - carried));
        }

        Assert.Equal(["15/10", "5/20", "0/25"], left);
        Assert.Equal(0, Player.Inbox.Count);
        // The row object outlives its delivery: it is hidden, and the empty note takes its place.
        Assert.False(row.IsShown);
        Assert.False(StorageTab.CounterRoot!.ActiveSelf);
        Assert.True(Panel.EmptyNote!.ActiveSelf);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Full_bags_show_the_full_mark_until_any_room_is_freed()
    {
        var set = Player.Character.Inventories;
        while (set.CanAdd("stone"))
        {
            var stone = InventoryStackFactory.Create("stone");
            // Raises the new stack to its maximum, so each pass uses up as much room as one stack
            // can. The loop ends when not even one more stone fits.
            stone.ChangeAmount(stone.MaxAmount() - stone.GetAmount());
            set.AddStack(stone);
        }

        Player.Inbox.Add("spear", 1);
        OpenStorage();
        var row = Assert.Single(Panel.Rows);
        Assert.True(row.FullMark.ActiveSelf);
        Assert.False(row.ButtonTake.IsEnabled);
        Assert.False(row.CountLabel.SceneObject.ActiveSelf); // a spear does not stack
        // The button is disabled, so this click must leave the spear in the inbox.
        Click(row.ButtonTake.Button);
        Assert.Equal(1, Player.Inbox.Count);

        // Freeing room by other means than the store must be noticed by the open tab within two
        // frames.
        Core.RemoveCarriedStack("stone", 40);
        Frame(2);
        Assert.False(row.FullMark.ActiveSelf);
        Assert.True(row.ButtonTake.IsEnabled);
    }

    [Fact]
    public void A_delivery_made_while_the_store_is_closed_is_on_top_and_rows_are_reused()
    {
        Player.Inbox.Add("wood", 5);
        OpenStorage();
        CloseStore();

        // Ten seconds later, so the two deliveries have different times and newest first has a
        // definite meaning.
        Clock.SyncTime(Clock.Now + 10);
        Player.Inbox.Add("stone", 7);
        OpenStorage();
        Assert.Equal(["VeskUI/stone-pile", "VeskUI/wood-pile"], Panel.Rows.Select(r => ((StorageItemPresenter)r.BasePresenter!).Icon));
        // Two rows for two deliveries, although the first was shown twice. Opening the store once
        // more must not add to the pool.
        Assert.Equal(2, Panel.ItemsPool.Count);
        CloseStore();
        OpenStorage();
        Assert.Equal(2, Panel.ItemsPool.Count);

        // One that arrives while the tab is open goes on top at once.
        Clock.SyncTime(Clock.Now + 10);
        Player.Inbox.Add("flint", 2);
        Frame(2);
        Assert.Equal("item.flint.name", Panel.Rows[0].Title.Text);
        Assert.Equal(3, Panel.Rows.Count(r => r.IsShown));
        Assert.Equal("3", StorageTab.Counter!.Text);
    }

    private void OpenStorage()
    {
        Popup.ShowStore((int)StoreTab.Storage);
        Frame(10);
    }

    private void CloseStore()
    {
        // Single throws unless the store is the one open dialog, so a stray dialog fails the test
        // here.
        Popup.Dialogs.Single().Close();
        Frame(12);
    }
}
