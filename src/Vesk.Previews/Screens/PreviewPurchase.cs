/*
 * Wraps a bank offer so that a view expecting a finished purchase can show it. The descriptive
 * members read through to the offer, while the result is built once in the constructor.
 */
using Vesk.App.Flow.Bank;
using Vesk.Foundation;

namespace Vesk.Previews.Screens;

/// <summary>An offer as if just bought, its rewards as the purchase's result, for previews: it grants nothing.</summary>
internal sealed class PreviewPurchase : IBankItem
{
    private readonly IBankItem _offer;

    public PreviewPurchase(IBankItem offer)
    {
        _offer = offer;
        LastPurchaseResult = new BankPurchaseResult();
        // Copies the reward pairs at construction, so later changes to the offer's rewards appear
        // in StackReward but not in this result.
        LastPurchaseResult.Stacks.AddRange(offer.StackReward.Select(reward => (reward.Key, reward.Value)));
    }

    public BankItemDescription Description => _offer.Description;

    public string Id => _offer.Id;

    public string LogId => _offer.LogId;

    public string Name => _offer.Name;

    public string Text => _offer.Text;

    public string Icon => _offer.Icon;

    public int DonutPrice => _offer.DonutPrice;

    public bool IsNew => _offer.IsNew;

    public bool IsGacha => _offer.IsGacha;

    public bool IsPrice10 => _offer.IsPrice10;

    public bool IsAvailable => _offer.IsAvailable;

    public int DonutReward => _offer.DonutReward;

    public QoSignal ChangedSignal => _offer.ChangedSignal;

    public Dictionary<string, int> StackReward => _offer.StackReward;

    public BankPurchaseResult? LastPurchaseResult { get; }

    /// <summary>
    /// Does nothing, so showing the item adds no rewards to the player.
    /// </summary>
    public void ApplyPurchase()
    {
    }

    /// <summary>
    /// Keeps the result: it is made only in the constructor and could not be restored.
    /// </summary>
    public void ClearLastResult()
    {
    }
}
