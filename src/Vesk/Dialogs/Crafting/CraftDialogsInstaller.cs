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
/// once the game is loaded and registers them with the scene's dialogs.
/// </summary>
public sealed class CraftDialogsInstaller : Component
{
    private bool _built;

    public RectTransform Root { get; set; } = null!;

    public Action<RecipeLearnedDialogView> BindLearned { get; set; } = _ => { };

    public Action<RecipesDialogView> BindRecipes { get; set; } = _ => { };

    /// <summary>The inventory popup's installer, whose dialogs these open over.</summary>
    public Popup.InventoryPopupInstaller? Inventory { get; set; }

    /// <summary>True once the dialogs are built and bound.</summary>
    public bool IsBuilt => _built;

    protected override void Update()
    {
        if (QoInjector.Inject<VeskAppFlow>(false) is not { Popup: PopupController } flow || !flow.Core.IsLoaded)
        {
            return;
        }

        // Built once: the frame has nothing more for the installer.
        _built = true;
        FrameCallsIdle = true;
        BindLearned(CraftDialogsBuilder.BuildRecipeLearned(Root));
        BindRecipes(CraftDialogsBuilder.BuildRecipes(Root));
    }
}
