/*
 * Shows the question's text and gives each button in MaskButtons a handler that passes its mark to
 * the presenter; the order of the list sets the marks.
 */
using Vesk.App.View.Dialogs;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Small;

/// <summary>The second rating question: mark i (from 0) answers i + 1.</summary>
public sealed class RatePopup2View : VeskDialogView<RatePopup2Presenter>
{
    public Label ContentLabel { get; set; } = null!;

    public List<Button> MaskButtons { get; } = [];

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        ContentLabel.Text = presenter.Text;
        for (var i = 0; i < MaskButtons.Count; i++)
        {
            // A fresh local per pass, as the handlers run later: capturing i would give them all
            // the loop's final value.
            var rate = i + 1;
            Bind(MaskButtons[i].OnClick, () => Presenter?.OnMaskButtonClicked(rate));
        }
    }
}
