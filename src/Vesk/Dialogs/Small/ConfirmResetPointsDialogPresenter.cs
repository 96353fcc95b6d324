/*
 * Checks the player's coins when OK is pressed, then either opens the store's coin tab or takes
 * the price, clears the learned researches and reports the purchase. The label and the check share
 * ResetPriceValue, which is read from the player's Researches at each call.
 */
using System.Globalization;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Store;

namespace Vesk.Dialogs.Small;

/// <summary>Forgets the learned recipes for coins: twice the points they cost.</summary>
public sealed class ConfirmResetPointsDialogPresenter : ConfirmDialogPresenter
{
    public const string Prefix = "ui.reset_points";

    public ConfirmResetPointsDialogPresenter()
        : base(Prefix, PopupController.OkTerm, PopupController.CancelTerm)
    {
    }

    public override string Header => Texts.Get(Prefix + ".title");

    public bool IsOkEnabled => true;

    public int ResetPriceValue => Core.Player!.Researches.ResetPrice;

    public string ResetPrice => ResetPriceValue.ToString(CultureInfo.InvariantCulture);

    public string CurrentMoneyLabel => string.Format(CultureInfo.InvariantCulture, Texts.Get(Prefix + ".current_money"), Core.Player!.Donut);

    public override void OnOkClicked()
    {
        Hide();
        var player = Core.Player!;
        // Held in a local before Clear, so the check, the deduction and the analytics use one
        // figure.
        var price = ResetPriceValue;
        // A balance equal to the price is enough: 50 coins pay a price of 50, while 49 lead to the
        // store.
        if (player.Donut < price)
        {
            Hide(false);
            StoreOpener.ShowStore(StoreDialogPresenter.StoreTab.Coins);
            return;
        }

        var donut = player.Resources["donut"]!;
        donut.Amount -= price;
        player.Researches.Clear();
        SmallDialogServices.Analytics?.TrackDonutPurchase("craft", "reset", price);
        Hide(true);
    }
}
