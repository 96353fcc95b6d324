/*
 * Plays one purchase from start to end with clicks alone: choose the crate, buy it, reveal its
 * goods, confirm, then take them from the storage tab. Each dialog opens out of the one before, so
 * the steps depend on their order. FrameUntil waits where a dialog or reveal takes an unknown
 * number of frames, and Step names the click that failed. The purchase is the fake one from
 * StoreWorld, which applies the offer without saving.
 */
using Vesk.Dialogs.Store;
using Vesk.Models.Inventories;
using static Vesk.Dialogs.Store.StoreDialogPresenter;

namespace Vesk.Tests.Dialogs.Store;

/// <summary>The store played by mouse alone: buy a crate, open it, take its goods from the storage.</summary>
public sealed class StorePlayThroughTests : StoreWorld
{
    [Fact]
    public void A_crate_is_bought_opened_and_taken_into_the_bags_by_clicks()
    {
        var dialogs = BuildDialogs();
        var store = dialogs.StoreDialog;
        Gold = 4;
        // Opening on another tab makes the first click a real change of tab.
        Popup.ShowStore((int)StoreTab.Coins);
        Frame(10);

        Step("the gear tab", () => Click(store.Tabs.Buttons[0].Button));
        Step("the crate's tile", () => Click(((StorePanelView)store.Tabs.Buttons[0].Content!).Items[2].Button));
        Frame(10);
        Step("buy", () => Click(dialogs.ItemInfoDialog.ButtonsView.Button1));
        // Being shown is not enough: a click counts only once the canvas is interactable.
        FrameUntil(() => dialogs.GachaDialog.IsShown && dialogs.GachaDialog.RootCanvas.Interactable, "the crate after the purchase");
        // The crate costs 3 of the 4 coins.
        Assert.Equal(1, Gold);

        for (var reveal = 0; reveal < 3; reveal++)
        {
            Step("open " + (reveal + 1), () => Click(dialogs.GachaDialog.OpenButton));
            FrameUntil(() => !dialogs.GachaDialog.IsPlaying, "reveal " + (reveal + 1));
        }

        // After the third reveal the same button closes the crate instead of opening more.
        Step("close the crate", () => Click(dialogs.GachaDialog.OpenButton));
        FrameUntil(() => dialogs.BuySuccessDialog.IsShown && dialogs.BuySuccessDialog.RootCanvas.Interactable, "the success picture after the crate");
        Step("ok", () => Click(dialogs.BuySuccessDialog.OkButton));
        Frame(12);
        Assert.Equal([typeof(StoreDialogPresenter)], Popup.Dialogs.Select(d => d.GetType()));

        Step("the storage tab", () => Click(store.Tabs.Buttons[StoreDialogView.StorageTabIndex].Button));
        var panel = (StoragePanelView)store.Tabs.Buttons[StoreDialogView.StorageTabIndex].Content!;
        Assert.Equal(3, panel.Rows.Count(r => r.IsShown));
        var carried = Player.Character.Inventories.AllCells().Count(c => !c.IsEmpty());
        // The row is looked up afresh on each pass because taking goods changes the rows. The loop
        // ends when no shown row can be taken from, and the cap of ten keeps a row that never
        // empties from looping forever.
        for (var taps = 0; taps < 10 && panel.Rows.FirstOrDefault(r => r.IsShown && r.ButtonTake.IsEnabled) is { } row; taps++)
        {
            Step("take " + row.Title.Text, () => Click(row.ButtonTake.Button));
            Frame(1);
        }

        // What the bags had no room for waits, marked full.
        Assert.All(panel.Rows.Where(r => r.IsShown), r => Assert.True(r.FullMark.ActiveSelf));
        Assert.True(Player.Inbox.Count < 3);
        Assert.True(Player.Character.Inventories.AllCells().Count(c => !c.IsEmpty()) > carried);
        Step("close the store", () => Click(store.CloseButton!));
        Frame(12);
        Assert.Empty(Popup.Dialogs);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Assertion failures pass through unwrapped so that their own message is reported; other
    /// exceptions are wrapped with the step's name.
    /// </summary>
    private static void Step(string what, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e) when (e is not Xunit.Sdk.XunitException)
        {
            throw new InvalidOperationException("Step '" + what + "' failed", e);
        }
    }
}
