using Vesk.Content.Raw;

namespace Vesk.Building;

/// <summary>A collection furniture: the id of its collection in "builder_collections".</summary>
public class CollectionFurnitureBuildingDescription : FurnitureBuildingDescription
{
    public CollectionFurnitureBuildingDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        Collection = node!.GetString("collection", string.Empty);
    }

    public string Collection { get; }
}
