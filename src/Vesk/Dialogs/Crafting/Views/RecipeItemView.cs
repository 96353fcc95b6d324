/*
 * Draws one workbench recipe as a row of item cells. A row is shown by attaching a presenter and
 * hidden by detaching it, or by Hide when it never gets one.
 */
using Vesk.App.View;
using Vesk.Dialogs.Cells;
using Vesk.Engine.Scenes;

namespace Vesk.Dialogs.Crafting.Views;

/// <summary>One recipe's row: the first input, a plus and the second input when there is one, and the product.</summary>
public sealed class RecipeItemView : VeskView<RecipesDialogPresenter.RecipeItemPresenter>
{
    public SceneObject RecipeGO { get; set; } = null!;

    public StackViewBase<StackPresenter> FirstView { get; set; } = null!;

    public StackViewBase<StackPresenter> SecondView { get; set; } = null!;

    public StackViewBase<StackPresenter> ResultView { get; set; } = null!;

    public SceneObject PlusGO { get; set; } = null!;

    public SceneObject SecondGO { get; set; } = null!;

    /// <summary>
    /// For rows beyond the last recipe: they are not attached, so OnDetached will not hide them.
    /// </summary>
    public void Hide() => RecipeGO.SetActive(false);

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        RecipeGO.SetActive(true);
        Bind(ResultView, presenter.ResultPresenter);
        Bind(FirstView, presenter.FirstPresenter);
        // Set both ways on each attach, since a reused row may last have shown a recipe with a
        // different number of inputs.
        PlusGO.SetActive(presenter.HasSecond);
        SecondGO.SetActive(presenter.HasSecond);
        if (presenter.SecondPresenter is { } second)
        {
            Bind(SecondView, second);
        }
    }

    protected override void OnDetached()
    {
        base.OnDetached();
        RecipeGO.SetActive(false);
    }
}
