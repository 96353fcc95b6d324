/*
 * Runs the small dialogs inside a working flow and checks both their answers and their effects on
 * the player. The constructor binds a VeskAppFlow that shares the test's Popup and has a lock and
 * a fake advert service; the tests then show a dialog, let frames pass, click its view and let it
 * close. Effects are read from the player's resources, from the dialog's result or from the dialog
 * that takes its place, often the store. Frames matter throughout, because opening and closing are
 * not finished at the moment of the call.
 */
using Vesk.App.Flow;
using Vesk.App.Flow.Ads;
using Vesk.App.Flow.Controllers;
using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Small;
using Vesk.Dialogs.Store;
using Vesk.Foundation;
using static Vesk.Dialogs.Store.StoreDialogPresenter;

namespace Vesk.Tests.Dialogs.Store;

/// <summary>The energy, reset, rating, rename and invitation dialogs, in a running flow.</summary>
public sealed class SmallDialogTests : StoreWorld
{
    private readonly StoreDialogsView _dialogs;
    private readonly FakeAdverts _adverts = new();
    private readonly VeskAppFlow _flow;

    public SmallDialogTests()
    {
        _flow = new VeskAppFlow { Popup = Popup, Locker = new LockerController() };
        // Uses the fake service, so a test decides when an advert ends and with what result.
        _flow.Ads = new AdsController(Core, _adverts) { IsEnabled = true };
        QoInjector.Bind(_flow);
        _dialogs = BuildDialogs();
    }

    /// <summary>
    /// Null when no store is open. SingleOrDefault throws if there are two, so a store opened twice
    /// also fails the test.
    /// </summary>
    private StoreDialogPresenter? OpenStore => Popup.Dialogs.OfType<StoreDialogPresenter>().SingleOrDefault();

    /// <summary>
    /// The refill costs 30: 50 coins leave 20 and energy rises to 100. With 29 coins, or with
    /// energy already at 100, nothing is spent and the store opens instead.
    /// </summary>
    [Theory]
    [InlineData(50, 40, true)]
    [InlineData(29, 40, false)]
    [InlineData(50, 100, false)]
    public void Energy_is_refilled_for_coins_or_the_store_opens_on_its_coins_tab(int coins, int energy, bool refilled)
    {
        Core.SetPlayerResource("coins", coins);
        Core.SetPlayerResource("energy", energy);
        var dialog = new BuyEnergyDialogPresenter();
        Popup.ShowDialog(dialog);
        Frame(10);
        Assert.Equal("30", _dialogs.BuyEnergyDialog.PriceLabel.Text);
        Assert.Equal("+20", _dialogs.BuyEnergyDialog.EnergyForAdLabel.Text);
        Click(_dialogs.BuyEnergyDialog.BuyButton.Button);
        Frame(12);

        Assert.False(dialog.IsShown);
        Assert.Equal(refilled ? 100 : energy, Core.GetPlayerResource("energy"));
        Assert.Equal(refilled ? coins - 30 : coins, Core.GetPlayerResource("coins"));
        // When refilled, both sides are null, which also proves that no store was opened.
        Assert.Equal(refilled ? null : (int?)StoreTab.Coins, OpenStore?.SelectedTabButtonIndex);
    }

    /// <summary>
    /// A watched advert adds 20, so 40 becomes 60. The other two results leave the energy alone and
    /// keep the dialog open, so the player can still choose.
    /// </summary>
    [Theory]
    [InlineData(AdShowResult.Finished, 60)]
    [InlineData(AdShowResult.Skipped, 40)]
    [InlineData(AdShowResult.Failed, 40)]
    public void A_rewarded_advert_grants_only_when_watched_and_always_releases_the_lock(AdShowResult result, int energy)
    {
        // Moves the clock four days (4 * 86400 seconds) past the creation of the game, because the
        // advert button stays hidden for the first three.
        Clock.SyncTime(Core.TsCreated + (4 * 86400));
        Frame(1);
        Core.SetPlayerResource("energy", 40);
        var dialog = new BuyEnergyDialogPresenter();
        Popup.ShowDialog(dialog);
        Frame(10);
        Assert.True(_dialogs.BuyEnergyDialog.ViewAdButton.IsVisible);

        Click(_dialogs.BuyEnergyDialog.ViewAdButton.Button);
        // The lock is held from the click until the advert reports back, whatever the result is.
        Assert.True(_flow.Locker!.IsLocked);
        _adverts.Finish(result);
        Frame(12);

        Assert.False(_flow.Locker.IsLocked);
        Assert.Equal(energy, Core.GetPlayerResource("energy"));
        Assert.Equal(result != AdShowResult.Finished, dialog.IsShown);
    }

