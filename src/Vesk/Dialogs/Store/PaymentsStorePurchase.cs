using Vesk.App.Flow;
using Vesk.App.Flow.Bank;
using Vesk.Foundation;

namespace Vesk.Dialogs.Store;

/// <summary>The game's own purchase: the payments controller applies, reports and saves at once.</summary>
public sealed class PaymentsStorePurchase : IStorePurchase
{
    public Task<bool> Purchase(IBankItem item) =>
        (QoInjector.Require<VeskAppFlow>().Payments ?? throw new InvalidOperationException("No payments controller")).Purchase_Donut(item);
}
