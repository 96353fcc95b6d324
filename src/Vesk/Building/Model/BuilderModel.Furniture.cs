/*
 * Decides whether furniture may be built, removed or moved, and carries those actions out. Tests
 * and actions are separate methods: no action here calls its test, so the caller must run the
 * matching one first, on the same state. The tests read the furniture, wall and foundament grids.
 * Rectangles are passed with exclusive right and bottom bounds, so a 2 by 1 piece at (3, 4)
 * becomes (3, 4, 5, 5).
 */
using Vesk.Foundation;

namespace Vesk.Building.Model;

public partial class BuilderModel
{
    /// <summary>
    /// Reports only the first obstacle, in the order price, requirement, place, limit, floor: a
    /// piece that is both too dear and badly placed gives ERROR_PRICE.
    /// </summary>
    public ECheckPlaceFurnitureState CheckBuildFurniture(IEntity? player, int x, int y, FurnitureBuildingDescription description)
    {
        if (!description.Build.Price.CanPay())
        {
            return ECheckPlaceFurnitureState.ERROR_PRICE;
        }

        if (!description.Build.CanInvoke(BuildingServices.DefaultContext()))
        {
            return ECheckPlaceFurnitureState.ERROR_REQUIREMENT;
        }

        if (!FurnitureGrid.CanAdd(x, y, description.SizeX, description.SizeZ, null))
        {
            return ECheckPlaceFurnitureState.ERROR_PLACE;
        }

        // The new piece is not counted yet, hence >=. With MaxAmount 2, a count of 1 still allows
        // the second piece and a count of 2 refuses the third.
        if (CountOf(description) >= description.MaxAmount)
        {
            return ECheckPlaceFurnitureState.ERROR_LIMIT;
        }

        return CheckFurnitureRectFoundamentLevel(x, y, x + description.SizeX, y + description.SizeZ, description)
            ? ECheckPlaceFurnitureState.OK
            : ECheckPlaceFurnitureState.ERROR_FOUNDAMENT_LEVEL;
    }

    /// <summary>How many pieces of this description stand in the base.</summary>
    public int CountOf(FurnitureBuildingDescription description)
    {
        var count = 0;
        foreach (var piece in FurnitureGrid)
        {
            // Compared by id, so pieces count together even if their description objects differ.
            if (piece.Description.Id == description.Id)
            {
                count++;
            }
        }

        return count;
    }

    public void BuildFurniture(IEntity? player, int x, int y, FurnitureBuildingDescription description)
    {
        var furniture = FurnitureGrid.Create(description);
        furniture.SetPosition(x, y);
        FurnitureGrid.Add(furniture);
        // Invoked once the piece is in the grid; if Create or Add throws, the build action has not
        // run.
        description.Build.Invoke(BuildingServices.DefaultContext());
        BuildingServices.Analytics?.TrackBuild("furniture", description.Id, 0);
    }

    /// <summary>
    /// A piece is found through a cell it covers but accepted only through its corner. A 2 by 2
    /// piece at (3, 4) asked for at (4, 5) passes the first test and, if nothing else stops it,
    /// ends in ERROR_WRONG_FURNITURE.
    /// </summary>
    public ECheckRemoveFurnitureState CheckRemoveFurniture(IEntity? player, int x, int y)
    {
        if (FurnitureGrid.ItemAt(x, y) is not { } furniture)
        {
            return ECheckRemoveFurnitureState.ERROR_NO_FURNITURE;
        }

        if (furniture.Description.NotPickable)
        {
            return ECheckRemoveFurnitureState.ERROR_NOT_PICKABLE;
        }

        if (!furniture.Description.Remove.CanInvoke(BuildingServices.DefaultContext()))
        {
            return ECheckRemoveFurnitureState.ERROR_NO_INVENTORY_PLACE;
        }

        // Named by its low corner only: the footprint test alone passes for any cell of a piece
        // with free ground beyond it.
        if (furniture.X != x || furniture.Y != y || !FurnitureGrid.CanAdd(x, y, furniture.SizeX, furniture.SizeY, furniture))
        {
            return ECheckRemoveFurnitureState.ERROR_WRONG_FURNITURE;
        }

        return furniture.CheckRemove() ? ECheckRemoveFurnitureState.OK : ECheckRemoveFurnitureState.ERROR_SOMETHING_INSIDE;
    }

    public void RemoveFurniture(IEntity? player, int x, int y)
    {
        // Held in a local because the grid no longer finds the piece after Remove, while its
        // description is still needed for the remove action. A piece must cover the cell.
        var furniture = FurnitureGrid.ItemAt(x, y)!;
        FurnitureGrid.Remove(furniture);
        furniture.Description.Remove.Invoke(BuildingServices.DefaultContext());
    }

    public bool CheckTranslateFurniture(int oldX, int oldY, int newX, int newY)
    {
        if (FurnitureGrid.ItemAt(oldX, oldY) is not { } furniture)
        {
            return false;
        }

        var w = furniture.SizeX;
        var h = furniture.SizeY;
        // Handing the piece itself to CanAdd keeps it from colliding with its own cells, so a 2 by
        // 1 piece can shift by a single cell.
        return FurnitureGrid.CanAdd(newX, newY, w, h, furniture)
            && CheckFurnitureRectWallsFree(newX, newY, newX + w, newY + h)
            && CheckFurnitureRectFoundamentLevel(newX, newY, newX + w, newY + h, furniture.Description)
            && FurnitureGrid.CanAdd(oldX, oldY, w, h, furniture);
    }

    public void TranslateFurniture(int oldX, int oldY, int newX, int newY) => FurnitureGrid.MoveItem(oldX, oldY, newX, newY);

    /// <summary>No wall on an inner edge of the footprint from (x, y) to (right, bottom), both exclusive.</summary>
    public bool CheckFurnitureRectWallsFree(int x, int y, int right, int bottom)
    {
        // Maps the footprint to the wall cells strictly inside it. For (3, 4, 5, 5) the scan
        // starts at (7, 9) with width 3 and height 1; of its cells only (8, 9) can hold a wall,
        // the edge between the two furniture cells. The outer edges (6, 9) and (10, 9) stay out,
        // so walls may touch the piece. A 1 by 1 piece has no inner edge.
        var fromX = 2 * x + 1;
        var fromY = 2 * y + 1;
        var width = 2 * (right - x) - 1;
        var height = 2 * (bottom - y) - 1;
        for (var i = 0; i < width; i++)
        {
            for (var j = 0; j < height; j++)
            {
                if (WallGrid.ItemAt(fromX + i, fromY + j) != null)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Every cell passes the piece's floor rule, and the piece stands wholly on floor or wholly on bare ground.</summary>
    public bool CheckFurnitureRectFoundamentLevel(int x, int y, int right, int bottom, FurnitureBuildingDescription description)
    {
        var floored = 0;
        var cells = 0;
        for (var row = y; row < bottom; row++)
        {
            for (var column = x; column < right; column++)
            {
                cells++;
                var foundament = FoundamentGrid.ItemAt(column, row);
                if (foundament != null)
                {
                    floored++;
                }

                if (!description.FoundamentChecker.Check(foundament))
                {
                    return false;
                }
            }
        }

        // Mixed ground fails even where the checker accepts each cell: a 2 by 1 piece with one
        // floored cell has floored 1 and cells 2.
        return floored == 0 || floored == cells;
    }
}
