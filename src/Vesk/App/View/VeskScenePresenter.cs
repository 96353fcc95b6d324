using Vesk.App.Flow;
using Vesk.Foundation;

namespace Vesk.App.View;

/// <summary>The presenter of a scene's root view: it hands the dialog stack's show signal to that view.</summary>
public class VeskScenePresenter : VeskPresenter
{
    private readonly QoInjector.Lazy<PopupController> _lazyPopup = new();

    public QoSignal<VeskDialogPresenter> showDialogSignal => _lazyPopup.instance.showDialogSignal;
}
