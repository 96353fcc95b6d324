using Vesk.Building.Model;

namespace Vesk.Building;

/// <summary>A piece that only stands there (and, for a trap, hurts who steps on it).</summary>
public class DecorationFurnitureBuilding : FurnitureBuilding<DecorationFurnitureBuildingDescription>
{
    public DecorationFurnitureBuilding(string id, DecorationFurnitureBuildingDescription description, IBuilderModel builder)
        : base(id, description, builder)
    {
    }
}
