using Vesk.Foundation;
using Vesk.World.Locations;

namespace Vesk.Building.Model;

/// <summary>
/// The saved base of one location ("builder"): foundaments and furniture share one grid of cells,
/// walls stand on the edges between them in a grid of doubled coordinates.
/// </summary>
public partial class BuilderModel : QoSchemeObject, IBuilderModel
{
    public BuilderModel(ILocationModel location, int sizeX, int sizeY)
    {
        Location = location;
        SizeX = sizeX;
        SizeY = sizeY;
        FoundamentGrid = new GradeableBuildings(sizeX, sizeY, () => BuildingServices.Refs.BuilderFoundaments);
        WallGrid = new GradeableBuildings(2 * sizeX + 1, 2 * sizeY + 1, () => BuildingServices.Refs.BuilderWalls);
        FurnitureGrid = new FurnitureBuildings(sizeX, sizeY, this);
        AddEntry("foundaments", FoundamentGrid);
        AddEntry("walls", WallGrid);
        AddEntry("furnitures", FurnitureGrid);
        ChangedEmitter.Listen(FoundamentGrid.ChangedSignal);
        ChangedEmitter.Listen(WallGrid.ChangedSignal);
        ChangedEmitter.Listen(FurnitureGrid.ChangedSignal);
    }

    public ILocationModel Location { get; }

    public int SizeX { get; }

    public int SizeY { get; }

    public GradeableBuildings FoundamentGrid { get; }

    public GradeableBuildings WallGrid { get; }

    public FurnitureBuildings FurnitureGrid { get; }

    public IGradeableBuildings Foundaments => FoundamentGrid;

    public IGradeableBuildings Walls => WallGrid;

    public IFurnitureBuildings Furnitures => FurnitureGrid;

    public IGradeableBuilding? GetFoundamentModel(int x, int y) => FoundamentGrid.ItemAt(x, y);

    public IGradeableBuilding? GetWallModel(int x, int y) => WallGrid.ItemAt(x, y);

    public IFurnitureBuilding? GetFurnitureModel(int x, int y) => FurnitureGrid.ItemAt(x, y);

    /// <summary>The floor level of the cell: its foundament's grade index + 1, 0 for bare ground.</summary>
    public int FoundamentLevel(int x, int y) => FoundamentGrid.ItemAt(x, y) is { } foundament ? foundament.GradeIndex + 1 : 0;

    /// <summary>The workbenches of the base, in the order of their pieces.</summary>
    public IEnumerable<Workbench> Workbenches => FurnitureGrid.OfType<WorkbenchFurnitureBuilding>().Select(piece => piece.Workbench);
}
