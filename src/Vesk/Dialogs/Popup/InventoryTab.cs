namespace Vesk.Dialogs.Popup;

/// <summary>The inventory popup's tabs; the numbers are the tab buttons' indices.</summary>
public enum InventoryTab
{
    Custom = 0,
    Stats = 1,
    Journal = 2,
    Craft = 3,
}
