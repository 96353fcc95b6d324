/*
 * Copies the presenter's values into the dialog's controls once, on attach, and gives the reward
 * cell and the buy buttons presenters of their own.
 */
using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Cells;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Store;

/// <summary>Shows an offer with one reward: the message, the reward cell or the offer's picture, and the buy buttons.</summary>
public sealed class StoreSingleItemInfoDialogView : VeskDialogView<StoreSingleItemInfoDialogPresenter>
{
    public StackView StackView { get; set; } = null!;

    public Image ExpIcon { get; set; } = null!;

    public Label MessageLabel { get; set; } = null!;

    public StoreDialogBuyButtonsView ButtonsView { get; set; } = null!;

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        MessageLabel.Text = presenter.Message;
        Bind(StackView, presenter.StackPresenter);
        // The cell is bound even when it ends up hidden; its own presenter decides whether it
        // shows.
        StackView.SceneObject.SetActive(presenter.StackPresenter.IsStackVisible);
        Bind(ButtonsView, presenter.BuyButtonsPresenter);
        ExpIcon.SceneObject.SetActive(presenter.IsXpIconVisible);
        // The path is null for offers that show a stack or coins, so a sprite is looked up only
        // when there is a picture to draw.
        if (presenter.IsXpIconVisible)
        {
            ExpIcon.Sprite = Sprites.GetSprite(presenter.XpIconPath);
        }
    }
}
