using Vesk.App.Flow;

namespace Vesk.Play.Interactions;

/// <summary>
/// The inventory popup's pages as the player's interactions open them. The popup lives with the dialogs,
/// which bind this when they register the popup with the dialog stack.
/// </summary>
public interface IInventoryPages
{
    /// <summary>Opens the popup on the page the parameters name, unless it is already open.</summary>
    void ShowInventory(DialogParams dialogParams);

    /// <summary>Opens the popup on the journal's task page.</summary>
    void ShowRavencageTasks();
}
