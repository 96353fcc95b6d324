using Vesk.App.View.Dialogs;

namespace Vesk.Dialogs.Crafting.Views;

/// <summary>What a workbench makes: one row per recipe, the rows beyond the recipes hidden.</summary>
public sealed class RecipesDialogView : VeskDialogView<RecipesDialogPresenter>
{
    public List<RecipeItemView> Recipes { get; } = [];

    /// <summary>The dialog's panel, fitted to the rows shown when set.</summary>
    public Engine.Ui.RectTransform? Panel { get; set; }

    public float EmptyHeight { get; set; }

    public float RowHeight { get; set; }

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenters = Presenter!.RecipeItemPresenters;
        if (Panel != null)
        {
            Panel.SizeDelta = new System.Numerics.Vector2(Panel.SizeDelta.X, EmptyHeight + (Math.Min(presenters.Count, Recipes.Count) * RowHeight));
        }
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
