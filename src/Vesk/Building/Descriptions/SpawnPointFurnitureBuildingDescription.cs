namespace Vesk.Building;

/// <summary>A furniture kind with no keys of its own.</summary>
public class SpawnPointFurnitureBuildingDescription : FurnitureBuildingDescription
{
    public SpawnPointFurnitureBuildingDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
    }
}
