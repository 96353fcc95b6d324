namespace Vesk.PlayThrough;

/// <summary>
/// The names the play looks for in the location scene and its HUD: interface ids (object names) and
/// world objects (names the location gives its objects, matched in part). One place to follow the
/// scene as it grows.
/// </summary>
public static class LocationIds
{
    // The HUD.
    public const string Stick = "Stick";
    public const string InteractButton = "InteractButton";
    public const string AttackButton = "AttackButton";
    public const string InventoryButton = "MainUI/Inventory";
    public const string CraftButton = "MainUI/Craft";
    public const string BuilderButton = "MainUI/Builder";

    // The inventory's pages.
    public const string InventoryPopup = "InventoryPopup";
    public const string TakeAllButton = "TakeAllButton";
    public const string TradeButton = "Trade/TradeButton";
    public const string InventoryClose = "InventoryPopup/CloseButton";
    public const string UseButton = "InventoryPopup/UseButton";

    // Build mode: the panel's tabs and items, and the context buttons over a draft.
    public const string BuildOk = "BuildButtons/Ok";
    public const string BuildClose = "BuildPanel/Close";
    public const string BuildPanelFloor = "Wooden floor";
    public const string BuildPanelWall = "Wooden wall";
    public const string BuildPanelDoor = "Wooden door";

    // Crafting and the workbench dialog.
    public const string CraftPanel = "CraftPanel";
    public const string CraftRecipeButton = "CraftPanel/CraftButton";
    public const string CraftTorchCard = "Torch";
    public const string CraftCardName = "Researches/Name";
    public const string CraftDetailName = "Detail/Name";
    public const string WorkbenchInputSlot = "Conversion/MaterialCell";
    public const string WorkbenchFuelSlot = "Conversion/FuelCell";
    public const string WorkbenchOutputAmount = "Conversion/ResultCell/Count";

    // World objects, by part of their name.
    public const string Player = "player";
    public const string Tree = "pine";
    public const string Chest = "crate";
    public const string Wolf = "wolf";
    public const string Trader = "trader";

    // Stacks the steps look for in the bags, and their icons.
    public const string Wood = "wood";
    public const string Torch = "torch";
    public const string StoneIcon = "stone-pile";
    public const string WoodIcon = "wood-pile";
    public const string SpearIcon = "broadsword";
}
