/*
 * Puts the presenter's text and picture on screen on attach and binds the button to OnOkClicked,
 * which hides the dialog with true. The presenter's virtual NeedNativeSize decides how the picture
 * is sized, so subclasses can share this view.
 */
using Vesk.App.View.Dialogs;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Small;

/// <summary>Shows a picture message; the store invitation and the purchase notice use it too.</summary>
public sealed class ImageMessageDialogView : VeskDialogView<ImageMessageDialogPresenter>
{
    public Image Icon { get; set; } = null!;

    public Button OkButton { get; set; } = null!;

    public Label? OkLabel { get; set; }

    public Label ContentLabel { get; set; } = null!;

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        ContentLabel.Text = presenter.Text;
        Icon.Sprite = Sprites.GetSprite(presenter.SpriteName);
        // Comes after the sprite is assigned, since the native size is the sprite's; with no
        // sprite the layout's size stays.
        if (presenter.NeedNativeSize && Icon.Sprite != null)
        {
            Icon.SetNativeSize();
        }

        if (OkLabel != null)
        {
            OkLabel.Text = App.View.Texts.Get(PopupController.OkTerm);
        }

        Bind(OkButton.OnClick, presenter.OnOkClicked);
    }
}
