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

    public const string JournalTabArg = "journal";

    /// <summary>Lets scripts open the popup by the dialog id "inventory"; "tab" = "journal" opens a tome's "page".</summary>
    public static void Register(PopupController popup)
    {
        popup.RegisterDialog(DialogId, ScriptFactory);
        QoInjector.Bind<Play.Interactions.IInventoryPages>(new InventoryPages(popup));
    }

    public static InventoryPopupPresenter ScriptFactory(Dictionary<string, object?> args)
    {
        var presenter = Presenter;
        if (args.TryGetValue("tab", out var tab) && string.Equals(tab as string, JournalTabArg, StringComparison.Ordinal))
        {
            presenter.SelectTab(InventoryTab.Journal);
            presenter.JournalPanel.SelectTab(Journal.JournalPanelPresenter.TomesTabKey);
            if (args.TryGetValue("page", out var page) && page is string pageId)
            {
                presenter.JournalPanel.TomePanel.SelectPage(pageId);
            }
        }

        return presenter;
    }

    /// <summary>The Craft tab with one research's card selected.</summary>
    public static QoPromise ShowCraft(this PopupController popup, string researchId)
    {
        var presenter = Presenter;
        presenter.SelectTab(InventoryTab.Craft);
        presenter.CraftPanel.Select(researchId);
        return Show(popup, presenter);
    }

    /// <summary>The letters opened at the raven cage: every available task is given and rewards can be taken.</summary>
    public static QoPromise ShowRavencageTasks(this PopupController popup)
    {
        var presenter = Presenter;
        DialogServices.Game.Player?.Tasks.Activate();
        presenter.SelectTab(InventoryTab.Journal);
        presenter.JournalPanel.SelectTab(Journal.JournalPanelPresenter.TasksTabKey);
        presenter.JournalPanel.TaskPanel.EnableTasksEditing();
        return Show(popup, presenter);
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
