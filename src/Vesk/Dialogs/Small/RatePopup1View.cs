/*
 * Labels the two answer buttons and binds them to the presenter, which stores the mark and hides
 * the dialog.
 */
using Vesk.App.View.Dialogs;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Small;

/// <summary>The first rating question's two answers.</summary>
public sealed class RatePopup1View : VeskDialogView<RatePopup1Presenter>
{
    public Button GoodButton { get; set; } = null!;

    public Button BadButton { get; set; } = null!;

    public Label GoodButtonLabel { get; set; } = null!;

    public Label BadButtonLabel { get; set; } = null!;

    /// <summary>
    /// Both buttons and both labels have to be assigned before attach, as they are used without a
    /// null check.
    /// </summary>
    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        GoodButtonLabel.Text = presenter.GoodButtonLabel;
        BadButtonLabel.Text = presenter.BadButtonLabel;
        Bind(GoodButton.OnClick, presenter.OnGoodButtonClicked);
        Bind(BadButton.OnClick, presenter.OnBadButtonClicked);
    }
}
