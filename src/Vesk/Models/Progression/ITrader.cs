/*
 * Pairs a trader's current recipe, which may be null, with the CanTrade check and the Trade
 * action.
 */
using Vesk.Models.Inventories;

namespace Vesk.Models.Progression;

public interface ITrader
{
    IInventoryCell? InventoryCell { get; }

    InventorySet? Inventories { get; }

    TraderRecipeDescription? CurrentRecipe { get; }

    int TradeCount { get; }

    bool CanTrade();

    void Trade();
}
