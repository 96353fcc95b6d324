using Vesk.App.Data;
using Vesk.App.Flow.Bank;
using Vesk.Content;
using Vesk.Foundation;

namespace Vesk.App.Flow;

/// <summary>Buys bank items with the premium currency: applies, reports and saves at once, so a bought item is on the server.</summary>
public sealed class PaymentsController
{
    private readonly VeskAppCore _core;
    private readonly VeskAppFlow _flow;
    private readonly References _refs;
    private readonly QoInjector.Lazy<AnalyticsController> _analytics = new();

    public PaymentsController()
    {
        _core = QoInjector.Require<VeskAppCore>();
        _flow = QoInjector.Require<VeskAppFlow>();
        _refs = QoInjector.Require<References>();
    }

    public VeskAppCore Core => _core;

    public References Refs => _refs;

    /// <summary>True once applied, reported and saved; a failure fails the task and undoes nothing.</summary>
    public async Task<bool> Purchase_Donut(IBankItem bankItem)
    {
        bankItem.ApplyPurchase();
        _analytics.Instance.TrackDonutPurchase("bank", bankItem.Id, bankItem.DonutPrice);
        await (_flow.Storage ?? throw new InvalidOperationException("No storage to save the purchase")).Save(VeskSaveMode.Immediate);
        return true;
    }
}
