/*
 * Copies the learnt recipe's icon, name and message into the dialog once, on attach. It binds no
 * signals of its own, so later changes in the presenter are not redrawn from here.
 */
using Vesk.App.View.Dialogs;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Crafting.Views;

/// <summary>The recipe just learnt: its product's picture, name and the message.</summary>
public sealed class RecipeLearnedDialogView : VeskDialogView<RecipeLearnedDialogPresenter>
{
    public Image Icon { get; set; } = null!;

    public Label TitleLabel { get; set; } = null!;

    public Label MessageLabel { get; set; } = null!;

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        Icon.Sprite = Sprites.GetSprite(presenter.Icon);
        TitleLabel.Text = presenter.Title;
        MessageLabel.Text = presenter.Message;
    }
}
