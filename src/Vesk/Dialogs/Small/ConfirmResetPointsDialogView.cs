/*
 * Fills the labels from the presenter once on attach and binds the two buttons, so the amounts
 * shown are those of that moment. OK runs the presenter's purchase, which checks the balance
 * again; cancel calls Close.
 */
using Vesk.App.View.Dialogs;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Small;

/// <summary>Shows the reset's price and the player's coins, with OK and cancel.</summary>
public sealed class ConfirmResetPointsDialogView : VeskDialogView<ConfirmResetPointsDialogPresenter>
{
    public Label ResetPriceLabel { get; set; } = null!;

    public Label CurrentMoneyLabel { get; set; } = null!;

    public Button OkButton { get; set; } = null!;

    public Label? OkLabel { get; set; }

    public Button CancelButton { get; set; } = null!;

    public Label? CancelLabel { get; set; }

    public Label? QuestionLabel { get; set; }

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        ResetPriceLabel.Text = presenter.ResetPrice;
        CurrentMoneyLabel.Text = presenter.CurrentMoneyLabel;
        // The question, OK and cancel labels are optional and skipped when the layout has none;
        // the price and coin labels and both buttons must be set before attach.
        if (QuestionLabel != null)
        {
            QuestionLabel.Text = presenter.Text;
        }

        if (OkLabel != null)
        {
            OkLabel.Text = presenter.OkText;
        }

        if (CancelLabel != null)
        {
            CancelLabel.Text = presenter.CancelText;
        }

        OkButton.Interactable = presenter.IsOkEnabled;
        Bind(OkButton.OnClick, presenter.OnOkClicked);
        Bind(CancelButton.OnClick, presenter.Close);
    }
}
