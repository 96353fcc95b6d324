/*
 * Holds the state behind the store dialog: the chosen tab, the coin balance, the inbox count and
 * the presenters of each tab's tiles and timer. OnTabClicked and SelectTab both store the index
 * and then emit TabSelectedSignal, after which the view reads the index back. Tiles and timers are
 * made on the first request for a tab id and kept, so later requests get the same objects. The
 * player must be loaded before the constructor runs.
 */
using System.Globalization;
using Vesk.App.View.Dialogs;
using Vesk.App.View.Sounds;
using Vesk.Foundation;
using Vesk.Models.Resources;

namespace Vesk.Dialogs.Store;

/// <summary>
/// The store: four tabs of offers and the storage tab. One lives for the whole run, so the chosen
/// tab and the tiles survive between openings.
/// </summary>
public sealed partial class StoreDialogPresenter : VeskDialogPresenter
{
    public const int NumItems = 6;
    public const string GapTag = "<space=0.5em>";

    private readonly QoSignalEmitter _tabSelectedSignal = new(true);
    private readonly NumberFormatInfo _currencyNumberFormatInfo;
    private readonly IResource _donutResource;
    private readonly StoragePanelPresenter _storagePanelPresenter;
    private readonly Dictionary<string, StoreItemPresenter[]> _storeItemPresenters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StoreAvailableTimerPresenter> _availableTimerPresenters = new(StringComparer.Ordinal);
    private int _tabIndex;

    public StoreDialogPresenter()
    {
        // Cloned because the culture's own format is read-only, and the next line changes it.
        _currencyNumberFormatInfo = (NumberFormatInfo)CultureInfo.GetCultureInfo("en-US").NumberFormat.Clone();
        _currencyNumberFormatInfo.NumberGroupSeparator = GapTag;
        _donutResource = Core.Player?.Resources["donut"] ?? throw new InvalidOperationException("The store needs the player's 'donut' resource");
        _storagePanelPresenter = new StoragePanelPresenter();
    }

    public override bool IsMultiShow => true;

    public QoSignal TabSelectedSignal => _tabSelectedSignal;

    public QoSignal InboxChangedSignal => Core.Player!.Inbox.ChangedSignal;

    public QoSignal DonutChangedSignal => _donutResource.ChangedSignal;

    public int SelectedTabButtonIndex => _tabIndex;

    public StoragePanelPresenter StoragePanelPresenter => _storagePanelPresenter;

    public string InboxCount => Core.Player!.Inbox.Count.ToString(CultureInfo.InvariantCulture);

    public bool IsCounterVisible => Core.Player!.Inbox.Count > 0;

    public string DonutAmount => FormatCoins(_donutResource.Amount);

    /// <summary>
    /// Halves round away from zero, so 2.5 gives 3 where the default rounding would give 2. The
    /// groups are then split by the tag: 1234.5 becomes "1&lt;space=0.5em&gt;235".
    /// </summary>
    public string FormatCoins(double amount) => Math.Round(amount, MidpointRounding.AwayFromZero).ToString("N0", _currencyNumberFormatInfo);

    public void OnTabClicked(int tabIndex, string tabId)
    {
        AudioIfAny?.PlaySound(Sound.Click, false);
        _tabIndex = tabIndex;
        _tabSelectedSignal.Emit();
    }

    /// <summary>
    /// Selects without the click sound. The enum's number is used as the button index, so the enum
    /// must keep the order of the tab strip: Coins picks the button at 1.
    /// </summary>
    public void SelectTab(StoreTab tab)
    {
        _tabIndex = (int)tab;
        _tabSelectedSignal.Emit();
    }

    /// <summary>A category the bank does not have fails here, when its tiles are first made.</summary>
    public StoreItemPresenter GetItemPresenter(string tabId, int index)
    {
        // The tiles of a tab are made together and added only after the loop, so a constructor
        // that throws leaves no half-filled entry and the next call tries again.
        if (!_storeItemPresenters.TryGetValue(tabId, out var tiles))
        {
            tiles = new StoreItemPresenter[NumItems];
            for (var i = 0; i < NumItems; i++)
            {
                tiles[i] = new StoreItemPresenter(tabId, i);
            }

            _storeItemPresenters.Add(tabId, tiles);
        }

        // The index must be from 0 to 5; anything else throws.
        return tiles[index];
    }

    public StoreAvailableTimerPresenter GetTimerPresenter(string tabId)
    {
        if (!_availableTimerPresenters.TryGetValue(tabId, out var timer))
        {
            timer = new StoreAvailableTimerPresenter();
            _availableTimerPresenters.Add(tabId, timer);
        }

        return timer;
    }
}
