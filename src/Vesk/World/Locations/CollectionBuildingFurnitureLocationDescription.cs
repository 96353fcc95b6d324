/*
 * Adds a list of id and amount pairs to the common furniture fields.
 */
using Vesk.Content.Raw;

namespace Vesk.World.Locations;

/// <summary>A prebuilt collection furniture with the amounts already collected.</summary>
public class CollectionBuildingFurnitureLocationDescription : BuildingFurnitureLocationDescription
{
    public CollectionBuildingFurnitureLocationDescription(Dictionary<string, object?> node)
        : base(node)
    {
        var collection = node.GetNode("collection") ?? new Dictionary<string, object?>();
        // ToList reads the amounts now, so later changes to the node do not reach the list. A null
        // node gives an empty one.
        Collection = collection.Keys.Select(id => new KeyValuePair<string, int>(id, collection.GetInt(id, 0))).ToList();
    }

    public IReadOnlyList<KeyValuePair<string, int>> Collection { get; }
}
