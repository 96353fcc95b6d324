using Vesk.Models.Inventories;

namespace Vesk.Building;

public abstract partial class Workbench
{
    /// <summary>A recipe is set and the output has room for one more product.</summary>
    public bool IsRecipeActive() => _recipe != null && CheckRewardFreeSpace();

    public bool CheckRewardFreeSpace()
    {
        if (_recipe == null)
        {
            return false;
        }

        // One probe per recipe: the free-space walk only reads it.
        _rewardProbe ??= BuildingServices.CreateStack(_recipe.Reward.StackID, _recipe.Reward.Amount);
        return OutputInventories.StackAmountFreeSpace(_rewardProbe) >= _recipe.Reward.Amount;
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

        var first = InputInventories.First();
        return first.Cells.Count > 1 && first.Cells[1].IsEmpty();
    }

    /// <summary>Adds worked time and makes every whole product it covers that the inputs pay for.</summary>
    protected void MoveProgress(double seconds)
    {
        var recipe = _recipe!;
        var perProduct = SecondsPerProduct;
        var progress = _progress.Value + seconds;
        var periods = Payable(recipe);
        if (perProduct > 0)
        {
            periods = (int)Math.Min(periods, Math.Floor(Math.Max(0, progress) / perProduct));
            progress %= perProduct;
        }
        else
        {
            // A recipe without a duration makes one product per update, never an endless run.
            periods = Math.Min(periods, 1);
            progress = 0;
        }

        _progress.Value = progress;
        for (var i = 0; i < periods; i++)
        {
            if (!CheckRewardFreeSpace())
            {
                _progress.Value = 0;
                if (IsWorking)
                {
                    StopWork();
                }

                break;
            }

            PayPrice();
            AwardRecipe();
            ChangedEmitter.EmitDeferred();
        }

        UpdateRecipe();
    }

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

    protected void PayPrice()
    {
        var recipe = _recipe!;
        InputInventories.RemoveStackAmount(recipe.Price.StackID, recipe.Price.Amount);
        if (recipe.Second is { } second)
        {
            InputInventories.RemoveStackAmount(second.StackID, second.Amount);
        }
    }

    protected void AwardRecipe()
    {
        var recipe = _recipe!;
        var stack = BuildingServices.CreateStack(recipe.Reward.StackID, recipe.Reward.Amount);
        BuildingServices.AdvanceTasks("workbench", stack.Id, recipe.Reward.Amount);
        BuildingServices.Analytics?.TrackWorkbenchDone(recipe.Id, recipe.Reward.Amount);
        OutputInventories.AddStack(stack);
    }

    protected void StartWork()
    {
        _working.Value = true;
        _startedSignal.Emit();
        ChangedEmitter.Emit();
    }

    protected void StopWork()
    {
        _working.Value = false;
        _stoppedSignal.Emit();
        ChangedEmitter.Emit();
    }

    protected void Clear()
    {
        SetRecipe(null);
        _progress.Value = 0;
        if (IsWorking)
        {
            StopWork();
        }
    }

    private void SetRecipe(WorkbenchRecipeDescription? recipe)
    {
        _recipe = recipe;
        _rewardProbe = null;
        _recipeId.Value = recipe?.Id ?? string.Empty;
    }

    /// <summary>How many products the inputs pay for: both ingredients count.</summary>
    private int Payable(WorkbenchRecipeDescription recipe)
    {
        var payable = recipe.Price.Amount > 0 ? InputInventories.StackAmount(recipe.Price.StackID) / recipe.Price.Amount : int.MaxValue;
        if (recipe.Second is { } second && second.Amount > 0)
        {
            payable = Math.Min(payable, InputInventories.StackAmount(second.StackID) / second.Amount);
        }

        return payable;
    }
}
