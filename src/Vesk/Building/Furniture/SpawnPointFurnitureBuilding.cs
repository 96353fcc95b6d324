using Vesk.Building.Model;

namespace Vesk.Building;

/// <summary>A cell where the player may be put on entering the location.</summary>
public class SpawnPointFurnitureBuilding : FurnitureBuilding<SpawnPointFurnitureBuildingDescription>
{
    public SpawnPointFurnitureBuilding(string id, SpawnPointFurnitureBuildingDescription description, IBuilderModel builder)
        : base(id, description, builder)
    {
    }
}
