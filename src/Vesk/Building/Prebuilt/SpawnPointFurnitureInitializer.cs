/*
 * Gives spawn points an initializer with an empty Init, so they are built and initialised through
 * the same calls as furniture that does receive contents.
 */
using Vesk.Foundation;
using Vesk.World.Locations;

namespace Vesk.Building;

/// <summary>A prebuilt piece that needs no filling.</summary>
public class SpawnPointFurnitureInitializer : FurnitureInitializer<SpawnPointFurnitureBuilding, SpawnPointBuildingFurnitureLocationDescription>
{
    public SpawnPointFurnitureInitializer(IEntity location, SpawnPointFurnitureBuilding furnitureModel, SpawnPointBuildingFurnitureLocationDescription furnitureLocationDescription)
        : base(location, furnitureModel, furnitureLocationDescription)
    {
    }

    public override void Init()
    {
    }
}
