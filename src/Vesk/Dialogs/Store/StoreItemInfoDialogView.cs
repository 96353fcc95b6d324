/*
 * Fills the dialog once, on attach, and leaves the buy buttons to their own view and presenter.
 * The layout brings a fixed list of cells, which is matched by index to the presenter's rewards.
 */
using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Cells;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Store;

/// <summary>Shows an offer with several rewards: picture, hint, description, the reward cells and the buy buttons.</summary>
public sealed class StoreItemInfoDialogView : VeskDialogView<StoreItemInfoDialogPresenter>
{
    public Image Icon { get; set; } = null!;

    public SceneObject? NewRibbon { get; set; }

    public Label GachaLabel { get; set; } = null!;

    public Label DescLabel { get; set; } = null!;

    public StoreDialogBuyButtonsView ButtonsView { get; set; } = null!;

    public List<StackView> Cells { get; } = [];

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        Icon.Sprite = Sprites.GetSprite(presenter.Icon);
        GachaLabel.Text = presenter.Hint;
        DescLabel.Text = presenter.Description;
        NewRibbon?.SetActive(presenter.IsNew);
        Bind(ButtonsView, presenter.BuyButtonsPresenter);
        for (var i = 0; i < Cells.Count; i++)
        {
            // With six cells and two rewards, cells 0 and 1 are shown and bound and the other four
            // are switched off; rewards beyond the last cell are not drawn.
            var shown = i < presenter.StacksCount;
            Cells[i].SceneObject.SetActive(shown);
            if (shown)
            {
                Bind(Cells[i], presenter.GetStackPresenter(i));
            }
        }
    }
}
