using Vesk.Foundation;

namespace Vesk.World.Locations;

/// <summary>
/// The base of the initializers of one furniture kind: the location it stands in, the placed
/// furniture and the entry it was placed from. Base building registers one per kind.
/// </summary>
public abstract class FurnitureInitializer<TFurniture, TEntry> : IFurnitureInitializer
    where TEntry : IBuildingFurnitureLocationDescription
{
    protected readonly IEntity Location;
    protected readonly TFurniture FurnitureModel;
    protected readonly TEntry FurnitureLocationDescription;

    protected FurnitureInitializer(IEntity location, TFurniture furnitureModel, TEntry furnitureLocationDescription)
    {
        Location = location;
        FurnitureModel = furnitureModel;
        FurnitureLocationDescription = furnitureLocationDescription;
    }

    public abstract void Init();
}
