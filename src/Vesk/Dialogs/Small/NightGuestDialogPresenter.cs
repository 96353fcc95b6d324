using Vesk.App.View.Dialogs;

namespace Vesk.Dialogs.Small;

/// <summary>The notice of a guest at night, shown by the map.</summary>
public sealed class NightGuestDialogPresenter : MessageDialogPresenter
{
    public NightGuestDialogPresenter()
        : base("ui.night_guest", PopupController.OkTerm)
    {
    }
}
