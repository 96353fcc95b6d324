namespace Vesk.Dialogs.Popup;

/// <summary>How the selected tab is shown: a panel of the popup presenter, or a page found by dialog id.</summary>
public enum InventoryTabMode
{
    Modern = 0,
    Legacy = 1,
}
