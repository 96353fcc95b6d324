using Vesk.Foundation;

namespace Vesk.App.Flow.Bank;

public interface IBankItem
{
    BankItemDescription description { get; }

    string id { get; }

    string logId { get; }

    string name { get; }

    string text { get; }

    string icon { get; }

    int donutPrice { get; }

    bool isNew { get; }

    bool isGacha { get; }

    bool isPrice10 { get; }

    bool isAvailable { get; }

    int donutReward { get; }

    QoSignal changedSignal { get; }

    Dictionary<string, int> stackReward { get; }

    void ApplyPurchase();

    void ClearLastResult();

    BankPurchaseResult? lastPurchaseResult { get; }
}
