using Vesk.Content.Factories;
using Vesk.Content.Raw;
using Vesk.Foundation;
using Vesk.Building.Model;

namespace Vesk.Building;

/// <summary>
/// The furniture grid. A saved entry is rebuilt by its kind; an entry whose "id" the data no longer
/// has is skipped, so a removed piece of content never blocks a save from loading.
/// </summary>
public class FurnitureBuildings : BuildingGridCollection<FurnitureBuilding>, IFurnitureBuildings
{
    private readonly IBuilderModel _builder;

    public FurnitureBuildings(int width, int height, IBuilderModel builder)
        : base(width, height)
    {
        _builder = builder;
    }

    IFurnitureBuilding? IFurnitureBuildings.ItemAt(int modelCoordsX, int modelCoordsZ) => ItemAt(modelCoordsX, modelCoordsZ);

    IEnumerator<IFurnitureBuilding> IEnumerable<IFurnitureBuilding>.GetEnumerator() => GetEnumerator();

    /// <summary>A new piece of the description's kind, its own parts made (<see cref="FurnitureBuilding.Init"/>).</summary>
    public FurnitureBuilding Create(FurnitureBuildingDescription description)
    {
        var furniture = FactoryManager.Factory.Build<FurnitureBuilding>(description.Type, description.Id, description, _builder);
        furniture.Init();
        return furniture;
    }

    protected override FurnitureBuilding? CreateEntry(string dataKey, object? dataValue)
    {
        if (dataValue is not Dictionary<string, object?> data
            || !BuildingServices.Refs.BuilderFurnitures.TryGetValue(data.GetString("id", string.Empty), out var found)
            || found is not FurnitureBuildingDescription description
            || !GridEntries.Fits(data, description.SizeX, description.SizeZ, Width, Height, "furniture"))
        {
            return null;
        }

        return Create(description);
    }

    protected override void OnDataAttached()
    {
        base.OnDataAttached();

        // A skipped entry must not linger under its key: the next new piece could be given that key
        // and would then be filled from the skipped piece's data.
        GridEntries.DropSkipped(DataNode!, ContainsEntry);
    }
}
