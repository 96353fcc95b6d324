using Vesk.Foundation;

namespace Vesk.World.Locations;

/// <summary>
/// The base of the initializers of one furniture kind: the location it stands in, the placed
/// furniture and the entry it was placed from. Base building registers one per kind.
/// </summary>
public abstract class FurnitureInitializer<TFurniture, TEntry> : IFurnitureInitializer
    where TEntry : IBuildingFurnitureLocationDescription
{
    protected readonly IEntity _location;
    protected readonly TFurniture _furnitureModel;
    protected readonly TEntry _furnitureLocationDescription;

    protected FurnitureInitializer(IEntity location, TFurniture furnitureModel, TEntry furnitureLocationDescription)
    {
        _location = location;
        _furnitureModel = furnitureModel;
        _furnitureLocationDescription = furnitureLocationDescription;
    }

    public abstract void Init();
}
