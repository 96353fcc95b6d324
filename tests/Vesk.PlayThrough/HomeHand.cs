using Vesk.Engine.Scenes;

namespace Vesk.PlayThrough;

/// <summary>The HUD and dialogs a player meets at home beyond the whole play's road: ids and small moves.</summary>
public static class HomeHand
{
    public const string JournalButton = "MainUI/Journal";
    public const string JournalPanel = "InventoryPopup/JournalPanel";

    public const string CollectionPage = "InventoryPopup/Collection/FinalizeButton";

    /// <summary>Walks up to the home's raven cage and holds the interact button until its collection page shows whole.</summary>
    public static void OpenRavenCage(PlayGame game)
    {
        var cage = LocationHand.NearestWith<Building.Objects.CollectionStructureController>(game);
        LocationHand.WalkUntilOffered(game, cage);
        LocationHand.HoldButtonUntil(game, LocationIds.InteractButton, () => UiTree.Find(CollectionPage) != null, "the raven cage's page opens", 600);
        game.WaitUntilFullyShown(LocationIds.InventoryPopup + "/Bags", 300);
    }

    /// <summary>Closes the inventory by its cross and waits until no dialog shows.</summary>
    public static void CloseInventory(PlayGame game)
    {
        game.Click(LocationIds.InventoryClose, 300);
        game.WaitUntil(() => UiTree.Find(LocationIds.InventoryClose) == null && !game.Flow.Popup!.IsAnyPopup, "the inventory closes", 300);
    }
}
