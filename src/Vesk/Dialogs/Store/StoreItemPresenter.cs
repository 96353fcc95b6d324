/*
 * Turns a bank category and a tile index into the values one tile shows. The constructor looks the
 * item up once and keeps it, while the properties read it again on each call, so a view that asks
 * later sees the item's current state. A place without an item is kept as null, and the properties
 * then fall back to neutral values. OnClick picks the info dialog by the number of reward stacks.
 */
using System.Globalization;
using Vesk.App.Flow.Bank;
using Vesk.App.View;
using Vesk.App.View.Sounds;
using Vesk.Foundation;

namespace Vesk.Dialogs.Store;

/// <summary>One tile of an offer tab: the bank item at its place in the category, or none.</summary>
public sealed class StoreItemPresenter : VeskPresenter
{
    public const string StateTerm = "bank.experience.active";

    /// <summary>
    /// Shared by the tiles without an item, so a view can bind to the signal without a null check.
    /// </summary>
    private static readonly QoSignalEmitter _noSignal = new(false);
    private readonly IBankItem? _bankItem;

    public StoreItemPresenter(string tabId, int index)
    {
        var bank = Core.Bank ?? throw new InvalidOperationException("The bank is not built before the game state loads");
        // Tile indexes start at 0 and the category's places at 1, so tile 0 asks for item 1.
        _bankItem = bank.GetCategory(tabId).GetItemAt(index + 1);
    }

    public IBankItem? BankItem => _bankItem;

    public string Icon => string.Format(CultureInfo.InvariantCulture, "Images/{0}", _bankItem?.Icon);

    public string Title => _bankItem == null ? string.Empty : Texts.Get(_bankItem.Name);

    public string Description => _bankItem == null ? string.Empty : Texts.Get(_bankItem.Text).Replace('\n', ' ');

    public string PriceCurrent => string.Format(CultureInfo.InvariantCulture, "{0}", _bankItem?.DonutPrice ?? 0);

    /// <summary>
    /// A missing item compares as false here, just like a price of 0.
    /// </summary>
    public bool IsCoinVisible => _bankItem?.DonutPrice > 0;

    public bool IsNew => _bankItem?.IsNew ?? false;

    public bool IsVisible => _bankItem != null;

    public QoSignal StateChangedSignal => _bankItem?.ChangedSignal ?? _noSignal;

    public bool IsItemAvailable => _bankItem?.IsAvailable ?? false;

    public string StateText => Texts.Get(StateTerm);

    public bool IsEnabled => true;

    public void OnClick()
    {
        if (_bankItem == null)
        {
            return;
        }

        AudioIfAny?.PlaySound(Sound.Click, false);
        // An offer with no stack at all also goes to the single-reward dialog, which can show
        // coins or the offer's picture instead.
        if (_bankItem.StackReward.Count < 2)
        {
            Popup.ShowDialog(new StoreSingleItemInfoDialogPresenter(_bankItem));
        }
        else
        {
            Popup.ShowDialog(new StoreItemInfoDialogPresenter(_bankItem));
        }
    }
}
