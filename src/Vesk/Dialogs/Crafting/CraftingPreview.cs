/*
 * Turns an environment variable into a staged screen of the running game. FromEnvironment yields a
 * preview for a known name only, and the caller then calls Step once per frame until it returns
 * true. Step waits for the popup, the core and the player, changes the player's state through the
 * small helpers below, and opens the matching dialog through the popup. The helpers raise or add
 * things and take nothing away, so they write into the player's real progress.
 */
using Vesk.App.Flow;
using Vesk.App.View.Dialogs;
using Vesk.Building;
using Vesk.Content.Factories;
using Vesk.Dialogs.Popup;
using Vesk.Foundation;
using Vesk.Models;
using Vesk.Models.Inventories;
using Vesk.Models.Progression;

namespace Vesk.Dialogs.Crafting;

/// <summary>
/// The previews of crafting, the workbench page and the journal ($VESK_SCREEN = craft, learned,
/// conversion, campfire, recipes, journal, tomes or tome): sets the player up with a few things and
/// opens the screen, so it can be looked at and screenshot. Run them with a data folder of their own.
/// </summary>
public sealed class CraftingPreview
{
    public const string Variable = "VESK_SCREEN";

    private static Content.References Refs => QoInjector.Require<Content.References>();

    /// <summary>
    /// FromEnvironment accepts these names alone, and Step switches on the same strings, so a new
    /// screen needs both an entry here and a case there; without the case it would open the tome
    /// page.
    /// </summary>
    public static readonly string[] Screens = ["craft", "learned", "conversion", "campfire", "recipes", "journal", "tomes", "tome"];

    private readonly string _screen;
    private int _frames;

    public CraftingPreview(string screen) => _screen = screen;

    public static CraftingPreview? FromEnvironment()
    {
        // Unset or unknown gives null, and the ordinal comparison makes case count: "craft"
        // matches, "Craft" does not.
        var screen = Environment.GetEnvironmentVariable(Variable);
        return screen != null && Screens.Contains(screen, StringComparer.Ordinal) ? new CraftingPreview(screen) : null;
    }

    /// <summary>Opens the screen a few frames after the game is up (the dialogs' views bind first); true once done.</summary>
    public bool Step()
    {
        // The counter goes up even on calls that fail, so the first two calls return false and the
        // third is the earliest that can open anything. If a service or the player is still
        // missing then, each later call tries again. Nothing records success, so a call after true
        // would set up and open the screen again.
        if (++_frames < 3 || DialogServices.Popup is not { } popup || QoInjector.Inject<VeskAppCore>(false) is not { Player: { } player } core)
        {
            return false;
        }

        switch (_screen)
        {
            case "craft":
            case "learned":
                SetUpCraft(player);
                popup.ShowCraft("torch");
                // The recipe dialog opens after the Craft tab, so it lies over it.
                if (_screen == "learned")
                {
                    popup.ShowDialog(new RecipeLearnedDialogPresenter((InventoryStackView)Refs.InventoryStackViews["stone_axe"]));
                }

                break;
            case "conversion":
            case "campfire":
            case "recipes":
                // The recipes screen shares this path with the workbench, since its dialog lists
                // the recipes of the very bench shown beneath it.
                var bench = Workbench(core, _screen == "campfire" ? "campfire" : "workbench");
                Carry(player, ("wood", 14), ("stone", 9), ("flint", 4));
                popup.ShowInventory(new DialogParams(ConversionPage.DialogId, new Dictionary<string, object?>
                {
                    [ConversionPage.WorkbenchParam] = bench,
                    [InventoryPopupPresenter.TitleIconParam] = "VeskUI/ui_use",
                }));
                if (_screen == "recipes")
                {
                    popup.ShowDialog(new RecipesDialogPresenter(bench.Description.Recipes.Select(recipe => recipe.Key)));
                }

                break;
            case "journal":
                GiveTasks(player);
                popup.ShowRavencageTasks();
                break;
            case "tomes":
                // Both tome screens open a page that ReadPages has just marked as read.
                ReadPages(player);
                popup.ShowDialog(InventoryPopups.DialogId, new Dictionary<string, object?> { ["tab"] = "journal", ["page"] = "tomefo_page03" });
                break;
            default:
                ReadPages(player);
                popup.ShowDialog("tome_page", new Dictionary<string, object?> { ["page"] = "tomefo_page01" });
                break;
        }

        return true;
    }

    private static void SetUpCraft(Player player)
    {
        // Math.Max only lifts a value: 3 points become 8, while 12 stay 12. The experience is
        // raised before the level-up is tried.
        player.XpResource.Amount = Math.Max(player.XpResource.Amount, 100);
        player.XpResource.TryLevelUp(GameStateAccess.DefaultContext());
        player.Resources[CraftPanelPresenter.PointsResource]!.Amount = Math.Max(player.Resources[CraftPanelPresenter.PointsResource]!.Amount, 8);
        Carry(player, ("wood", 5));
    }

    private static void Carry(Player player, params (string Id, int Amount)[] stacks)
    {
        foreach (var (id, amount) in stacks)
        {
            // A player who holds too little gets the whole amount, not the difference: 3 wood
            // against 14 ends at 17. One who holds enough gets nothing, so repeated runs do not
            // pile up.
            if (player.Character.Inventories.StackAmount(id) < amount)
            {
                player.Character.Inventories.AddStack(InventoryStackFactory.Create(id, amount));
            }
        }
    }

    // A bench of the home base with work under way, its input partly used.
    private static Workbench Workbench(VeskAppCore core, string id)
    {
        var description = Refs.Workbenches.Get<WorkbenchDescription>(id)!;
        var home = core.Map!.Locations.Get(BuildingServices.HomeLocationId);
        // Built from the description's own type, which is why the fuel is added only after a check
        // for FuelWorkbench. The map must be loaded, as the bench is given the home location. Data
        // is attached and Init run before any stack goes in.
        var bench = FactoryManager.Factory.Build<Workbench>(description.Type, description.Id, description, home);
        bench.AttachData("preview_bench", new Dictionary<string, object?>());
        bench.Init();
        if (bench is FuelWorkbench fire)
        {
            fire.FuelInventories.AddStack(InventoryStackFactory.Create("wood", 3));
        }

        bench.InputInventories.AddStack(InventoryStackFactory.Create("wood", 6));
        bench.InputInventories.AddStack(InventoryStackFactory.Create(id == "campfire" ? "flint" : "stone", 4));
        return bench;
    }

    private static void GiveTasks(Player player)
    {
        player.Tasks.Give();
        player.Tasks.Activate();
    }

    private static void ReadPages(Player player)
    {
        foreach (var page in new[] { "tomefo_page01", "tomefo_page03", "tomehr_page01" })
        {
            if (!player.Tomes.IsTomePageRead(page))
            {
                player.Tomes.ReadTomePage(page);
            }
        }
    }
}
