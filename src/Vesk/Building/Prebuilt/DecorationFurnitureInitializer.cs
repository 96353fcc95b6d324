/*
 * Gives decorations an initializer with an empty Init, so code that calls Init on a
 * FurnitureInitializer needs no special case for furniture without contents to set up.
 */
using Vesk.Foundation;
using Vesk.World.Locations;

namespace Vesk.Building;

/// <summary>A prebuilt piece that needs no filling.</summary>
public class DecorationFurnitureInitializer : FurnitureInitializer<DecorationFurnitureBuilding, DecorationBuildingFurnitureLocationDescription>
{
    public DecorationFurnitureInitializer(IEntity location, DecorationFurnitureBuilding furnitureModel, DecorationBuildingFurnitureLocationDescription furnitureLocationDescription)
        : base(location, furnitureModel, furnitureLocationDescription)
    {
    }

    public override void Init()
    {
    }
}
