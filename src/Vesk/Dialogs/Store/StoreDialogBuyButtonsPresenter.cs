/*
 * Runs a purchase from either buy button. A click passes through StartPurchase, which drops it
 * while another purchase runs, to Purchase, which checks the coins, calls Pay and, only when Pay
 * returns true, shows the reward dialogs. _isPurchasing is the state the view depends on: each
 * change of it is followed by ChangedSignal, on which the view reads IsButtonEnabled again.
 */
using System.Globalization;
using Vesk.App.Data;
using Vesk.App.Flow.Bank;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.App.View.Sounds;
using Vesk.Engine.Core;
using Vesk.Foundation;

namespace Vesk.Dialogs.Store;

/// <summary>
/// The buy buttons of an info dialog. A purchase runs once at a time: the price is checked against
/// the whole coins, taken, and the offer applied and saved before any reward is shown.
/// </summary>
public sealed partial class StoreDialogBuyButtonsPresenter : VeskPresenter
{
    public const string NotEnoughMoneyPrefix = "bank.dout_fail";
    public const string TenPackSuffix = ".x10";

    private readonly QoSignalEmitter _changedSignal = new(true);
    private readonly IBankItem _bankItem;
    private readonly IBankItem? _bankItemX10;
    private readonly VeskDialogPresenter _parentDialogPresenter;
    private bool _isPurchasing;

    public StoreDialogBuyButtonsPresenter(IBankItem bankItem, VeskDialogPresenter parentDialogPresenter)
    {
        _bankItem = bankItem;
        // The ten-pack is a bank item of its own, found by id: for an item "chest" the lookup is
        // "chest.x10". Null hides the second price and makes OnBuy10Clicked do nothing.
        _bankItemX10 = Core.Bank?.FindItem(bankItem.Id + TenPackSuffix);
        _parentDialogPresenter = parentDialogPresenter;
    }

    public QoSignal ChangedSignal => _changedSignal;

    public bool IsButtonEnabled => !_isPurchasing;

    public bool IsPurchasing => _isPurchasing;

    public IBankItem BankItem => _bankItem;

    public IBankItem? BankItemX10 => _bankItemX10;

    public string PriceCurrent => string.Format(CultureInfo.InvariantCulture, "{0}", _bankItem.DonutPrice);

    public string Price10 => string.Format(CultureInfo.InvariantCulture, "{0}", _bankItemX10?.DonutPrice ?? 0);

    public bool IsCoinVisible => _bankItem.DonutPrice > 0;

    public bool IsPrice10Visible => _bankItemX10 != null;

    /// <summary>The last purchase sequence, for whoever needs to wait for it (tests, previews).</summary>
    public Task? PurchaseTask { get; private set; }

    public void OnBuy1Clicked() => StartPurchase(_bankItem);

    public void OnBuy10Clicked()
    {
        if (_bankItemX10 != null)
        {
            StartPurchase(_bankItemX10);
        }
    }

    public void ShowNotEnoughMoneyMessage() => Popup.ShowDialog(new MessageDialogPresenter(NotEnoughMoneyPrefix, PopupController.CloseTerm));

    /// <summary>
    /// The gacha reveal is awaited first, so the success picture is pushed only once that dialog's
    /// task has completed.
    /// </summary>
    public async Task ShowSuccessDialog(IBankItem item)
    {
        if (item.IsGacha)
        {
            await Popup.ShowDialog(new StoreGachaDialogPresenter(item));
        }

        await Popup.ShowDialog<bool>(new StoreBuySuccessDialogPresenter(item));
    }

    private void StartPurchase(IBankItem item)
    {
        if (_isPurchasing)
        {
            return;
        }

        PurchaseTask = Purchase(item);
    }

    private async Task Purchase(IBankItem item)
    {
        // Set before the first await, so a click that comes while the purchase waits already finds
        // it true.
        _isPurchasing = true;
        _changedSignal.Emit();
        AudioIfAny?.PlaySound(Sound.Click, false);
        try
        {
            var player = Core.Player ?? throw new InvalidOperationException("The game state is not loaded");
            // Coins equal to the price are enough: at a price of 50, 50 passes and 49 stops here.
            // The return still goes through the finally block, which enables the buttons again.
            if (player.Donut < item.DonutPrice)
            {
                _parentDialogPresenter.Hide();
                ShowNotEnoughMoneyMessage();
                return;
            }

            if (await Pay(item))
            {
                _parentDialogPresenter.Hide();
                await ShowSuccessDialog(item);
            }
        }
        catch (Exception e)
        {
            // A failure ends here, so PurchaseTask completes normally and whoever awaits it cannot
            // tell a failure from a success by the task alone.
            Log.Exception(e, "The purchase of '" + item.Id + "' failed");
        }
        finally
        {
            // Reached after the success dialogs too, so the buttons stay disabled until those are
            // done.
            _isPurchasing = false;
            _changedSignal.Emit();
        }
    }
}
