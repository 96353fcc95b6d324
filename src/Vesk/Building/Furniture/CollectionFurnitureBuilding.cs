/*
 * Looks up the collection its description names and holds the amounts for it in a saved sub-model.
 */
using Vesk.Building.Model;

namespace Vesk.Building;

/// <summary>A collection piece (the raven cage): the amounts handed in, saved under "collection".</summary>
public class CollectionFurnitureBuilding : FurnitureBuilding<CollectionFurnitureBuildingDescription>
{
    public CollectionFurnitureBuilding(string id, CollectionFurnitureBuildingDescription description, IBuilderModel builder)
        : base(id, description, builder)
    {
        var collection = BuildingServices.Refs.BuilderCollections.Get<BuildingCollectionDescription>(description.Collection)!;
        Collection = AddProperty("collection", new BuildingCollection(collection));
        // Passes changes inside the collection on as changes of the piece, so listeners of the
        // piece hear them too.
        ChangedEmitter.Listen(Collection.ChangedSignal);
    }

    public BuildingCollection Collection { get; }
}
