using Vesk.Content.Descriptions;
using Vesk.Foundation;

namespace Vesk.World.Locations;

/// <summary>
/// The location's record of its prebuilt foundations, walls and furniture, kept under the keys the
/// building grid uses, for as long as no base-building grid is plugged in.
/// </summary>
public class PrebuiltBuildingsModel : QoSchemeObject, ILocationBuilder
{
    public PrebuiltBuildingsModel(int sizeX, int sizeZ)
    {
        SizeX = sizeX;
        SizeZ = sizeZ;
        AddEntry("foundaments", Foundaments);
        AddEntry("walls", Walls);
        AddEntry("furnitures", Furnitures);
        ChangedEmitter.Listen(Foundaments.ChangedSignal);
        ChangedEmitter.Listen(Walls.ChangedSignal);
        ChangedEmitter.Listen(Furnitures.ChangedSignal);
    }

    public int SizeX { get; }

    public int SizeZ { get; }

    public PlacedBuildingCollection Foundaments { get; } = new();

    public PlacedBuildingCollection Walls { get; } = new();

    public PlacedBuildingCollection Furnitures { get; } = new();

    public void SetFoundament(int x, int y, Description description, int grade) => Foundaments.Add(new PlacedBuilding(description.Id, x, y, grade));

    public void SetWall(int x, int y, Description description, int grade) => Walls.Add(new PlacedBuilding(description.Id, x, y, grade));

    public void SetFurniture(ILocationModel location, Description description, BuildingFurnitureLocationDescription entry) =>
        Furnitures.Add(new PlacedBuilding(description.Id, entry.Position.X, entry.Position.Y, entry.Rotation));
}
