/*
 * Holds the rules for building, upgrading and removing floor tiles and walls. Checks return their
 * verdict without changing anything; the actions do not repeat them and rely on the tile, wall or
 * next grade being there. Building and upgrading pay the grade's price themselves. Walls live in
 * doubled coordinates, so their rules first convert an edge to the two cells beside it. One side
 * with enough floor holds a wall, which is why removing a tile can bring walls down.
 */
using Vesk.Foundation;

namespace Vesk.Building.Model;

public partial class BuilderModel
{
    public ECheckBuilding CheckBuildFoundament(IEntity? player, int x, int y, GradeableBuildingDescription foundamentDescription)
    {
        // A cell off the grid is refused: the view grids offer none, but nothing else stops a caller.
        if (!FoundamentGrid.IsInsideGrid(x, y, 1, 1) || FoundamentGrid.ItemAt(x, y) != null || FurnitureGrid.ItemAt(x, y) != null)
        {
            return ECheckBuilding.ERROR_REQUIREMENT;
        }

        return foundamentDescription.Grades[0].Price.CanPay() ? ECheckBuilding.OK : ECheckBuilding.ERROR_PRICE;
    }

    public void BuildFoundament(IEntity? player, int x, int y, GradeableBuildingDescription foundamentDescription) =>
        Build(FoundamentGrid, x, y, foundamentDescription);

    /// <summary>
    /// Furniture blocks the removal because its floor rule depends on the tile: a 2 by 1 piece
    /// could end up with one cell floored and one bare.
    /// </summary>
    public ECheckBuilding CheckRemoveFoundament(int x, int y) =>
        FoundamentGrid.ItemAt(x, y) == null || FurnitureGrid.ItemAt(x, y) != null ? ECheckBuilding.ERROR_REQUIREMENT : ECheckBuilding.OK;

    /// <summary>Removes the floor tile and, edge by edge, the walls it alone held up; returns those walls.</summary>
    public IEnumerable<IGradeableBuilding> RemoveFoundament(int x, int y)
    {
        // The tile must go first; while it is in the grid, its walls would still find their floor
        // and none would fall.
        FoundamentGrid.Remove(FoundamentGrid.ItemAt(x, y)!);
        var removed = new List<IGradeableBuilding>();
        for (var edge = 0; edge < 4; edge++)
        {
            // For tile (1, 1), edge 1 is wall cell (2, 3), which lies between tiles (1, 1) and (0,
            // 1). That wall stays if (0, 1) meets the requirement of the wall's current grade.
            var (wallX, wallY) = FoundamentToWallCoords(x, y, edge);
            if (WallGrid.ItemAt(wallX, wallY) is { } wall
                && !CheckWallFoundamentRequirement(wallX, wallY, wall.CurrentGradeDescription))
            {
                removed.Add(wall);
                WallGrid.Remove(wall);
            }
        }

        return removed;
    }

    public ECheckBuilding CheckBuildWall(IEntity? playerEntity, int x, int y, GradeableBuildingDescription description)
    {
        // The parity test has to come first: the floor and furniture tests convert the
        // coordinates, and that conversion throws for a cell that cannot hold a wall.
        if (!CheckWallCoords(x, y)
            || !WallGrid.IsInsideGrid(x, y, 1, 1)
            || WallGrid.ItemAt(x, y) != null
            || !CheckWallFoundamentRequirement(x, y, description.Grades[0])
            || !CheckWallFurnitureRequirement(x, y))
        {
            return ECheckBuilding.ERROR_REQUIREMENT;
        }

        return description.Grades[0].Price.CanPay() ? ECheckBuilding.OK : ECheckBuilding.ERROR_PRICE;
    }

    public void BuildWall(IEntity? playerEntity, int x, int y, GradeableBuildingDescription description) => Build(WallGrid, x, y, description);

    public bool CheckRemoveWall(int x, int y) => WallGrid.ItemAt(x, y) != null;

