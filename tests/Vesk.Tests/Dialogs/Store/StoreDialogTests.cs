/*
 * Drives the store dialog on the headless host, by mouse clicks and by changes to the player's
 * data, and checks what the views then show. The constructor builds the dialogs, and most tests
 * open the store through Popup, run frames until it has settled and read the tabs under View.
 * Changes to gold, the inbox or a resource also need a frame or two before the views are read.
 * Where no screen is needed, a test makes a presenter directly and reads its properties.
 */
using Vesk.Dialogs.Store;
using static Vesk.Dialogs.Store.StoreDialogPresenter;

namespace Vesk.Tests.Dialogs.Store;

/// <summary>The store dialog: one presenter for the run, its tabs, tiles, balance and storage counter.</summary>
public sealed class StoreDialogTests : StoreWorld
{
    private readonly StoreDialogsView _dialogs;

    /// <summary>
    /// The base constructor has loaded the game by now, so the scene and Popup are there to build
    /// on. xUnit makes a new instance for each test, so no test sees a tab or balance left by
    /// another.
    /// </summary>
    public StoreDialogTests()
    {
        _dialogs = BuildDialogs();
    }

    private StoreDialogView View => _dialogs.StoreDialog;

    /// <summary>
    /// StoreTab.None asks for no particular tab: the first opening lands on Equipment, and a later
    /// one returns to the tab left selected. Assert.Same holds because the same presenter comes
    /// back after a close, which is how the selection survives.
    /// </summary>
    [Fact]
    public void The_store_keeps_its_tab_between_openings_and_never_stacks_twice()
    {
        Popup.ShowStore((int)StoreTab.None);
        Frame(10);
        var store = Assert.IsType<StoreDialogPresenter>(Assert.Single(Popup.Dialogs));
        Assert.Equal((int)StoreTab.Equipment, store.SelectedTabButtonIndex);
        Assert.True(View.Tabs.Buttons[0].PanelGO!.ActiveSelf);

        // Asking for a tab while the store is open must switch the tab on the presenter already
        // there, not add a second dialog.
        Popup.ShowStore((int)StoreTab.Coins);
        Frame(2);
        Assert.Same(store, Assert.Single(Popup.Dialogs));
        Assert.True(View.Tabs.Buttons[1].PanelGO!.ActiveSelf);
        Assert.False(View.Tabs.Buttons[0].PanelGO!.ActiveSelf);
        Assert.Equal(View.Tabs.ActiveLabelColor, View.Tabs.Buttons[1].Label!.Color);

        Click(View.Tabs.Buttons[3].Button);
        Assert.Equal((int)StoreTab.Experience, store.SelectedTabButtonIndex);
        store.Close();
        // The dialog leaves the list only once its closing has run; 12 frames at a step of 1/30
        // give it 0.4 seconds.
        Frame(12);
        Assert.Empty(Popup.Dialogs);

        Popup.ShowStore((int)StoreTab.None);
        Frame(10);
        Assert.Same(store, Assert.Single(Popup.Dialogs));
        Assert.Equal((int)StoreTab.Experience, store.SelectedTabButtonIndex);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1<space=0.5em>000")]
    [InlineData(1_200_000, "1<space=0.5em>200<space=0.5em>000")]
    [InlineData(41.6, "42")]
    public void The_balance_groups_thousands_with_a_half_em_gap(double amount, string shown)
    {
        var store = new StoreDialogPresenter();
        Assert.Equal(shown, store.FormatCoins(amount));
        // Gold is whole, so 41.6 becomes 41 here while FormatCoins rounds the same amount to 42.
        // The expected balance is therefore formatted from the truncated value and not taken from
        // the shown argument.
        Gold = (int)amount;
        Assert.Equal(store.FormatCoins((int)amount), store.DonutAmount);
    }

    [Fact]
    public void The_storage_counter_and_the_balance_follow_their_models()
    {
        Popup.ShowStore((int)StoreTab.Equipment);
        Frame(10);
        var storage = View.Tabs.Buttons[StoreDialogView.StorageTabIndex];
        Assert.False(storage.CounterRoot!.ActiveSelf);
        Assert.Equal("5", View.MoneyLabel.Text);

        // The counter follows the number of inbox entries, not of items: three pieces of meat in
        // one stack read as 1. With an empty inbox the counter is hidden altogether.
        Player.Inbox.Add("meat_cooked", 3);
        Gold = 1234;
        Frame(2);
        Assert.True(storage.CounterRoot.ActiveSelf);
        Assert.Equal("1", storage.Counter!.Text);
        Assert.Equal("1<space=0.5em>234", View.MoneyLabel.Text);
    }

    [Fact]
    public void A_tab_shows_a_tile_per_offer_with_its_price_ribbon_and_a_one_line_text()
    {
        Popup.ShowStore((int)StoreTab.Equipment);
        Frame(10);
        var panel = (StorePanelView)View.Tabs.Buttons[0].Content!;
        Assert.Equal("equipment", panel.TabId);
        // The panel has six tiles and the tab three offers, so the spare tiles are hidden and stay
        // in the list.
        Assert.Equal([true, true, true, false, false, false], panel.Items.Select(t => t.Root.ActiveSelf));
        var kit = panel.Items[1];
        Assert.Equal("bank.hunter_kit.name", kit.Title.Text);
        Assert.Equal("5", kit.PriceCurrent.Text);
        Assert.True(kit.NewRibbon!.ActiveSelf);
        Assert.False(panel.Items[0].NewRibbon!.ActiveSelf);

        var tile = new StoreItemPresenter("equipment", 0);
        Assert.Equal("Images/offer_axe", tile.Icon);
        // An unknown tab id fails in the constructor, before any property is read.
        Assert.Throws<KeyNotFoundException>(() => new StoreItemPresenter("no_such_tab", 0));
    }

    [Fact]
    public void An_offer_that_stops_being_available_shows_its_state_within_a_frame()
    {
        Popup.ShowStore((int)StoreTab.Experience);
        Frame(10);
        var boost = ((StorePanelView)View.Tabs.Buttons[3].Content!).Items[0];
        Assert.True(boost.PriceBlock.ActiveSelf);
        Assert.True(boost.Button.Interactable);

        // The resource holds the moment the boost ends, not its length, so Clock.Now + 600 is a
        // boost with ten minutes left. While it runs, the offer cannot be bought and the state
        // text takes the place of the price.
        Player.Resources["experience_boost_ts"]!.Amount = Clock.Now + 600;
        Frame(1);
        Assert.False(boost.PriceBlock.ActiveSelf);
        Assert.True(boost.StateBlock.ActiveSelf);
        Assert.False(boost.Button.Interactable);
        Assert.Equal(StoreItemPresenter.StateTerm, boost.StateText.Text);
    }

    [Fact]
    public void A_tile_opens_the_single_or_the_multi_reward_dialog_by_its_rewards()
    {
        Popup.ShowStore((int)StoreTab.Equipment);
        Frame(10);
        var tiles = ((StorePanelView)View.Tabs.Buttons[0].Content!).Items;
        Click(tiles[0].Button);
        var single = Assert.IsType<StoreSingleItemInfoDialogPresenter>(Popup.Dialogs.Last());
        Assert.Equal("stone_axe", single.StackPresenter.Stack!.Id);
        Assert.False(single.StackPresenter.IsCountVisible);
        single.Close();
        // Clicks go to a screen position, so the first dialog has to be gone before the tile
        // beneath is clicked again.
        Frame(12);

        Click(tiles[1].Button);
        var multi = Assert.IsType<StoreItemInfoDialogPresenter>(Popup.Dialogs.Last());
        Frame(10);
        // Three rewards lead to the multi-reward dialog, where three of the six cells are filled
        // and the others hidden.
        Assert.Equal(3, multi.StacksCount);
        Assert.Equal([true, true, true, false, false, false], _dialogs.ItemInfoDialog.Cells.Select(c => c.SceneObject.ActiveSelf));
        Assert.Equal(StoreItemInfoDialogPresenter.HintContainsTerm, multi.Hint);
    }

    [Fact]
    public void The_single_dialog_shows_coins_in_place_of_a_stack_and_its_own_picture_without_either()
    {
        var coins = new StoreSingleItemInfoDialogPresenter(Bank.FindItem("coins_small")!);
        Assert.True(coins.IsXpIconVisible);
        Assert.Equal("Images/coins", coins.XpIconPath);

        // Only the coin reward is overridden, to 40. That is enough to put a coin cell where the
        // stack would be and to turn the large picture off, while the message still comes from the
        // shipped offer.
        var withDonut = new StoreSingleItemInfoDialogPresenter(new TestOffer(Bank.FindItem("meat_pack")!) { Donut = 40 });
        var cell = Assert.IsType<DonutItemPresenter>(withDonut.StackPresenter);
        Assert.Equal(DonutItemPresenter.CoinSprite, cell.Sprite);
        Assert.Equal("40", cell.Count);
        Assert.True(cell.IsCountVisible);
        Assert.False(withDonut.IsXpIconVisible);
        Assert.Equal("bank.meat_pack.text", withDonut.Message);
    }
}
