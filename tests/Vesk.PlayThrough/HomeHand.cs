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

    /// <summary>
    /// Opens the bags and picks the cell that holds the stack: of the cells showing its icon (a torch
    /// and a campfire share one), the one whose Use button then reads what the stack's view says.
    /// </summary>
    public static void PickInBags(PlayGame game, string stackId)
    {
        VeskPlay.OpenInventory(game);
        PickStack(game, stackId);
    }

    /// <summary>Picks, in the open bags, the cell that holds the stack (see <see cref="PickInBags"/>).</summary>
    public static void PickStack(PlayGame game, string stackId)
    {
        var icon = BuildHand.IconOf(stackId);
        var term = BuildHand.ViewOf(stackId).UseBehaviourButtonText;
        var reads = Content.Localisation.Localization.GetTermTranslation(term.Length > 0 ? term : Dialogs.Buttons.InventoryButtonsHandler.UseDefaultTerm);
        var cells = UiTree.FindImages(icon).Where(i => UiTree.PathOf(i).Contains("/Bags/", StringComparison.Ordinal)).Select(UiTree.Clickable).OfType<SceneObject>().ToList();
        foreach (var cell in cells)
        {
            game.Click(cell);
            if (UiTree.Find(LocationIds.UseButton) is { } use && UiTree.TextOf(use) == reads)
            {
                return;
            }
        }

        throw new PlayException($"None of the {cells.Count} cells showing '{icon}' in the bags makes Use read \"{reads}\"");
    }

    /// <summary>The bags' "Build" on a piece they hold: the bags close and build mode opens on it, its draft out.</summary>
    public static void BuildFromBags(PlayGame game, string stackId)
    {
        PickInBags(game, stackId);
        game.Click(LocationIds.UseButton, 300);
        game.WaitUntil(() => UiTree.Find(LocationIds.InventoryClose) == null && !game.Flow.Popup!.IsAnyPopup, "the bags close", 300);
        game.WaitUntil(() => BuildHand.Builder().BuilderMode, "build mode starts", 300);
        game.WaitForClickable(LocationIds.BuildClose, 300);
        game.WaitUntil(() => UiTree.Find(BuildHand.InventoryList) != null, "the panel's Inventory tab shows", 300);
        game.WaitUntil(() => BuildHand.Builder().HasDraft, $"a draft of the {stackId}", 300);
    }

    /// <summary>Equips a stack from the bags by its Use button (Equip) and closes them.</summary>
    public static void Equip(PlayGame game, string stackId)
    {
        PickInBags(game, stackId);
        game.Click(LocationIds.UseButton, 300);
        game.WaitUntil(() => PlaySnapshot.Take(game).Equipped.ContainsKey(stackId), $"the {stackId} is equipped", 300);
        CloseInventory(game);
    }

    /// <summary>The models the hero holds, by their keys ("spear", "torch"), shown or not.</summary>
    public static IReadOnlyList<string> HeldModels() =>
        [.. LocationHand.PlayerObject().GetComponentsInChildren<Play.Animation.EquipmentController>(includeInactive: true).Select(e => e.Key)];

    /// <summary>Whether the torch's light stands in for the hero's own, as the lights manager says.</summary>
    public static bool TorchLights(PlayGame game) =>
        Foundation.QoInjector.Require<App.View.VeskAppView>().Lights.CurrentPointLightMode == App.Flow.Controllers.VeskLightsManager.PointLightMode.Weapon;

    public const string MapCraftButton = "MapCanvas/Craft";
    public const string MapCurrency = "MapCanvas/Currency/Amount";
    public const string StatsTab = "InventoryPopup/Tabs/Tab_stats";

    /// <summary>Opens the craft page from the map's craft button, then the bags' tab.</summary>
    public static void OpenBagsFromTheMap(PlayGame game)
    {
        game.Click(MapCraftButton, 300);
        game.WaitForClickable(LocationIds.InventoryClose, 300);
        game.WaitForElement(LocationIds.CraftPanel, 300);
        game.Click(StatsTab, 300);
        game.WaitUntilFullyShown(LocationIds.InventoryPopup + "/Bags", 300);
    }

    public const string SettingsButton = "MainUI/Settings";
    public const string LanguageDropdown = "SettingsDialog/Language";
    public const string DeleteButton = "InventoryPopup/DeleteButton";

    /// <summary>Opens the settings from the HUD, picks the language whose name starts so in the dropdown, and closes them.</summary>
    public static void ChooseLanguage(PlayGame game, string startsWith)
    {
        game.Click(SettingsButton, 300);
        var drop = game.WaitForClickable(LanguageDropdown, 300);
        var options = drop.GetComponent<Engine.Ui.Controls.Dropdown>()!.Options;
        var option = options.FirstOrDefault(o => o.StartsWith(startsWith, StringComparison.OrdinalIgnoreCase)) ?? throw new PlayException($"No language '{startsWith}' among {string.Join(", ", options)}");
        game.Click(drop);
        SceneObject? item = null;
        game.WaitUntil(
            () => (item = UiTree.Shown().Where(o => o.GetComponent<Engine.Ui.Label>() is { } l && l.Text.Trim() == option).Select(UiTree.Clickable).OfType<SceneObject>()
                .FirstOrDefault(c => UiTree.Under(UiTree.CentreOf(c)) is { } hit && UiTree.IsUnder(hit, c))) != null,
            $"the list offers {option}",
            300);
        game.Click(item!);
        game.WaitUntil(() => Content.Localisation.Localization.CurrentLanguage == option, $"the game speaks {option}", 300);
        game.Click("SettingsDialog/ConfirmButton", 300);
        game.WaitUntil(() => !game.Flow.Popup!.IsAnyPopup, "the settings close", 300);
    }

    /// <summary>Back to plain play after a case that stopped half way: the bags closed, build mode left.</summary>
    public static void BackToPlay(PlayGame game)
    {
        if (UiTree.Find(LocationIds.InventoryClose) != null)
        {
            CloseInventory(game);
        }

        if (UiTree.Find(LocationIds.BuildClose) != null)
        {
            BuildHand.Leave(game);
        }
    }

    /// <summary>Closes the inventory by its cross and waits until no dialog shows.</summary>
    public static void CloseInventory(PlayGame game)
    {
        game.Click(LocationIds.InventoryClose, 300);
        game.WaitUntil(() => UiTree.Find(LocationIds.InventoryClose) == null && !game.Flow.Popup!.IsAnyPopup, "the inventory closes", 300);
    }
}