    [Fact]
    public void An_advert_that_cannot_show_hides_its_button_and_one_that_throws_still_unlocks()
    {
        var dialog = new BuyEnergyDialogPresenter();
        Popup.ShowDialog(dialog);
        Frame(10);
        Assert.False(_dialogs.BuyEnergyDialog.ViewAdButton.IsVisible); // three days have not passed

        _flow.Ads = null;
        // Called directly, as the button is hidden. With Ads set to null the call fails inside;
        // the failure must end up in Errors, with the lock released and the dialog still open.
        dialog.OnViewAddClicked();
        Frame(2);
        Assert.False(_flow.Locker!.IsLocked);
        Assert.True(dialog.IsShown);
        Assert.Contains(Errors, e => e.Contains("energy advert", StringComparison.Ordinal));
    }

    /// <summary>
    /// The second number is added to the price to set the balance: 0 pays exactly, -1 is one short.
    /// With nothing learned the price is 0, so an empty purse is enough.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(true, 0, true)]
    [InlineData(true, -1, false)]
    public void Resetting_recipes_costs_twice_their_points_and_a_short_balance_opens_the_store(bool learned, int goldOverPrice, bool reset)
    {
        var research = Player.Researches.OfType<Vesk.Models.Progression.Research>().First(r => !r.IsKnownOnStart);
        if (learned)
        {
            // The order matters: experience and the level come first, then exactly the points the
            // research costs, and only then can it be learned.
            Player.XpResource.Amount = 1_000_000;
            Player.XpResource.TryLevelUp(Core.DefaultContextIfLoaded!);
            Core.SetPlayerResource("research_points", research.Points);
            research.Learn();
        }

        var price = learned ? 2 * research.Points : 0;
        Gold = price + goldOverPrice;
        var dialog = new ConfirmResetPointsDialogPresenter();
        var result = Popup.ShowDialog<bool>(dialog);
        Frame(10);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), _dialogs.ResetPointsDialog.ResetPriceLabel.Text);
        Click(_dialogs.ResetPointsDialog.OkButton);
        Frame(12);

        Assert.True(result.IsCompleted);
        // A short balance still completes the result, with false, so whoever waits for the dialog
        // is not left hanging.
        Assert.Equal(reset, result.Value);
        Assert.Equal(reset ? 0 : price - 1, Gold);
        // After a reset nothing is left to pay for. After a refusal the price is unchanged,
        // because the recipe is still learned.
        Assert.Equal(reset ? 0 : price, Player.Researches.ResetPrice);
        Assert.Equal(reset ? null : (int?)StoreTab.Coins, OpenStore?.SelectedTabButtonIndex);
    }

    [Fact]
    public void The_rating_answers_are_stored_and_a_bad_one_is_answered_after_the_dialog_has_gone()
    {
        var stars = new List<double>();
        // The buttons count from 0 but the stored answer counts from 1, so buttons 0 and 4 give 1
        // and 5. Closing without an answer stores -1.
        foreach (var mark in new[] { 0, 4 })
        {
            Popup.ShowDialog(new RatePopup2Presenter());
            Frame(10);
            Click(_dialogs.RatePopup2.MaskButtons[mark]);
            Frame(12);
            stars.Add(Core.GetPlayerResource(RatePopup2Presenter.Answer));
        }

        Popup.ShowDialog(new RatePopup2Presenter());
        Frame(10);
        Click(_dialogs.RatePopup2.CloseButton!);
        Frame(12);
        stars.Add(Core.GetPlayerResource(RatePopup2Presenter.Answer));
        Assert.Equal([1, 5, -1], stars);

        var first = new RatePopup1Presenter();
        Popup.ShowDialog(first);
        Frame(10);
        Click(_dialogs.RatePopup1.BadButton);
        Assert.Equal(1, Core.GetPlayerResource(RatePopup1Presenter.Answer));
        // The answer is stored at once, but the message must wait until the rating dialog has
        // closed; twelve frames later it is the one dialog left.
        Assert.DoesNotContain(Popup.Dialogs, d => d is MessageDialogPresenter);
        Frame(12);
        Assert.False(first.IsShown);
        Assert.Equal(RatePopup1Presenter.BadMessagePrefix, Assert.IsType<MessageDialogPresenter>(Assert.Single(Popup.Dialogs)).UiPrefix);
    }

    [Fact]
    public void A_name_takes_sixteen_characters_the_font_can_draw_and_an_empty_one_cannot_be_kept()
    {
        var name = Player.Name;
        var view = _dialogs.RenameDialog;
        // A font without the character U+4E16, which is typed below, so that the field has
        // something to reject.
        view.InputField.TextComponent!.Font = new Engine.Ui.UiFont("latin", new LatinOnly());
        Popup.ShowDialog(new RenameDialogPresenter());
        Frame(10);
        Assert.Equal(name, view.InputField.Text);

        Click(view.InputField);
        view.InputField.Text = string.Empty;
        Frame(1);
        Assert.False(view.OkButton.IsEnabled);
        // The character that cannot be drawn is dropped and does not count towards the limit:
        // "Edda", a space and "Stormwatche" make 4 + 1 + 11 = 16.
        Type("Edda\u4E16 Stormwatcher-Of-The-North");
        Assert.Equal("Edda Stormwatche", view.InputField.Text);
        Assert.True(view.OkButton.IsEnabled);

        Click(view.OkButton.Button);
        Frame(12);
        Assert.Equal("Edda Stormwatche", Player.Name);
        Assert.Empty(Popup.Dialogs);
    }

    /// <summary>
    /// A tab name that is not known, such as "bazaar", and a missing one both lead to the equipment
    /// tab.
    /// </summary>
    [Theory]
    [InlineData("storage", StoreTab.Storage)]
    [InlineData("coins", StoreTab.Coins)]
    [InlineData("bazaar", StoreTab.Equipment)]
    [InlineData(null, StoreTab.Equipment)]
    public void A_store_invitation_opens_its_tab_after_ok_and_nothing_when_closed(string? tab, StoreTab opened)
    {
        // Shown by id with a dictionary, which also checks that its values reach the sprite name
        // and the header. The second invitation below is built directly.
        Popup.ShowDialog(StoreDialogsPresenter.StoreInviteId, new Dictionary<string, object?> { ["prefix"] = "ui.store_invite", ["image"] = "store_invite", ["tab"] = tab });
        Frame(10);
        var invite = Assert.IsType<StoreInviteDialogPresenter>(Assert.Single(Popup.Dialogs));
        Assert.Equal("Images/store_invite", invite.SpriteName);
        Assert.Equal("ui.store_invite.title", invite.Header);
        Click(_dialogs.StoreInviteDialog.CloseButton!);
        Frame(12);
        Assert.Empty(Popup.Dialogs);

        Popup.ShowDialog(new StoreInviteDialogPresenter("ui.store_invite", "store_invite", tab ?? string.Empty));
        Frame(10);
        Click(_dialogs.StoreInviteDialog.OkButton);
        Frame(12);
        Assert.Equal((int)opened, OpenStore!.SelectedTabButtonIndex);
    }

    [Fact]
    public void A_picture_message_yields_true_for_ok_and_false_for_the_shade()
    {
        Popup.ShowDialog(StoreDialogsPresenter.ImageMessageId, new Dictionary<string, object?> { ["prefix"] = "ui.store_invite", ["image"] = "trade" });
        // The message was shown by id, so its outcome is read from the dialog itself; the second
        // one returns a typed result.
        var message = Assert.IsType<ImageMessageDialogPresenter>(Assert.Single(Popup.Dialogs));
        Frame(10);
        Assert.Equal("VeskUI/trade", message.SpriteName);
        ClickAt(new System.Numerics.Vector2(20, 20)); // the shade, beside the panel
        Frame(12);
        Assert.True(message.ResultPromise.IsCompleted);
        Assert.False(message.Result);

        var again = new ImageMessageDialogPresenter("ui.store_invite", "trade");
        var result = Popup.ShowDialog<bool>(again);
        Frame(10);
        Click(_dialogs.ImageMessageDialog.OkButton);
        Frame(12);
        Assert.True(result.Value);
    }

    [Fact]
    public void A_tome_page_names_its_tome_and_number_and_the_map_notices_show_on_their_views()
    {
        // Loads a table with just two entries before the page is shown. A key that is not in it
        // comes back as itself, which is why the text label shows its key.
        new Vesk.Content.Localisation.Localization(_ => """{"item.scroll.name": "{0}, page {1}", "item.tomefo.name": "Diary"}""", () => Vesk.Content.Localisation.DeviceLanguage.English).Load();
        Popup.ShowDialog(StoreDialogsPresenter.TomePageId, new Dictionary<string, object?> { ["page"] = "tomefo_page07" });
        Frame(10);
        var page = Assert.IsType<TomePageDialogPresenter>(Assert.Single(Popup.Dialogs));
        Assert.True(_dialogs.TomePageDialog.IsShown);
        Assert.Equal("item.tomefo_page07.text", _dialogs.TomePageDialog.TextLabel!.Text);
        Assert.Equal(string.Empty, _dialogs.TomePageDialog.ButtonLabel!.Text);
        // The page id supplies both parts: "tomefo" finds the name "Diary", and "07" is shown as 7
        // without its leading zero.
        Assert.Equal("Diary, page 7", page.Header);
        page.Close();
        Frame(12);

        Popup.ShowDialog(new NightGuestDialogPresenter());
        // Opened on top of the night guest notice, so each of the two must appear on its own view
        // at the same time.
        var loose = new LooseAllDialogPresenter();
        var enter = Popup.ShowDialog<bool>(loose);
        Frame(10);
        Assert.True(_dialogs.NoticeDialog.IsShown);
        Assert.Equal("ui.map.enter_button", _dialogs.LooseAllDialog.OkLabel!.Text);
        Click(_dialogs.LooseAllDialog.OkButton!);
        Frame(12);
        Assert.True(enter.Value);
    }

    /// <summary>
    /// A font with simple, predictable measures: a character at size 20 is 10 wide and a line is 24
    /// high. Characters from 0x250 upwards have no glyph.
    /// </summary>
    private sealed class LatinOnly : Engine.Ui.IFontMetrics, Engine.Ui.IGlyphCoverage
    {
        public float GetAdvance(char c, float fontSize) => fontSize / 2;

        public float GetLineHeight(float fontSize) => fontSize * 1.2f;

        public bool HasGlyph(char c) => c < 0x250;
    }

    /// <summary>
    /// An advert service that is always ready. Show merely keeps the callback, so the time between
    /// the click and the result can be examined; Finish then delivers the result, or does nothing
    /// if no advert was shown.
    /// </summary>
    private sealed class FakeAdverts : IRewardedAdService
    {
        private Action<AdShowResult>? _pending;

        public bool IsReady(string placementId) => true;

        public void Show(string placementId, Action<AdShowResult> onResult) => _pending = onResult;

        public void Finish(AdShowResult result) => _pending?.Invoke(result);
    }
}
