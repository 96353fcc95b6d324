/*
 * Copies the question's texts from the presenter into the labels on attach and binds the OK click.
 * Labels and button are optional, and an unset one is skipped.
 */
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.App.View;

/// <summary>Shows a question with OK and cancel; cancel is the dialog's close button.</summary>
public sealed class ConfirmDialogView : VeskDialogView<ConfirmDialogPresenter>
{
    public Label? _textLabel { get; set; }

    public Button? _okButton { get; set; }

    public Label? _okLabel { get; set; }

    public Label? _cancelLabel { get; set; }

    protected override void OnAttached()
    {
        base.OnAttached();
        // Read after the base call; a presenter must be attached by now.
        var presenter = _presenter!;
        if (_textLabel != null)
        {
            _textLabel.Text = presenter.text;
        }

        if (_okLabel != null)
        {
            _okLabel.Text = presenter.okText;
        }

        if (_cancelLabel != null)
        {
            _cancelLabel.Text = presenter.cancelText;
        }

        if (_okButton != null)
        {
            // Only OK is bound here; for cancel this class sets just the caption.
            Bind(_okButton.OnClick, presenter.OnOkClicked);
        }
    }
}
