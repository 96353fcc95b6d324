/*
 * Stocks the player's character and then shows one inventory page chosen by name. Open is the
 * entry point: it needs the popup and the player's character to exist, calls Fill, and passes the
 * page its parameters. The loot and body pages show a throwaway inventory set built by Chest, and
 * the collection page a collection held in memory, while Fill changes the real character.
 */
using Vesk.App.Flow;
using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Building;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.Models.Progression;
using Vesk.Dialogs.Popup;
using Vesk.Dialogs;

namespace Vesk.Previews.Screens;

/// <summary>
/// The previews of the inventory pages (inventory, stats, loot, body, trade or collection): fills the player's bags with a few things and opens the page, so it can be looked at
/// and screenshot. Run them with a data folder of their own: the filled bags are saved.
/// </summary>
public static class InventoryPreview
{
    public static readonly string[] Screens = ["inventory", "stats", "loot", "body", "trade", "collection"];

    public static void Open(InventoryPopupInstaller installer, string screen)
    {
        // Without a popup or a character the call ends quietly, with nothing filled or opened, and
        // it is not retried here.
        if (DialogServices.Popup is not { } popup || DialogServices.Game.PlayerCharacter is not { } character)
        {
            return;
        }

        Fill(character);
        switch (screen)
        {
            case "loot":
                popup.ShowInventory(new DialogParams("loot", LootParams(Chest("inventory_10", ("wood", 30), ("stone", 12), ("flint", 6), ("spear", 1), ("leather_cap", 1)), "VeskUI/ui_loot", "loot")));
                break;
            case "body":
                popup.ShowInventory(new DialogParams("loot", LootParams(Chest("inventory_8", ("meat_cooked", 4), ("torch", 1), ("waterskin", 2)), "VeskUI/ui_skull", "character")));
                break;
            case "trade":
                // Without this trader the recipe step is skipped, but the trade page is still
                // asked to open.
                if (DialogServices.Game.Traders?["1"] is TraderModel trader)
                {
                    trader.SetRecipe("meat_for_water", 0);
                }

                popup.ShowInventory(new DialogParams("trade", new Dictionary<string, object?> { ["title_icon"] = "VeskUI/ui_trader", ["trader"] = "1" }));
                break;
            case "collection":
                var cage = new MemoryCollection("ravencage", "builder.ravencage.name", "VeskUI/swap-bag", [new("wood", 20), new("stone", 10), new("berries", 6)]);
                // Leaves the collection part way: 12 of the 20 wood are in, and nothing is added
                // here for stone or berries.
                cage.SetAmount("wood", 12);
                popup.ShowInventory(new DialogParams("collection", new Dictionary<string, object?> { ["collection"] = cage, ["title_icon"] = "VeskUI/ui_use" }));
                break;
            default:
                // Both "inventory" and "stats" land here, as does a name without a case of its
                // own.
                popup.ShowInventory(InventoryTab.Stats);
                break;
        }
    }

    private static Dictionary<string, object?> LootParams(IInventorySet set, string icon, string source) => new()
    {
        ["inventories"] = set,
        ["title_icon"] = icon,
        ["title_label"] = DialogKitTerm(source == "character" ? "ui.inventory.body" : "ui.inventory.chest"),
        ["loot_source"] = source,
    };

    private static string DialogKitTerm(string term) => App.View.Texts.Get(term);

    private static InventorySet Chest(string type, params (string Id, int Amount)[] stacks)
    {
        var set = new InventorySet(null);
        set.AttachData("preview", new Dictionary<string, object?>());
        // The set starts without an inventory, so this one is added before the stacks that are to
        // fill it.
        set.AddInventory("loot", type);
        foreach (var (id, amount) in stacks)
        {
            set.AddStack(InventoryStackFactory.Create(id, amount));
        }

        return set;
    }

    private static void Fill(CharacterModel character)
    {
        // The axe marks bags that were filled before. Equipment is checked too, since the player
        // may have moved the axe there; otherwise each opening would add all the items again.
        if (character.Inventories.StackAmount("stone_axe") > 0 || character.Equip.StackAmount("stone_axe") > 0)
        {
            return;
        }

        (string, int)[] items = [("stone_axe", 1), ("wood", 27), ("stone", 14), ("berries", 5), ("waterskin", 2), ("meat_cooked", 3), ("leather_armor", 1), ("stone_pickaxe", 1)];
        foreach (var (id, amount) in items)
        {
            character.Inventories.AddStack(InventoryStackFactory.Create(id, amount));
        }

        // A worn tool shows its wear bar in the red.
        foreach (var cell in character.Inventories.AllCells())
        {
            if (cell.Stack is DurabilityInventoryStack { Id: "stone_pickaxe" } pick)
            {
                // The negative change takes off 85% of the maximum, cut to a whole number: with a
                // maximum of 50, 42.5 becomes 42 and a new pickaxe keeps 8.
                character.Inventories.ChangeStackDurability(cell, -(int)(pick.MaxDurability * 0.85));
            }
        }
    }
}
