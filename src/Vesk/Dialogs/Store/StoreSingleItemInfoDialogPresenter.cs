/*
 * Picks the one cell that stands for an offer's reward and keeps it for the dialog's view. The
 * constructor decides once: a coin reward wins over a stack, and the offer's own icon is used when
 * there is neither. XpIconPath is set only in that last case, so it doubles as the flag for
 * showing the picture.
 */
using System.Globalization;
using Vesk.App.Flow.Bank;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Cells;

namespace Vesk.Dialogs.Store;

/// <summary>An offer with one reward: its cell (a stack, the coins, or the offer's own picture) and the buy buttons.</summary>
public sealed class StoreSingleItemInfoDialogPresenter : VeskDialogPresenter
{
    private readonly IBankItem _bankItem;

    public StoreSingleItemInfoDialogPresenter(IBankItem bankItem)
    {
        _bankItem = bankItem;
        BuyButtonsPresenter = new StoreDialogBuyButtonsPresenter(bankItem, this);
        StackPresenter? cell = null;
        if (bankItem.StackReward.Count > 0)
        {
            var (stackId, count) = bankItem.StackReward.First();
            // An item that cannot be stacked passes 0 instead of its count: with a MaxAmount of 1
            // a count of 1 becomes 0, while with a MaxAmount of 64 a count of 5 stays 5.
            var amount = Core.CreateStack(stackId).MaxAmount() >= 2 ? count : 0;
            cell = new StackPresenter(stackId, amount);
        }

        if (bankItem.DonutReward > 0)
        {
            cell = new DonutItemPresenter(bankItem.DonutReward);
        }

        if (cell == null)
        {
            // The empty cell keeps StackPresenter non-null, since the view binds it in every case.
            cell = new StackPresenter();
            XpIconPath = string.Format(CultureInfo.InvariantCulture, "Images/{0}", bankItem.Icon);
        }

        StackPresenter = cell;
    }

    public StackPresenter StackPresenter { get; }

    public StoreDialogBuyButtonsPresenter BuyButtonsPresenter { get; }

    public string? XpIconPath { get; }

    public override string Header => Texts.Get(_bankItem.Name);

    public string Message => Texts.Get(_bankItem.Text).Replace('\n', ' ');

    public bool IsXpIconVisible => XpIconPath != null;

    protected override void OnDetached()
    {
        base.OnDetached();
        StoreTooltips.Hide();
    }
}
