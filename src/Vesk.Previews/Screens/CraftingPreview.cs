using Vesk.App.Flow;
using Vesk.App.View.Dialogs;
using Vesk.Building;
using Vesk.Content.Factories;
using Vesk.Engine.Scenes;
using Vesk.Dialogs.Popup;
using Vesk.Foundation;
using Vesk.Models;
using Vesk.Models.Inventories;
using Vesk.Models.Progression;
using Vesk.Dialogs.Crafting;
using Vesk.Dialogs;

namespace Vesk.Previews.Screens;

/// <summary>
/// The previews of crafting, the workbench page and the journal (craft, learned, conversion,
/// campfire, recipes, journal, tomes or tome): sets the player up with a few things and opens the
/// screen, so it can be looked at and screenshot. Run them with a data folder of their own.
/// </summary>
public sealed class CraftingPreview : Component
{
    private static Content.References Refs => QoInjector.Require<Content.References>();

    public static readonly string[] Screens = ["craft", "learned", "conversion", "campfire", "recipes", "journal", "tomes", "tome"];

    private int _frames;

    /// <summary>The screen to open, one of <see cref="Screens"/>.</summary>
    public string Screen { get; set; } = string.Empty;

    /// <summary>The installer of the dialogs over the inventory popup, which must be built first.</summary>
    public CraftDialogsInstaller Installer { get; set; } = null!;

    protected override void Update()
    {
        if (Installer.IsBuilt && Installer.Inventory?.Inventory?.IsInitialized == true && Step())
        {
            // Opened once: the frame has nothing more for the preview.
            FrameCallsIdle = true;
        }
    }

    /// <summary>Opens the screen a few frames after the game is up (the dialogs' views bind first); true once done.</summary>
    private bool Step()
    {
        if (++_frames < 3 || DialogServices.Popup is not { } popup || QoInjector.Inject<VeskAppCore>(false) is not { Player: { } player } core)
        {
            return false;
        }

        switch (Screen)
        {
            case "craft":
            case "learned":
                SetUpCraft(player);
                popup.ShowCraft("torch");
                if (Screen == "learned")
                {
                    popup.ShowDialog(new RecipeLearnedDialogPresenter((InventoryStackView)Refs.InventoryStackViews["stone_axe"]));
                }

                break;
            case "conversion":
            case "campfire":
            case "recipes":
                var bench = Workbench(core, Screen == "campfire" ? "campfire" : "workbench");
                Carry(player, ("wood", 14), ("stone", 9), ("flint", 4));
                popup.ShowInventory(new DialogParams(ConversionPage.DialogId, new Dictionary<string, object?>
                {
                    [ConversionPage.WorkbenchParam] = bench,
                    [InventoryPopupPresenter.TitleIconParam] = "VeskUI/ui_use",
                }));
                if (Screen == "recipes")
                {
                    popup.ShowDialog(new RecipesDialogPresenter(bench.Description.Recipes.Select(recipe => recipe.Key)));
                }

                break;
            case "journal":
                GiveTasks(player);
                popup.ShowRavencageTasks();
                break;
            case "tomes":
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
        player.XpResource.Amount = Math.Max(player.XpResource.Amount, 100);
        player.XpResource.TryLevelUp(GameStateAccess.DefaultContext());
        player.Resources[CraftPanelPresenter.PointsResource]!.Amount = Math.Max(player.Resources[CraftPanelPresenter.PointsResource]!.Amount, 8);
        Carry(player, ("wood", 5));
    }

    private static void Carry(Player player, params (string Id, int Amount)[] stacks)
    {
        foreach (var (id, amount) in stacks)
        {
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
