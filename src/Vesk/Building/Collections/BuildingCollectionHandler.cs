/*
 * Signature shared by the Builded and Completed events of a collection.
 */
namespace Vesk.Building;

public delegate void BuildingCollectionHandler(IBuildingCollection collection);
