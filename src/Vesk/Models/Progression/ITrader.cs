using Vesk.Models.Inventories;

namespace Vesk.Models.Progression;

public interface ITrader
{
    IInventoryCell? InventoryCell { get; }

    InventorySet? Inventories { get; }

    TraderRecipeDescription? currentRecipe { get; }

    int tradeCount { get; }

    bool CanTrade();

    void Trade();
}