    public void RemoveWall(int x, int y) => WallGrid.Remove(WallGrid.ItemAt(x, y)!);

    public ECheckBuilding CheckFoundamentGrade(IEntity? player, int x, int y)
    {
        if (FoundamentGrid.ItemAt(x, y) is not { } foundament)
        {
            return ECheckBuilding.ERROR;
        }

        // A tile at its last grade has no next description and gives ERROR_PRICE too, the same
        // answer as a price that cannot be paid.
        return foundament.NextGradeDescription is { } next && next.Price.CanPay() ? ECheckBuilding.OK : ECheckBuilding.ERROR_PRICE;
    }

    public void FoundamentGrade(IEntity? player, int x, int y) => GradeableBuildingGrade(player, FoundamentGrid.ItemAt(x, y)!);

    public ECheckBuilding CheckWallGrade(IEntity? player, int x, int y)
    {
        if (WallGrid.ItemAt(x, y) is not { } wall)
        {
            return ECheckBuilding.ERROR;
        }

        if (wall.NextGradeDescription is not { } next || !next.Price.CanPay())
        {
            return ECheckBuilding.ERROR_PRICE;
        }

        // Measured against the next grade, not the current one. A floor at grade index 0 is level
        // 1, so a next grade requiring 2 is refused unless the other side has level 2.
        return CheckWallFoundamentRequirement(x, y, next) ? ECheckBuilding.OK : ECheckBuilding.ERROR_REQUIREMENT;
    }

    public void WallGrade(IEntity? player, int x, int y) => GradeableBuildingGrade(player, WallGrid.ItemAt(x, y)!);

    /// <summary>One side of the wall lies inside the floor grid with a floor of at least the grade's required level.</summary>
    public bool CheckWallFoundamentRequirement(int x, int y, IGradeDescription grade)
    {
        for (var side = 0; side < 2; side++)
        {
            var (cellX, cellY) = WallToFoundamentCoords(x, y, side);
            // Wall (0, 3) on the left border has the sides (0, 1) and (-1, 1); the second is
            // outside and cannot count. A requirement of 0 is met by a bare cell inside the grid.
            if (FoundamentGrid.IsInsideGrid(cellX, cellY, 1, 1) && FoundamentLevel(cellX, cellY) >= grade.FoundationLevelRequirement)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A wall never cuts through one piece of furniture.</summary>
    public bool CheckWallFurnitureRequirement(int x, int y)
    {
        var (ax, ay) = WallToFurnitureCoords(x, y, 0);
        var (bx, by) = WallToFurnitureCoords(x, y, 1);
        // With one side outside the grid, no piece can reach across the edge.
        if (!FurnitureGrid.IsInsideGrid(ax, ay, 1, 1) || !FurnitureGrid.IsInsideGrid(bx, by, 1, 1))
        {
            return true;
        }

        var a = FurnitureGrid.ItemAt(ax, ay);
        // Compares instances, so a wall may stand between two pieces of the same kind. The null
        // test is needed because two empty cells would otherwise count as the same piece.
        return a == null || !ReferenceEquals(a, FurnitureGrid.ItemAt(bx, by));
    }

    private static void GradeableBuildingGrade(IEntity? player, GradeableBuilding building)
    {
        // Pay before Grade: afterwards NextGradeDescription refers to the grade after the one
        // being bought, or to none.
        building.NextGradeDescription!.Price.Pay();
        building.Grade();
    }

    private static void Build(GradeableBuildings grid, int x, int y, GradeableBuildingDescription description)
    {
        // Charges the first grade, the same one the checks look at, before the building is made.
        // The position is set before Add, so the grid receives the building already in place.
        description.Grades[0].Price.Pay();
        var building = new GradeableBuilding(description.Id, description);
        building.Build();
        building.SetPosition(x, y);
        grid.Add(building);
    }
}
