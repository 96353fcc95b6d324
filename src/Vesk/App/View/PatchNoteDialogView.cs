/*
 * Fills the dialog when a presenter is attached and routes the link button's click to it, skipping
 * any widget the layout leaves out.
 */
using Vesk.App.Flow;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.App.View;

/// <summary>Shows what is new in this version, with a link to the blog.</summary>
public sealed class PatchNoteDialogView : VeskDialogView<PatchNoteDialogPresenter>
{
    public Label? _textLabel { get; set; }

    public Button? _linkButton { get; set; }

    public Label? _linkLabel { get; set; }

    public Label? _buttonLabel { get; set; }

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = _presenter!;
        if (_textLabel != null)
        {
            _textLabel.Text = presenter.text;
        }

        if (_linkLabel != null)
        {
            _linkLabel.Text = presenter.blogLinkLabel;
        }

        if (_linkButton != null)
        {
            Bind(_linkButton.OnClick, presenter.OnLinkClicked);
        }

        if (_buttonLabel != null)
        {
            // This caption comes from the popup controller's general close term, not from the
            // presenter as the other texts do.
            _buttonLabel.Text = Texts.Get(PopupController.CloseTerm);
        }
    }
}
