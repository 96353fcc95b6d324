namespace Vesk.PlayThrough;

/// <summary>The HUD and dialogs a player meets at home beyond the whole play's road: ids and small moves.</summary>
public static class HomeHand
{
    public const string JournalButton = "MainUI/Journal";
    public const string JournalPanel = "InventoryPopup/JournalPanel";

    /// <summary>Closes the inventory by its cross and waits until no dialog shows.</summary>
    public static void CloseInventory(PlayGame game)
    {
        game.Click(LocationIds.InventoryClose, 300);
        game.WaitUntil(() => UiTree.Find(LocationIds.InventoryClose) == null && !game.Flow.Popup!.IsAnyPopup, "the inventory closes", 300);
    }
}
