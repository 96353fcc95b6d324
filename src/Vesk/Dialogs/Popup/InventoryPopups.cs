using Vesk.App.Flow;
using Vesk.App.View.Dialogs;
using Vesk.Foundation;

namespace Vesk.Dialogs.Popup;

/// <summary>
/// The inventory popup on the dialog stack: one presenter for the run, made when the stack first
/// asks for it, and the ways to open it on a tab or a page. Opening while it is shown only changes
/// the selection.
/// </summary>
public static class InventoryPopups
{
    public const string DialogId = "inventory";

    /// <summary>The run's popup presenter; made on first use and kept.</summary>
    public static InventoryPopupPresenter Presenter
    {
        get
        {
            if (QoInjector.Inject<InventoryPopupPresenter>(false) is { } presenter)
            {
                return presenter;
            }

            var created = new InventoryPopupPresenter();
            QoInjector.Bind(created);
            return created;
        }
    }

    /// <summary>Lets scripts open the popup by the dialog id "inventory".</summary>
    public static void Register(PopupController popup)
    {
        popup.RegisterDialog(DialogId, _ => Presenter);
        QoInjector.Bind<Play.Interactions.IInventoryPages>(new InventoryPages(popup));
    }

    public static QoPromise ShowInventory(this PopupController popup, InventoryTab tab)
    {
        var presenter = Presenter;
        presenter.SelectTab(tab);
        return Show(popup, presenter);
    }

    public static QoPromise ShowInventory(this PopupController popup, DialogParams dialogParams)
    {
        var presenter = Presenter;
        presenter.SetCustomPanel(dialogParams);
        return Show(popup, presenter);
    }

    private static QoPromise Show(PopupController popup, InventoryPopupPresenter presenter) =>
        popup.Dialogs.Contains(presenter) ? presenter.Promise : popup.ShowDialog(presenter);
}
