/*
 * Fills the notice's controls once, on attach, from the presenter's translated texts and flags.
 * After that the OK click goes to the presenter's OnOkClicked, which hides the dialog with the
 * result true.
 */
using Vesk.App.View.Dialogs;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Scenes.Map;

/// <summary>Shows a map notice: header, picture, text, OK and, when it asks, cancel.</summary>
public sealed class MapNoticeDialogView : VeskDialogView<MapNoticeDialogPresenter>
{
    public Label TextLabel { get; set; } = null!;

    public Image Picture { get; set; } = null!;

    public Button OkButton { get; set; } = null!;

    public Label OkLabel { get; set; } = null!;

    public SceneObject CancelObject { get; set; } = null!;

    public Label CancelLabel { get; set; } = null!;

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        TextLabel.Text = presenter.Text;
        OkLabel.Text = presenter.OkText;
        CancelLabel.Text = presenter.CancelText;
        CancelObject.SetActive(presenter.HasCancel);
        // A notice without a picture key skips the lookup, and whenever there is no sprite the
        // image object is switched off, so no empty image is left in the dialog.
        var sprite = presenter.Picture == null ? null : Sprites.GetSprite(presenter.Picture);
        Picture.Sprite = sprite;
        Picture.SceneObject.SetActive(sprite != null);
        Bind(OkButton.OnClick, presenter.OnOkClicked);
    }
}
