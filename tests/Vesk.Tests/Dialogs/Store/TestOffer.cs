/*
 * Wraps a bank item and passes its values through, except for the coin reward and the last
 * purchase result. ApplyPurchase runs on the wrapped item, so an overridden reward changes what is
 * shown and not what is paid out.
 */
using Vesk.App.Flow.Bank;
using Vesk.Foundation;

namespace Vesk.Tests.Dialogs.Store;

/// <summary>A shipped offer with some of its values changed.</summary>
internal sealed class TestOffer(IBankItem inner) : IBankItem
{
    /// <summary>
    /// Null keeps the wrapped item's reward; 0 counts as an override.
    /// </summary>
    public int? Donut { get; init; }

    public BankItemDescription Description => inner.Description;

    public string Id => inner.Id;

    public string LogId => inner.LogId;

    public string Name => inner.Name;

    public string Text => inner.Text;

    public string Icon => inner.Icon;

    public int DonutPrice => inner.DonutPrice;

    public bool IsNew => inner.IsNew;

    public bool IsGacha => inner.IsGacha;

    public bool IsPrice10 => inner.IsPrice10;

    public bool IsAvailable => inner.IsAvailable;

    public int DonutReward => Donut ?? inner.DonutReward;

    public QoSignal ChangedSignal => inner.ChangedSignal;

    public Dictionary<string, int> StackReward => inner.StackReward;

    /// <summary>
    /// Kept on the wrapper, so setting or clearing it leaves the wrapped item's result alone.
    /// </summary>
    public BankPurchaseResult? LastPurchaseResult { get; set; }

    public void ApplyPurchase() => inner.ApplyPurchase();

    public void ClearLastResult() => LastPurchaseResult = null;
}
