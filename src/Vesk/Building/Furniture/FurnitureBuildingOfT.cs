using Vesk.Building.Model;

namespace Vesk.Building;

/// <summary>The generic base of the kinds: the typed description, whose size is the footprint whatever the rotation.</summary>
public abstract class FurnitureBuilding<T> : FurnitureBuilding
    where T : FurnitureBuildingDescription
{
    private readonly T _description;

    protected FurnitureBuilding(string id, T description, IBuilderModel builder)
        : base(id, builder)
    {
        _description = description;
    }

    public override FurnitureBuildingDescription Description => _description;

    public T TypedDescription => _description;

    public override int SizeX => _description.SizeX;

    public override int SizeY => _description.SizeZ;
}
