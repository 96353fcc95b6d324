/*
 * Turns worked seconds into products. A subclass's InnerUpdate calls MoveProgress, which limits
 * the product count by time and by inputs, then pays and awards one product at a time. It ends in
 * UpdateRecipe, which drops a recipe the inputs no longer pay for. MoveProgress, PayPrice and
 * AwardRecipe need a recipe to be set.
 */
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

    /// <summary>Adds worked time and makes every whole product it covers that the inputs pay for.</summary>
    protected void MoveProgress(double seconds)
    {
        var recipe = _recipe!;
        var perProduct = SecondsPerProduct;
        var progress = _progress.Value + seconds;
        var periods = Payable(recipe);
        if (perProduct > 0)
        {
            // With 10 seconds per product, 7 already worked and 28 added, 35 seconds cover 3
            // products and leave 5. The remainder is the same when the inputs pay for fewer.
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
            // Checked before each product, since the one before may have filled the output;
            // nothing is paid for a product that has no room.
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
        // A new stack, because _rewardProbe stays behind for the free-space checks.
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

    /// <summary>How many products the inputs pay for: both ingredients count.</summary>
    private int Payable(WorkbenchRecipeDescription recipe)
    {
        // Whole products only: 7 in stock at 2 each pay for 3, and a second ingredient with 8 at 3
        // each lowers that to 2. An ingredient with amount 0 sets no limit.
        var payable = recipe.Price.Amount > 0 ? InputInventories.StackAmount(recipe.Price.StackID) / recipe.Price.Amount : int.MaxValue;
        if (recipe.Second is { } second && second.Amount > 0)
        {
            payable = Math.Min(payable, InputInventories.StackAmount(second.StackID) / second.Amount);
        }

        return payable;
    }
}
