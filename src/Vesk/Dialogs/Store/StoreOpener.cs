using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Foundation;

namespace Vesk.Dialogs.Store;

/// <summary>Holds the run's one store presenter, made on first use, and puts it on the dialog stack.</summary>
public sealed class StoreOpener : VeskController
{
    private StoreDialogPresenter? _store;

    public StoreDialogPresenter? Store => _store;

    /// <summary>The dialog stack of the running game, or one bound on its own (previews, tests).</summary>
    public static PopupController CurrentPopup =>
        QoInjector.IsBound<VeskAppFlow>() && QoInjector.Require<VeskAppFlow>().Popup is PopupController popup ? popup : QoInjector.Require<PopupController>();

    public static void ShowStore(StoreDialogPresenter.StoreTab tab) => CurrentPopup.ShowStore((int)tab);

    public void Open(int tab)
    {
        _store ??= new StoreDialogPresenter();
        if (tab != (int)StoreDialogPresenter.StoreTab.None)
        {
            _store.SelectTab((StoreDialogPresenter.StoreTab)tab);
        }

        if (!Popup.Dialogs.Contains(_store))
        {
            Popup.ShowDialog(_store);
        }
    }
}
