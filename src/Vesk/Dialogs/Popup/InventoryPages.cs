using Vesk.App.Flow;
using Vesk.App.View.Dialogs;
using Vesk.Play.Interactions;

namespace Vesk.Dialogs.Popup;

/// <summary>The inventory popup's pages as the location's interactions open them.</summary>
public sealed class InventoryPages(PopupController popup) : IInventoryPages
{
    public void ShowInventory(DialogParams dialogParams) => popup.ShowInventory(dialogParams);

    public void ShowRavencageTasks() => popup.ShowRavencageTasks();
}
