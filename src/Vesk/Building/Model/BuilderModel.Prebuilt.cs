/*
 * Puts pieces into the three grids and takes them out without going through the build and remove
 * methods. Foundaments and walls share Set and Unset, told apart only by the grid passed in.
 * Furniture has its own path, because it also takes a rotation and an initializer that works on
 * the finished piece. Descriptions come in as the base type and are cast, so one of the wrong kind
 * throws.
 */
using Vesk.Content.Descriptions;
using Vesk.Content.Factories;
using Vesk.World.Locations;

namespace Vesk.Building.Model;

/// <summary>Buildings a location description puts up at creation: nothing is tested, paid, advanced or reported.</summary>
public partial class BuilderModel
{
    public const string CollectionType = "collection";

    public void SetFoundament(int x, int y, Description description, int grade) => Set(FoundamentGrid, x, y, (GradeableBuildingDescription)description, grade);

    public void SetWall(int x, int y, Description description, int grade) => Set(WallGrid, x, y, (GradeableBuildingDescription)description, grade);

    public void UnsetFoundament(int x, int y) => Unset(FoundamentGrid, x, y);

    public void UnsetWall(int x, int y) => Unset(WallGrid, x, y);

    public void SetFurniture(ILocationModel location, Description description, BuildingFurnitureLocationDescription entry)
    {
        var furnitureDescription = (FurnitureBuildingDescription)description;
        // Tested before Create, so a mismatch leaves the grid untouched.
        if (entry.Type != furnitureDescription.Type)
        {
            // Each kind of entry fills only its own kind of furniture.
            throw new InvalidDataException($"Location '{location.Id}': the furniture entry for '{furnitureDescription.Id}' at [{entry.Position.X}, {entry.Position.Y}] is of the kind '{entry.Type}', but that furniture is a '{furnitureDescription.Type}'");
        }

        var furniture = FurnitureGrid.Create(furnitureDescription);
        furniture.SetPosition(entry.Position.X, entry.Position.Y);
        furniture.SetRotation(entry.Rotation);
        FurnitureGrid.Add(furniture);
        // Collections get their initializer directly; other kinds get theirs from the factory,
        // under the type string that also selects the furniture class. It runs last, when the
        // piece is placed, rotated and in the grid.
        var initializer = furnitureDescription.Type == CollectionType
            ? new CollectionFurnitureInitializer(location, (CollectionFurnitureBuilding)furniture, (CollectionBuildingFurnitureLocationDescription)entry)
            : FactoryManager.Factory.Build<IFurnitureInitializer>(furnitureDescription.Type, location, furniture, entry);
        initializer.Init();
    }

    /// <summary>Removes the furniture covering the cell; the description is not needed for that.</summary>
    public void UnsetFurniture(int x, int y, Description? description)
    {
        // An uncovered cell is left alone without an error. The cell need not be the corner of the
        // piece, unlike in CheckRemoveFurniture.
        if (FurnitureGrid.ItemAt(x, y) is { } furniture)
        {
            FurnitureGrid.Remove(furniture);
        }
    }

    private static void Set(GradeableBuildings grid, int x, int y, GradeableBuildingDescription description, int grade)
    {
        var building = new GradeableBuilding(description.Id, description);
        building.SetPosition(x, y);
        building.SetGrade(grade);
        grid.Add(building);
    }

    /// <summary>
    /// Takes out just this one building: a floor tile removed here leaves its walls standing,
    /// whereas RemoveFoundament also tests the four edges.
    /// </summary>
    private static void Unset(GradeableBuildings grid, int x, int y)
    {
        if (grid.ItemAt(x, y) is { } building)
        {
            grid.Remove(building);
        }
    }
}
