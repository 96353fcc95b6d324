using Vesk.App.Flow.Bank;
using Vesk.Engine.Core;
using Vesk.Foundation;

namespace Vesk.Dialogs.Store;

public sealed partial class StoreDialogBuyButtonsPresenter
{
    /// <summary>
    /// Takes the price, then applies and saves the offer. The coins go first so the save that follows
    /// holds them together with the goods; when the offer could not be applied they come back, so a
    /// failed purchase costs nothing.
    /// </summary>
    private async Task<bool> Pay(IBankItem item)
    {
        var donut = Core.Player!.Resources["donut"] ?? throw new KeyNotFoundException("donut");
        var price = item.DonutPrice;
        var purchase = QoInjector.Inject<IStorePurchase>(false) ?? new PaymentsStorePurchase();
        item.ClearLastResult();
        donut.Amount -= price;
        bool done;
        try
        {
            done = await purchase.Purchase(item);
        }
        catch
        {
            // Applied but not yet saved: the goods stay, and so does the payment; the next save keeps both.
            if (item.LastPurchaseResult == null)
            {
                donut.Amount += price;
            }

            throw;
        }

        if (!done && item.LastPurchaseResult == null)
        {
            donut.Amount += price;
            Log.Warning("The purchase of '" + item.Id + "' was refused; its price was given back");
        }

        return done;
    }
}
