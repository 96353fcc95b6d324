using Vesk.Foundation;
using Vesk.Models.Resources;
using Vesk.Models.Progression;

namespace Vesk.Building;

public abstract partial class Workbench
{
    /// <summary>Brings the bench up to now, then prices the time the current product still needs; none without an active recipe.</summary>
    public SkipPrice? GetSkipPrice()
    {
        Update();
        if (!IsRecipeActive())
        {
            return null;
        }

        var remaining = Math.Max(0, SecondsPerProduct - Progress);
        var timer = _recipe!.SkipTimer;
        var resources = GameStateAccess.PlayerEntity.Get<ResourceCollection>("resources");
        var resource = resources[timer.Resource] ?? throw new KeyNotFoundException($"The player has no resource '{timer.Resource}'");
        return new SkipPrice(resource, (int)Math.Truncate(timer.Generate(remaining)));
    }

    public int SkipPriceAmount() => GetSkipPrice()?.Amount ?? 0;

    public bool CanSkip() => GetSkipPrice() is { } price && price.Resource.Amount >= price.Amount;

    /// <summary>Finishes the current product at once; callers test <see cref="CanSkip"/> first.</summary>
    public void Skip()
    {
        var price = GetSkipPrice() ?? throw new InvalidOperationException($"Workbench '{Id}' has no product to finish");
        price.Resource.Amount -= price.Amount;
        BuildingServices.Analytics?.TrackDonutPurchase("skip", _recipe!.Id, price.Amount);
        _updating++;
        try
        {
            PayPrice();
            AwardRecipe();
            ChangedEmitter.Emit();
            _progress.Value = 0;
        }
        finally
        {
            _updating--;
        }

        UpdateRecipe();
    }
}
