/*
 * Fills a storage by evaluating the loot script of its location description against the building
 * model.
 */
using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.World.Locations;

namespace Vesk.Building;

/// <summary>Stocks a prebuilt storage: its "loot" script runs once, owned by the storage.</summary>
public class ContainerFurnitureInitializer : FurnitureInitializer<ContainerFurnitureBuilding, ContainerBuildingFurnitureLocationDescription>
{
    public ContainerFurnitureInitializer(IEntity location, ContainerFurnitureBuilding furnitureModel, ContainerBuildingFurnitureLocationDescription furnitureLocationDescription)
        : base(location, furnitureModel, furnitureLocationDescription)
    {
    }

    /// <summary>
    /// The script's result is dropped, so only its effects on the storage count. Each call
    /// evaluates it again.
    /// </summary>
    public override void Init() => FurnitureLocationDescription.Loot.Eval(new ScriptContext(FurnitureModel, null));
}
