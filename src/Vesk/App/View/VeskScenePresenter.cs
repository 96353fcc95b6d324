using Vesk.Foundation;
using Vesk.App.View.Dialogs;

namespace Vesk.App.View;

/// <summary>The presenter of a scene's root view: it hands the dialog stack's show signal to that view.</summary>
public class VeskScenePresenter : VeskPresenter
{
    public QoSignal<VeskDialogPresenter> ShowDialogSignal => Popup.ShowDialogSignal;
}
