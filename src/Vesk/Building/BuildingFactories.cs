/*
 * Fills the content factory with the string keys that let data records pick a base-building class,
 * and with the named sections that hold those records. Register adds the variants first, then the
 * sections, and last points LocationBuilders.Create at BuilderModel. Sections added by type alone
 * have one record class, while those that go through Typed choose a class for each record from its
 * "type". The keys are matched against text in the data, so renaming one here breaks the records
 * that use it.
 */
using Vesk.Content;
using Vesk.Content.Descriptions;
using Vesk.Content.Factories;
using Vesk.World.Locations;

using Vesk.Building.Model;

namespace Vesk.Building;

/// <summary>The keys of base building's own classes in the factory registry.</summary>
public static class BuildingFactories
{
    public static void Register(FactoryBuilder builder)
    {
        // The same five keys return for the furniture and for its initializer, so a new kind needs
        // an entry in all three groups: "workbench" picks a description here, then the building
        // and the initializer below.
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

        // The base class is itself the "regular" variant. A key has to be distinct only within its
        // base type, which is why Workbench can use "regular" and "fuel" again.
        builder.AddVariant<WorkbenchDescription, WorkbenchDescription>("regular");
        builder.AddVariant<WorkbenchDescription, FuelWorkbenchDescription>("fuel");
        builder.AddVariant<Workbench, RegularWorkbench>("regular");
        builder.AddVariant<Workbench, FuelWorkbench>("fuel");
        // FurnitureBuildingDescription builds its checker in its constructor, so these keys must
        // be registered before a furniture record is read.
        builder.AddVariant<IFoundamentChecker, NoFoundamentChecker>("empty");
        builder.AddVariant<IFoundamentChecker, MinFoundamentChecker>("min");
        builder.AddVariant<IFoundamentChecker, AnyFoundamentChecker>("any");
        builder.AddVariant<IWorkbenchSkipTimerDescription, WorkbenchSkipTimerDescription>("default");
        builder.AddVariant<IWorkbenchSkipTimerDescription, TableWorkbenchSkipTimerDescription>("table");

        builder.Sections.Add<StructureView>("grade_views");
        builder.Sections.Add<StructureView>("furniture_views");
        // Foundaments and walls resolve their grade ids while they are constructed, so the grades
        // must be readable by then.
        builder.Sections.Add<GradeDescription>("builder_grades");
        builder.Sections.Add<GradeableBuildingDescription>("builder_foundaments");
        builder.Sections.Add<GradeableBuildingDescription>("builder_walls");
        builder.Sections.Add("builder_furnitures", (_, node) => Typed<FurnitureBuildingDescription>(node));
        builder.Sections.Add<BuildingCollectionDescription>("builder_collections");
        builder.Sections.Add("workbenches", (_, node) => Typed<WorkbenchDescription>(node));
        builder.Sections.Add("workbench_skip_timers", (_, node) => Typed<IWorkbenchSkipTimerDescription>(node));
        builder.Sections.Add<WorkbenchRecipeDescription>("workbench_recipes");

        // Registered with the keys, which every start-up and test fills before the first location
        // exists: from then on each location model gets the real building grid.
        LocationBuilders.Create = (location, sizeX, sizeZ) => new BuilderModel(location, sizeX, sizeZ);
    }

    /// <summary>A section whose records are built by the class registered for <typeparamref name="T"/> under each entry's "type".</summary>
    private static DescriptionSet<Description> Typed<T>(Dictionary<string, object?>? node)
        where T : class
    {
        // The set holds Description rather than T because T may be an interface, such as
        // IWorkbenchSkipTimerDescription.
        var set = new DescriptionSet<Description>();
        foreach (var (id, record) in References.CreateTypedDescriptions<T>(node))
        {
            // Registration under T does not prove that a class derives from Description, so a
            // record that does not stops the load with its id in the message.
            set[id] = record as Description ?? throw new InvalidCastException($"'{id}' is not a description");
        }

        return set;
    }
}
