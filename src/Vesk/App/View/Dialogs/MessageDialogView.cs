using Vesk.Engine.Ui;

namespace Vesk.App.View.Dialogs;

/// <summary>Shows a message dialog: its text and the caption of its one button (the close button).</summary>
public sealed class MessageDialogView : VeskDialogView<MessageDialogPresenter>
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
            ButtonLabel.Text = Presenter!.CloseText;
        }
    }
}
