/*
 * Copies the item amounts listed in the location description into the building's collection, one
 * SetAmount call per entry.
 */
using Vesk.Foundation;
using Vesk.World.Locations;

namespace Vesk.Building;

/// <summary>Sets the amounts a prebuilt collection already holds, without item events.</summary>
public class CollectionFurnitureInitializer : FurnitureInitializer<CollectionFurnitureBuilding, CollectionBuildingFurnitureLocationDescription>
{
    public CollectionFurnitureInitializer(IEntity location, CollectionFurnitureBuilding furnitureModel, CollectionBuildingFurnitureLocationDescription furnitureLocationDescription)
        : base(location, furnitureModel, furnitureLocationDescription)
    {
    }

    public override void Init()
    {
        // Each entry names its own item, so items the description leaves out are not touched, and
        // an empty Collection changes nothing.
        foreach (var (itemId, amount) in FurnitureLocationDescription.Collection)
        {
            FurnitureModel.Collection.SetAmount(itemId, amount);
        }
    }
}
