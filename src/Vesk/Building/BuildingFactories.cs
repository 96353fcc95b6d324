using Vesk.Content.Factories;
using Vesk.World.Locations;

namespace Vesk.Building;

/// <summary>The keys of base building's own classes in the factory registry.</summary>
public static class BuildingFactories
{
    public static void Register(FactoryBuilder builder)
    {
        builder.AddVariant<FurnitureBuildingDescription, ContainerFurnitureBuildingDescription>("container");
        builder.AddVariant<FurnitureBuildingDescription, DecorationFurnitureBuildingDescription>("decoration");
        builder.AddVariant<FurnitureBuildingDescription, WorkbenchFurnitureBuildingDescription>("workbench");
        builder.AddVariant<FurnitureBuildingDescription, CollectionFurnitureBuildingDescription>("collection");
        builder.AddVariant<FurnitureBuildingDescription, SpawnPointFurnitureBuildingDescription>("spawn_point");

        builder.AddVariant<FurnitureBuilding, ContainerFurnitureBuilding>("container");
        builder.AddVariant<FurnitureBuilding, DecorationFurnitureBuilding>("decoration");
        builder.AddVariant<FurnitureBuilding, WorkbenchFurnitureBuilding>("workbench");
        builder.AddVariant<FurnitureBuilding, CollectionFurnitureBuilding>("collection");
        builder.AddVariant<FurnitureBuilding, SpawnPointFurnitureBuilding>("spawn_point");

        builder.AddVariant<IFurnitureInitializer, ContainerFurnitureInitializer>("container");
        builder.AddVariant<IFurnitureInitializer, DecorationFurnitureInitializer>("decoration");
        builder.AddVariant<IFurnitureInitializer, WorkbenchFurnitureInitializer>("workbench");
        builder.AddVariant<IFurnitureInitializer, CollectionFurnitureInitializer>("collection");
        builder.AddVariant<IFurnitureInitializer, SpawnPointFurnitureInitializer>("spawn_point");

        builder.AddVariant<WorkbenchDescription, WorkbenchDescription>("regular");
        builder.AddVariant<WorkbenchDescription, FuelWorkbenchDescription>("fuel");
        builder.AddVariant<Workbench, RegularWorkbench>("regular");
        builder.AddVariant<Workbench, FuelWorkbench>("fuel");
        builder.AddVariant<IFoundamentChecker, NoFoundamentChecker>("empty");
        builder.AddVariant<IFoundamentChecker, MinFoundamentChecker>("min");
        builder.AddVariant<IFoundamentChecker, AnyFoundamentChecker>("any");
        builder.AddVariant<IWorkbenchSkipTimerDescription, WorkbenchSkipTimerDescription>("default");
        builder.AddVariant<IWorkbenchSkipTimerDescription, TableWorkbenchSkipTimerDescription>("table");

        // Registered with the keys, which every start-up and test fills before the first location
        // exists: from then on each location model gets the real building grid.
        LocationBuilders.Create = (location, sizeX, sizeZ) => new BuilderModel(location, sizeX, sizeZ);
    }
}
