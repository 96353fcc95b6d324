/*
 * Fills the patch-note dialog from its presenter on attach and routes the link button to
 * OnLinkClicked. Controls left unset are skipped.
 */
using Vesk.App.Flow;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;
using Vesk.App.View.Dialogs;

namespace Vesk.App.View.Dialogs;

/// <summary>Shows what is new in this version, with a link to the blog.</summary>
public sealed class PatchNoteDialogView : VeskDialogView<PatchNoteDialogPresenter>
{
    public Label? TextLabel { get; set; }

    public Button? LinkButton { get; set; }

    public Label? LinkLabel { get; set; }

    public Label? ButtonLabel { get; set; }

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        if (TextLabel != null)
        {
            TextLabel.Text = presenter.Text;
        }

        if (LinkLabel != null)
        {
            // The caption arrives with its underline markup already around the translated text.
            LinkLabel.Text = presenter.BlogLinkLabel;
        }

        if (LinkButton != null)
        {
            Bind(LinkButton.OnClick, presenter.OnLinkClicked);
        }

        if (ButtonLabel != null)
        {
            // This caption comes from the shared close term, not from the patch note as the body
            // text does.
            ButtonLabel.Text = Texts.Get(PopupController.CloseTerm);
        }
    }
}
