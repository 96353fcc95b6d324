namespace Vesk.World.Locations;

/// <summary>A prebuilt furniture that needs no filling.</summary>
public class DecorationBuildingFurnitureLocationDescription : BuildingFurnitureLocationDescription
{
    public DecorationBuildingFurnitureLocationDescription(Dictionary<string, object?> node)
        : base(node)
    {
    }
}
