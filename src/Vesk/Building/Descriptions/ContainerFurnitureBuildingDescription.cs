using Vesk.Content.Raw;

namespace Vesk.Building;

/// <summary>A storage furniture: the inventory type of its one inventory.</summary>
public class ContainerFurnitureBuildingDescription : FurnitureBuildingDescription
{
    public ContainerFurnitureBuildingDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        Inventory = node!.GetString("inventory", string.Empty);
    }

    public string Inventory { get; }
}
