using Vesk.App.View.Dialogs;

namespace Vesk.Dialogs.Crafting.Views;

/// <summary>What a workbench makes: one row per recipe, the rows beyond the recipes hidden.</summary>
public sealed class RecipesDialogView : VeskDialogView<RecipesDialogPresenter>
{
    public List<RecipeItemView> Recipes { get; } = [];

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenters = Presenter!.RecipeItemPresenters;
        for (var i = 0; i < Recipes.Count; i++)
        {
            if (i < presenters.Count)
            {
                Bind(Recipes[i], presenters[i]);
            }
            else
            {
                Recipes[i].Hide();
            }
        }
    }
}
