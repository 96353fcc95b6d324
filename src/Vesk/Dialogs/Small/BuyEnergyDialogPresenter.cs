/*
 * Offers two ways to gain energy, each backed by a scripted action whose first resource price also
 * supplies the figure shown. OnBuyClicked invokes the coin action at once, or opens the store when
 * it cannot be invoked, and hides the dialog either way. OnViewAddClicked starts WatchVideo, which
 * locks the screen, waits for the advert and invokes the reward action only if it was finished.
 * Both actions need a loaded game state.
 */
using System.Globalization;
using Vesk.App.Flow.Ads;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.App.View.Sounds;
using Vesk.Content.Actions;
using Vesk.Content.Prices;
using Vesk.Dialogs.Store;
using Vesk.Engine.Core;

namespace Vesk.Dialogs.Small;

/// <summary>Refills travel energy for coins, or for a rewarded advert watched to its end.</summary>
public sealed class BuyEnergyDialogPresenter : VeskDialogPresenter
{
    public const string RewardType = "energy";
    public const string Placement = "rewardedVideo";
    public const string RefillAction = "refill_energy";
    public const string VideoAction = "view_ad";

    private readonly ScriptedAction _refillEnergyAction;
    private readonly ScriptedAction _viewAddAction;
    private readonly ResourcePriceEntry _buyPriceEntry;
    private readonly ResourcePriceEntry _viewAddPriceEntry;

    public BuyEnergyDialogPresenter()
    {
        _refillEnergyAction = Refs.Actions[RefillAction];
        _viewAddAction = Refs.Actions[VideoAction];
        // First throws when an action's price holds no resource entry, so the dialog cannot be
        // made without both prices.
        _buyPriceEntry = _refillEnergyAction.Price.GetEntries<ResourcePriceEntry>().First();
        _viewAddPriceEntry = _viewAddAction.Price.GetEntries<ResourcePriceEntry>().First();
    }

    public override string Header => Texts.Get("ui.popup_energy.header");

    public string BuyPrice => _buyPriceEntry.Amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The reward is a negative price, negated for display: an Amount of -5 reads "+5".
    /// </summary>
    public string RewardForAd => string.Format(CultureInfo.InvariantCulture, "+{0}", -_viewAddPriceEntry.Amount);

    public string CurrentEnergyValue => string.Format(CultureInfo.InvariantCulture, Texts.Get("ui.popup_energy.value"), Core.GetPlayerResource(_buyPriceEntry.ResourceName));

    public bool IsViewAddButtonVisible => SmallDialogServices.Flow?.Ads?.IsReady(RewardType, Placement) ?? false;

    /// <summary>The advert under way, for whoever waits for it (tests).</summary>
    public Task? VideoTask { get; private set; }

    public void OnBuyClicked()
    {
        var context = Core.DefaultContextIfLoaded ?? throw new InvalidOperationException("The game state is not loaded");
        if (_refillEnergyAction.CanInvoke(context))
        {
            AudioIfAny?.PlaySound(Sound.Coins, false);
            _refillEnergyAction.Invoke(context);
            SmallDialogServices.Analytics?.TrackDonutPurchase("energy", "restore", _buyPriceEntry.Amount);
        }
        else
        {
            // Reached whenever CanInvoke refuses, whatever the reason.
            StoreOpener.ShowStore(StoreDialogPresenter.StoreTab.Coins);
        }

        Hide();
    }

    public void OnViewAddClicked()
    {
        // Blocks a second advert while one runs; a completed task lets the player try again, as
        // after an advert left unfinished.
        if (VideoTask is { IsCompleted: false })
        {
            return;
        }

        VideoTask = WatchVideo();
    }

    private async Task WatchVideo()
    {
        AudioIfAny?.PlaySound(Sound.Click, false);
        var locker = SmallDialogServices.Flow?.Locker;
        locker?.LockScreen();
        try
        {
            SmallDialogServices.Analytics?.TrackAdsEnergyStart();
            var ads = SmallDialogServices.Flow?.Ads ?? throw new InvalidOperationException("No adverts controller");
            var result = await ads.Show(RewardType, Placement);
            // Read after the wait, because the game state may have changed meanwhile; with no
            // context the reward is skipped and the dialog stays open.
            var context = Core.DefaultContextIfLoaded;
            if (result == AdShowResult.Finished && context != null && _viewAddAction.CanInvoke(context))
            {
                _viewAddAction.Invoke(context);
                Hide();
                SmallDialogServices.Analytics?.TrackAdsEnergyComplete();
            }
        }
        catch (Exception e)
        {
            // A failure inside the try, a missing adverts controller included, is logged here, so
            // VideoTask does not fault from it and the screen is still unlocked below.
            Log.Exception(e, "The energy advert failed");
        }
        finally
        {
            locker?.UnlockScreen();
        }
    }
}
