/*
 * Passes the held amount before and after AddAmount changes it.
 */
namespace Vesk.Building;

public delegate void BuildingCollectionChangeHandler(IBuildingCollection collection, string stackId, int oldAmount, int newAmount);
