using Vesk.Engine.Ui;

namespace Vesk.App.View.Dialogs;

/// <summary>Shows the terms of service; the accept button is the dialog's close button.</summary>
public sealed class LicenseDialogView : VeskDialogView<LicenseDialogPresenter>
{
    public Label? TextLabel { get; set; }

    public Label? ButtonLabel { get; set; }

    protected override void OnAttached()
    {
        base.OnAttached();
        if (TextLabel != null)
        {
            TextLabel.Text = Presenter!.Text;
        }

        if (ButtonLabel != null)
        {
            ButtonLabel.Text = Texts.Get(Dialogs.PopupController.OkTerm);
        }
    }
}
