using Vesk.Engine.Ui;

namespace Vesk.App.View;

/// <summary>Shows a message dialog: its text and the caption of its one button (the close button).</summary>
public sealed class MessageDialogView : VeskDialogView<MessageDialogPresenter>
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
            _buttonLabel.Text = _presenter!.closeText;
        }
    }
}
