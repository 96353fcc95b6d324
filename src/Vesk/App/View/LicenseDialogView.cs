using Vesk.Engine.Ui;

namespace Vesk.App.View;

/// <summary>Shows the terms of service; the accept button is the dialog's close button.</summary>
public sealed class LicenseDialogView : VeskDialogView<LicenseDialogPresenter>
{
    public Label? _textLabel { get; set; }

    public Label? _buttonLabel { get; set; }

    protected override void OnAttached()
    {
        base.OnAttached();
        if (_textLabel != null)
        {
            _textLabel.Text = _presenter!.text;
        }

        if (_buttonLabel != null)
        {
            _buttonLabel.Text = Texts.Get(Flow.PopupController.OkTerm);
        }
    }
}
