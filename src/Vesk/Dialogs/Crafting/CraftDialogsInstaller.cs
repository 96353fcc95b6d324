using Vesk.App.Flow;
using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Crafting.Layout;
using Vesk.Dialogs.Crafting.Views;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;

namespace Vesk.Dialogs.Crafting;

/// <summary>
/// Builds the dialogs that open over the inventory popup (the learnt recipe, a workbench's recipes)
/// once the game is loaded, registers them with the scene's dialogs, and opens a preview screen
/// that $VESK_SCREEN names.
/// </summary>
public sealed class CraftDialogsInstaller : Component
{
    private bool _built;

    public RectTransform Root { get; set; } = null!;

    public Action<RecipeLearnedDialogView> BindLearned { get; set; } = _ => { };

    public Action<RecipesDialogView> BindRecipes { get; set; } = _ => { };

    /// <summary>The inventory popup's installer, whose readiness the previews wait for.</summary>
    public Popup.InventoryPopupInstaller? Inventory { get; set; }

    public CraftingPreview? Preview { get; set; }

    protected override void Update()
    {
        if (QoInjector.Inject<VeskAppFlow>(false) is not { Popup: PopupController } flow || !flow.Core.IsLoaded)
        {
            return;
        }

        if (!_built)
        {
            _built = true;
            BindLearned(CraftDialogsBuilder.BuildRecipeLearned(Root));
            BindRecipes(CraftDialogsBuilder.BuildRecipes(Root));
        }

        if (Preview != null && Inventory?.Inventory?.IsInitialized == true && Preview.Step())
        {
            Preview = null;
        }
    }
}
