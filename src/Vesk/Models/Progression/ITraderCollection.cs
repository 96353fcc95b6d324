/*
 * Looks up a trader by id, and rolls or clears recipes across the collection.
 */
namespace Vesk.Models.Progression;

public interface ITraderCollection
{
    void RollRecipes();

    void ClearRecipes();

    ITrader this[string traderId] { get; }
}
