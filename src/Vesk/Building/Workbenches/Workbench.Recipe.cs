using Vesk.Models.Inventories;

namespace Vesk.Building;

public abstract partial class Workbench
{
    /// <summary>Keeps the current recipe while the inputs pay for it, else picks the first one they pay for.</summary>
    public void UpdateRecipe()
    {
        if (!IsWorkAllowed)
        {
            return;
        }

        if (_recipe != null)
        {
            if (!CheckRecipePrice(_recipe))
            {
                _progress.Value = 0;
                SetRecipe(null);
                if (IsWorking)
                {
                    StopWork();
                }
            }
            else if (CanStartWork())
            {
                StartWork();
            }

            return;
        }

        var recipes = BuildingServices.Refs.WorkbenchRecipes;
        foreach (var (recipeId, _) in Description.Recipes)
        {
            var recipe = recipes.Get<WorkbenchRecipeDescription>(recipeId)!;
            if (!CheckRecipePrice(recipe))
            {
                continue;
            }

            SetRecipe(recipe);
            _progress.Value = 0;
            if (CanStartWork())
            {
                StartWork();
            }

            return;
        }
    }

    public bool CheckRecipePrice(WorkbenchRecipeDescription recipe)
    {
        var have = InputInventories.StackAmount(recipe.Price.StackID);
        if (recipe.Second is { } second)
        {
            return have >= recipe.Price.Amount && InputInventories.StackAmount(second.StackID) >= second.Amount;
        }

        if (have < recipe.Price.Amount)
        {
            return false;
        }

        // On a two-slot bench a one-ingredient recipe waits while the second slot holds something.
        if (Description.InputSize != 2)
        {
            return true;
        }

        // The first inventory, taken without an enumerator (the check runs every second while a bench works).
        Inventory? first = null;
        foreach (var inventory in InputInventories.Inventories)
        {
            first = inventory;
            break;
        }

        if (first == null)
        {
            throw new InvalidOperationException($"Workbench '{Id}' has no input inventory");
        }

        return first.Cells.Count > 1 && first.Cells[1].IsEmpty();
    }

    private void SetRecipe(WorkbenchRecipeDescription? recipe)
    {
        _recipe = recipe;
        _rewardProbe = null;
        _recipeId.Value = recipe?.Id ?? string.Empty;
    }
}
