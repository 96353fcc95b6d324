/*
 * Declares the contract for building on one location's base: grids of foundaments, walls and
 * furniture, addressed by cell x and y. A caller runs a Check method first and calls the matching
 * operation only on a passing answer, with the same arguments. The answers come in four forms,
 * ECheckBuilding, two furniture enums and bool, so each must be read in its own terms.
 */
using Vesk.Content.Descriptions;
using Vesk.Foundation;
using Vesk.World.Locations;

namespace Vesk.Building.Model;

/// <summary>
/// The saved base of one location. Each check answers a code and changes nothing; its operation
/// assumes the check with the same arguments has just passed and tests nothing again.
/// </summary>
public interface IBuilderModel : ILocationBuilder
{
    ILocationModel Location { get; }

    IGradeableBuildings Foundaments { get; }

    IGradeableBuildings Walls { get; }

    IFurnitureBuildings Furnitures { get; }

    ECheckBuilding CheckBuildFoundament(IEntity? player, int x, int y, GradeableBuildingDescription foundamentDescription);

    void BuildFoundament(IEntity? player, int x, int y, GradeableBuildingDescription foundamentDescription);

    ECheckBuilding CheckRemoveFoundament(int x, int y);

    /// <summary>
    /// Hands back a sequence of buildings, where RemoveWall and RemoveFurniture return nothing.
    /// </summary>
    IEnumerable<IGradeableBuilding> RemoveFoundament(int x, int y);

    ECheckBuilding CheckBuildWall(IEntity? playerEntity, int x, int y, GradeableBuildingDescription description);

    void BuildWall(IEntity? playerEntity, int x, int y, GradeableBuildingDescription description);

    /// <summary>
    /// A plain bool, so a refusal carries no reason to show the player, unlike
    /// CheckRemoveFoundament.
    /// </summary>
    bool CheckRemoveWall(int x, int y);

    void RemoveWall(int x, int y);

    ECheckBuilding CheckFoundamentGrade(IEntity? player, int x, int y);

    void FoundamentGrade(IEntity? player, int x, int y);

    ECheckBuilding CheckWallGrade(IEntity? player, int x, int y);

    void WallGrade(IEntity? player, int x, int y);

    /// <summary>
    /// OK is 5 here and 0 is ERROR_LIMIT, while OK is 0 in ECheckBuilding; compare with the named
    /// member, not with zero.
    /// </summary>
    ECheckPlaceFurnitureState CheckBuildFurniture(IEntity? player, int x, int y, FurnitureBuildingDescription description);

    void BuildFurniture(IEntity? player, int x, int y, FurnitureBuildingDescription description);

    ECheckRemoveFurnitureState CheckRemoveFurniture(IEntity? player, int x, int y);

    void RemoveFurniture(IEntity? player, int x, int y);

    bool CheckTranslateFurniture(int oldX, int oldY, int newX, int newY);

    void TranslateFurniture(int oldX, int oldY, int newX, int newY);

    IGradeableBuilding? GetFoundamentModel(int x, int y);

    IGradeableBuilding? GetWallModel(int x, int y);

    IFurnitureBuilding? GetFurnitureModel(int x, int y);

    int FoundamentLevel(int x, int y);

    void UnsetFoundament(int x, int y);

    void UnsetWall(int x, int y);

    void UnsetFurniture(int x, int y, Description? description);
}
