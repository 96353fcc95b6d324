/*
 * Follows a purchase from the info dialog's buttons to the gold, the inbox and the dialog that
 * comes next. Tests set the balance, show an offer and click; Purchases, the fake behind the
 * buttons, counts calls and can hold, fail or refuse one through Hold, Failure and Answer. A
 * purchase that works closes the info dialog and shows the success dialog, with the crate shown in
 * between for a gacha offer.
 */
using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Small;
using Vesk.Dialogs.Store;

namespace Vesk.Tests.Dialogs.Store;

/// <summary>Buying from an offer's info dialog, through the buy buttons as a player clicks them.</summary>
public sealed class StoreBuyingTests : StoreWorld
{
    private readonly StoreDialogsView _dialogs;

    public StoreBuyingTests()
    {
        _dialogs = BuildDialogs();
    }

    /// <summary>
    /// The pack costs 2: a balance of 2 drops to 0, while a balance of 1 stays as it is and no
    /// purchase is even attempted.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void The_exact_balance_buys_and_one_coin_short_says_so(int gold, bool bought)
    {
        Gold = gold;
        var offer = Bank.FindItem("meat_pack")!;
        var info = new StoreSingleItemInfoDialogPresenter(offer);
        Popup.ShowDialog(info);
        Frame(10);
        Click(_dialogs.SingleInfoDialog.ButtonsView.Button1);
        Frame(12);

        // The info dialog closes in both cases; what differs is the dialog that replaces it.
        Assert.False(info.IsShown);
        Assert.Equal(bought ? 1 : 0, Purchases.Calls);
        Assert.Equal(bought ? 0 : 1, Gold);
        Assert.Equal(bought ? 1 : 0, Player.Inbox.Count);
        var shown = Assert.Single(Popup.Dialogs);
        if (bought)
        {
            Assert.IsType<StoreBuySuccessDialogPresenter>(shown);
            Assert.Equal("bank.success.resources", ((StoreBuySuccessDialogPresenter)shown).Text);
        }
        else
        {
            Assert.Equal(StoreDialogBuyButtonsPresenter.NotEnoughMoneyPrefix, Assert.IsType<MessageDialogPresenter>(shown).UiPrefix);
        }

        Assert.Empty(Errors);
    }

    [Fact]
    public void A_double_click_buys_once_and_the_dialog_takes_no_taps_meanwhile()
    {
        Gold = 10;
        // Keeps the purchase pending until Complete is called, so the state in between can be
        // examined.
        Purchases.Hold = true;
        var info = new StoreSingleItemInfoDialogPresenter(Bank.FindItem("meat_pack")!);
        Popup.ShowDialog(info);
        Frame(10);
        var buttons = _dialogs.SingleInfoDialog.ButtonsView;
        Click(buttons.Button1);
        Click(buttons.Button1);
        // Calls the handler past the buttons, so the second purchase must be stopped by the
        // presenter too and not just by the disabled view.
        info.BuyButtonsPresenter.OnBuy1Clicked();

        Assert.Equal(1, Purchases.Calls);
        Assert.False(buttons.PopupCanvasGroup.Interactable);
        Assert.Equal(StoreDialogBuyButtonsView.PurchasingAlpha, buttons.ButtonsCanvasGroup.Alpha);
        Assert.True(info.IsShown);

        // Until it is saved, the purchase says nothing; then the reward follows.
        Purchases.Complete();
        Frame(12);
        Assert.Equal(8, Gold);
        Assert.IsType<StoreBuySuccessDialogPresenter>(Assert.Single(Popup.Dialogs));
    }

    [Fact]
    public void A_purchase_that_fails_before_it_applies_takes_nothing_and_one_refused_keeps_the_dialog()
    {
        Gold = 5;
        var offer = Bank.FindItem("meat_pack")!;
        // Makes the purchase fail before anything is applied, so gold and inbox must be untouched.
        Purchases.Failure = new InvalidOperationException("disk full");
        var info = new StoreSingleItemInfoDialogPresenter(offer);
        Popup.ShowDialog(info);
        Frame(10);
        info.BuyButtonsPresenter.OnBuy1Clicked();
        Frame(2);
        Assert.Equal(5, Gold);
        Assert.Equal(0, Player.Inbox.Count);
        // The flag must be cleared after a failure, or the second attempt below would be ignored.
        Assert.False(info.BuyButtonsPresenter.IsPurchasing);
        Assert.Contains(Errors, e => e.Contains("meat_pack", StringComparison.Ordinal));
        Errors.Clear();

        // Applied but not confirmed: the goods stay and so does the price; nothing claims success.
        Purchases.Failure = null;
        Purchases.Answer = false;
        info.BuyButtonsPresenter.OnBuy1Clicked();
        Frame(2);
        // The price of 2 has been taken from the 5 and the pack is in the inbox, yet the info
        // dialog stays and no success dialog appears.
        Assert.Equal(3, Gold);
        Assert.Equal(1, Player.Inbox.Count);
        Assert.True(info.IsShown);
        Assert.Same(info, Assert.Single(Popup.Dialogs));
    }

    [Fact]
    public void The_ten_pack_is_offered_only_where_the_bank_has_one()
    {
        Gold = 20;
        var single = new StoreSingleItemInfoDialogPresenter(Bank.FindItem("stone_axe_offer")!);
        Popup.ShowDialog(single);
        Frame(10);
        Assert.False(_dialogs.SingleInfoDialog.ButtonsView.Price10GO.ActiveSelf);
        single.Close();
        Frame(10);

        var meat = new StoreSingleItemInfoDialogPresenter(Bank.FindItem("meat_pack")!);
        Popup.ShowDialog(meat);
        Frame(10);
        var buttons = _dialogs.SingleInfoDialog.ButtonsView;
        Assert.True(buttons.Price10GO.ActiveSelf);
        // Ten packs cost 15 and not ten times the single price of 2, so 5 of the 20 gold are left.
        Assert.Equal("15", buttons.Price10Label.Text);
        Click(buttons.Button10);
        Frame(12);
        Assert.Equal(5, Gold);
        Assert.Equal(10, Player.Inbox.Count);
        // The ten packs arrive as ten separate deliveries of 25 and are not merged into one of
        // 250.
        Assert.All(Player.Inbox.Items, delivery => Assert.Equal(("meat_cooked", 25), (delivery.StackID, delivery.Count)));
    }

    [Fact]
    public void A_gacha_offer_opens_its_crate_first_and_the_success_picture_after_it()
    {
        Gold = 3;
        var crate = Bank.FindItem("explorer_crate")!;
        var info = new StoreItemInfoDialogPresenter(crate);
        Popup.ShowDialog(info);
        Frame(10);
        Assert.Equal(StoreItemInfoDialogPresenter.HintProbTerm, _dialogs.ItemInfoDialog.GachaLabel.Text);
        Click(_dialogs.ItemInfoDialog.ButtonsView.Button1);
        Frame(12);

        var gacha = Assert.IsType<StoreGachaDialogPresenter>(Assert.Single(Popup.Dialogs));
        Assert.Equal(3, gacha.StacksCount);
        // The goods are in the inbox before the crate is opened, in the order in which it will
        // reveal them; the animation only shows what was bought.
        Assert.Equal(crate.LastPurchaseResult!.Stacks.Select(s => s.StackId), Player.Inbox.Items.Select(i => i.StackID));
        // Closing the crate without a single reveal must still lead on to the success dialog.
        gacha.Close();
        Frame(12);
        Assert.IsType<StoreBuySuccessDialogPresenter>(Assert.Single(Popup.Dialogs));
        Assert.Equal(0, Gold);
    }
}
