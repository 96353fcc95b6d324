/*
 * Turns a workbench's recipe ids into row presenters that the dialog's view binds one by one. The
 * constructor does the whole lookup up front, and each row wraps its recipe's product and inputs
 * as stack presenters.
 */
using Vesk.App.Flow;
using Vesk.App.Flow.Controllers;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Building;
using Vesk.Dialogs.Cells;
using Vesk.Foundation;

namespace Vesk.Dialogs.Crafting;

/// <summary>What a workbench can make: one row per recipe with its inputs and its product.</summary>
public sealed class RecipesDialogPresenter : VeskDialogPresenter
{
    public const string TitleTerm = "ui.popup_recipes.title";

    private readonly List<RecipeItemPresenter> _recipeItemPresenters;

    /// <summary>An id missing from the workbench recipes fails with key-not-found.</summary>
    public RecipesDialogPresenter(IEnumerable<string> recipes)
    {
        var refs = QoInjector.Require<Content.References>();
        // ToList runs the lookups here, so a bad id fails while the dialog is being built and not
        // when a row is drawn. Order is kept, and an id given twice makes two rows.
        _recipeItemPresenters = recipes.Select(id => new RecipeItemPresenter((WorkbenchRecipeDescription)refs.WorkbenchRecipes[id])).ToList();
    }

    public IReadOnlyList<RecipeItemPresenter> RecipeItemPresenters => _recipeItemPresenters;

    public override string Header => Content.Localisation.Localization.GetTermTranslation(TitleTerm);

    /// <summary>
    /// Hides the tooltip along with the dialog. The flow's own Tip is preferred, then a
    /// TipController from the injector; with neither, nothing is hidden.
    /// </summary>
    protected override void OnDetached()
    {
        base.OnDetached();
        (QoInjector.Inject<VeskAppFlow>(false)?.Tip ?? QoInjector.Inject<TipController>(false))?.HideTooltip();
    }

    /// <summary>One recipe's row.</summary>
    public sealed class RecipeItemPresenter : VeskPresenter
    {
        public RecipeItemPresenter(WorkbenchRecipeDescription description)
        {
            ResultPresenter = new StackPresenter(description.Reward);
            FirstPresenter = new StackPresenter(description.Price);
            // A recipe with one input leaves this null, which turns HasSecond false and makes the
            // row hide its plus and second cell.
            SecondPresenter = description.Second is { } second ? new StackPresenter(second) : null;
        }

        public StackPresenter ResultPresenter { get; }

        public StackPresenter FirstPresenter { get; }

        public StackPresenter? SecondPresenter { get; }

        public bool HasSecond => SecondPresenter != null;
    }
}
