/*
 * Joins an offer's data to its purchase: PaymentsController calls ApplyPurchase before it reports
 * and saves, and LastPurchaseResult can be null, so readers must handle that.
 */
using Vesk.Foundation;

namespace Vesk.App.Flow.Bank;

public interface IBankItem
{
    BankItemDescription Description { get; }

    string Id { get; }

    string LogId { get; }

    string Name { get; }

    string Text { get; }

    string Icon { get; }

    int DonutPrice { get; }

    bool IsNew { get; }

    bool IsGacha { get; }

    bool IsPrice10 { get; }

    bool IsAvailable { get; }

    int DonutReward { get; }

    QoSignal ChangedSignal { get; }

    Dictionary<string, int> StackReward { get; }

    void ApplyPurchase();

    void ClearLastResult();

    BankPurchaseResult? LastPurchaseResult { get; }
}
