/*
 * Fills the question's labels from its presenter on attach and routes the OK click to OnOkClicked.
 * Any control left unset is skipped.
 */
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.App.View.Dialogs;

/// <summary>Shows a question with OK and cancel; cancel is the dialog's close button.</summary>
public sealed class ConfirmDialogView : VeskDialogView<ConfirmDialogPresenter>
{
    public Label? TextLabel { get; set; }

    public Button? OkButton { get; set; }

    public Label? OkLabel { get; set; }

    public Label? CancelLabel { get; set; }

    protected override void OnAttached()
    {
        base.OnAttached();
        // The presenter must be attached by this point, as the reads below do not check for null.
        var presenter = Presenter!;
        if (TextLabel != null)
        {
            TextLabel.Text = presenter.Text;
        }

        if (OkLabel != null)
        {
            OkLabel.Text = presenter.OkText;
        }

        if (CancelLabel != null)
        {
            CancelLabel.Text = presenter.CancelText;
        }

        if (OkButton != null)
        {
            // Binds the virtual OnOkClicked, so a derived presenter's override is what runs.
            Bind(OkButton.OnClick, presenter.OnOkClicked);
        }
    }
}
