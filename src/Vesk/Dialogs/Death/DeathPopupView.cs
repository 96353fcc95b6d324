/*
 * Fills the death dialog by copying the presenter's texts, weapon cell state and icon into the
 * scene controls once, when the view is attached, and routes the revive button back to the
 * presenter.
 */
using Vesk.App.View.Dialogs;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Death;

/// <summary>The death dialog: the caption, the reason and the time alive, the killer's weapon when there was one, and revive.</summary>
public sealed class DeathPopupView : VeskDialogView<DeathPopupPresenter>
{
    public Label CaptionLabel { get; set; } = null!;

    public Label ReasonLabel { get; set; } = null!;

    public Label LifeTime { get; set; } = null!;

    public SceneObject WeaponCell { get; set; } = null!;

    public Image WeaponIcon { get; set; } = null!;

    public Button ReviveButton { get; set; } = null!;

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        Bind(ReviveButton.OnClick, presenter.OnReviveButtonClick);
        CaptionLabel.Text = presenter.CaptionLabel;
        ReasonLabel.Text = presenter.ReasonLabel;
        LifeTime.Text = presenter.LifeTime;
        WeaponCell.SetActive(presenter.IsWeaponCellActive);
        // The sprite is looked up even when the line above has just hidden the cell, so the
        // presenter's sprite name is read in both cases.
        WeaponIcon.Sprite = Sprites.GetSprite(presenter.WeaponSpriteName);
    }
}
