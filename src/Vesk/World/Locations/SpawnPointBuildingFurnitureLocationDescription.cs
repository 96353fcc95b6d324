namespace Vesk.World.Locations;

/// <summary>A prebuilt furniture that needs no filling.</summary>
public class SpawnPointBuildingFurnitureLocationDescription : BuildingFurnitureLocationDescription
{
    public SpawnPointBuildingFurnitureLocationDescription(Dictionary<string, object?> node)
        : base(node)
    {
    }
}
