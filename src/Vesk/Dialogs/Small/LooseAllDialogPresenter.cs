using Vesk.App.View.Dialogs;

namespace Vesk.Dialogs.Small;

/// <summary>The warning before a location is entered: what is carried may be lost there.</summary>
public sealed class LooseAllDialogPresenter : ConfirmDialogPresenter
{
    public LooseAllDialogPresenter()
        : base("ui.popup_loose_all", "ui.map.enter_button", PopupController.CancelTerm)
    {
    }
}
