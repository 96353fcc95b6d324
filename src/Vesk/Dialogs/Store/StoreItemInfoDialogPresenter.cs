/*
 * Prepares what the dialog for an offer with several rewards draws. The constructor turns the
 * rewards into cell presenters, which the view fetches by index, and makes the presenter of the
 * buy buttons, passing itself along so that a purchase can hide this dialog.
 */
using System.Globalization;
using Vesk.App.Flow.Bank;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Foundation;

namespace Vesk.Dialogs.Store;

/// <summary>An offer with several rewards: a cell per reward (the possible ones, for a gacha) and the buy buttons.</summary>
public sealed class StoreItemInfoDialogPresenter : VeskDialogPresenter
{
    public const string HintProbTerm = "bank.info.hint_prob";
    public const string HintContainsTerm = "bank.info.hint_contains";

    private readonly StoreStackPresenter[] _stackPresenters;
    private readonly IBankItem _bankItem;

    public StoreItemInfoDialogPresenter(IBankItem bankItem)
    {
        _bankItem = bankItem;
        var cells = bankItem.StackReward.Select(reward => new StoreStackPresenter(reward.Key, reward.Value)).ToList();
        // Coins take one more cell after the stacks: two stacks and 100 coins give three cells,
        // with the coins at index 2.
        if (bankItem.DonutReward > 0)
        {
            cells.Add(new DonutItemPresenter(bankItem.DonutReward));
        }

        _stackPresenters = [.. cells];
        BuyButtonsPresenter = new StoreDialogBuyButtonsPresenter(bankItem, this);
    }

    public StoreDialogBuyButtonsPresenter BuyButtonsPresenter { get; }

    public override string Header => Texts.Get(_bankItem.Name);

    public int StacksCount => _stackPresenters.Length;

    public string Icon => string.Format(CultureInfo.InvariantCulture, "Images/{0}", _bankItem.Icon);

    public string Description => Texts.Get(_bankItem.Text);

    public string Hint => Texts.Get(_bankItem.IsGacha ? HintProbTerm : HintContainsTerm);

    public bool IsNew => _bankItem.IsNew;

    /// <summary>
    /// The index must be below StacksCount, or the array access throws.
    /// </summary>
    public StoreStackPresenter GetStackPresenter(int index) => _stackPresenters[index];

    protected override void OnDetached()
    {
        base.OnDetached();
        // A tooltip opened from a cell could otherwise stay up after the dialog has gone.
        StoreTooltips.Hide();
    }
}
