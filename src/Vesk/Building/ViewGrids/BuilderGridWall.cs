/*
 * Turns the floor layout into wall edges and finds the next one to build on. Floor coordinates are
 * doubled, so an edge has one even and one odd coordinate, and neighbouring floors share the cell
 * between them. UpdateParentGridInfo derives the edge and outline sets from the parent grid; the
 * availability checks read only those sets, so it has to run whenever the floor changes.
 * GetFreeCellCoords runs PathCheck, then stores the found cell and a direction from which the next
 * search continues. AddStructure records the wall against which that direction is measured.
 */
using System.Numerics;
using Vesk.Building.Builder;
using Vesk.Building.Objects;
using Vesk.Engine.Scenes;
using Vesk.Location.Building;
using Vesk.World.Locations;

using Vesk.Building.Model;

namespace Vesk.Building.ViewGrids;

/// <summary>
/// The wall grid: 1 x 1 cells over the floor grid, walls only on the edges of placed floors. Its free-cell
/// search follows a path: asked again from the same start after a wall went up, it gives the next edge along
/// the building direction, preferring the floor's outline, so repeated confirming walls the base in.
/// </summary>
public sealed class BuilderGridWall : BuilderGrid
{
    public const string SimpleWall = "simple";

    /// <summary>
    /// Keys in the order the floors yield them, without duplicates. _available holds the same keys
    /// for quick lookups, while NearAvailableCell walks this list, so of equally near edges the
    /// earlier one wins.
    /// </summary>
    private readonly List<int> _availableFromParent = [];
    private readonly List<int> _bordersFromParent = [];
    private readonly HashSet<int> _available = [];
    private readonly HashSet<int> _borders = [];
    private readonly List<BuilderCellCoords> _checkedShiftedCells = [];
    /// <summary>
    /// Start of the latest search: PathCheck follows the path only when this same start comes again
    /// and is no longer free.
    /// </summary>
    private BuilderCellCoords _lastStart = new(0, 0);
    /// <summary>
    /// The cell GetFreeCellCoords returned last; Collect and GetVacantDirection measure their
    /// shifts from it.
    /// </summary>
    private BuilderCellCoords _checkedCell;
    private BuilderCellCoords _lastBuildedCell;
    /// <summary>
    /// 0 until the first search, then 1 or -1: the sign of travel along X for a wall that runs
    /// along X, along Z for the others.
    /// </summary>
    private int _buildDirection;

    public int BuildDirection => _buildDirection;

    public IReadOnlyList<int> AvailableFromParent => _availableFromParent;

    public IReadOnlyList<int> BordersFromParent => _bordersFromParent;

    public override void Init(BuilderController builderController, ILocationModel locationModel, LocationController? locationController, BuilderGrid? parentGrid)
    {
        base.Init(builderController, locationModel, locationController, parentGrid);
        if (parentGrid != null)
        {
            parentGrid.OnChange = UpdateParentGridInfo;
        }

        var container = builderController.BuilderContainer;
        Setup(locationModel, 1, 1f, true, container.WallsTransform, container.WallsDefaultMaterial, container.WallsDisabledMaterial, 10, "ShadowCasterDynamic");
        Selectable(true);
    }

    public override void AddStructure(IBuilding model, StructureView structureView, BuilderCellCoords cellCoords, int rotationIndex)
    {
        // An occupied cell changes nothing, and _lastBuildedCell keeps naming the wall placed
        // before.
        if (GridContainsElement(cellCoords))
        {
            return;
        }

        var structure = PlaceInChunk(model, structureView, cellCoords, EulerMath.ToEuler(GetGridCellRotation(cellCoords)).Y);
        if (structure.Container.HatchController is { } hatch)
        {
            hatch.Locked = !BuilderPlace.IsInsideHomeLocation(BuilderController);
        }

        _lastBuildedCell = cellCoords;
        List(cellCoords, structure);
    }

    /// <summary>
    /// Takes the floor cell for the point, then the nearest of its four edge centres; on a tie the
    /// lower side number stays. Whether a floor is placed there is left to CheckAvailable.
    /// </summary>
    public override BuilderCellCoords GetGridCellCoords(Vector3 groundPosition)
    {
        var floor = ParentGrid!.GetGridCellCoords(groundPosition);
        var best = float.MaxValue;
        var kept = GetWallCoords(floor, 0);
        for (var side = 0; side < 4; side++)
        {
            var edge = GetWallCoords(floor, side);
            var distance = Vector3.Distance(groundPosition, GetGridCellPosition(edge));
            if (distance < best)
            {
                best = distance;
                kept = edge;
            }
        }

        return kept;
    }

    public override Vector3 GetGridCellPosition(BuilderCellCoords cellCoords) => BuilderGridFoundation.CellCentre(this, cellCoords, 0f);

    /// <summary>
    /// Even Z gives 0 degrees and odd Z gives 90. Adding 2 before the second remainder keeps
    /// negative rows right: Z = -2 gives -1, then 1, so 0 degrees.
    /// </summary>
    public override Quaternion GetGridCellRotation(BuilderCellCoords cellCoords) =>
        EulerMath.FromEuler(0f, 90f - ((((cellCoords.Z + 1) % 2) + 2) % 2 * 90f), 0f);

    public override bool CheckCellCoordsInBorders(BuilderCellCoords cellCoords) =>
        cellCoords.X >= 2 && cellCoords.X <= GridSizeX - 3 && cellCoords.Z >= 2 && cellCoords.Z <= GridSizeZ - 3;

    /// <summary>
    /// The inner Math.Max stops the upper limit from falling below 2, where Math.Clamp would throw:
    /// a size of 5 gives Max(2, 1) = 2.
    /// </summary>
    public override BuilderCellCoords ClampCellCoords(BuilderCellCoords cellCoords) =>
        new(Math.Clamp(cellCoords.X, 2, Math.Max(2, GridSizeX - 4)), Math.Clamp(cellCoords.Z, 2, Math.Max(2, GridSizeZ - 4)));

    public override bool CheckAvailable(BuilderCellCoords cellCoords, bool checkFree, BuilderCellCoords? currentCellCoords) =>
        CheckCellCoordsInBorders(cellCoords) && CheckCellAvailable(cellCoords) && (!checkFree || !GridContainsElement(cellCoords));

    public bool CheckCellAvailable(BuilderCellCoords cellCoords) => _available.Contains(Key(cellCoords));

    public bool CheckCellBorder(BuilderCellCoords cellCoords) => _borders.Contains(Key(cellCoords));

    public override BuilderCellCoords? GetFreeCellCoords(BuilderCellCoords startCellCoords)
    {
        // With a direction of 0 the straight shift (2 * d, 0) in PathCheck would point back at the
        // checked cell itself.
        if (_buildDirection == 0)
        {
            _buildDirection = 1;
        }

        var result = PathCheck(startCellCoords);
        if (result is { } cell)
        {
            // Stored before the direction is chosen, because GetVacantDirection counts the free
            // cells around _checkedCell.
            _checkedCell = cell;
            ChangeBuildDirection(_lastBuildedCell, cell);
        }

        return result;
    }

    /// <summary>
    /// Floor (1, 1) has the edges (3, 4), (4, 3), (3, 2) and (2, 3). Side 3 of floor (2, 1) is (4,
    /// 3) as well, so two adjoining floors can hold only one wall between them.
    /// </summary>
    public static BuilderCellCoords GetWallCoords(BuilderCellCoords foundationCoords, int side) => side switch
    {
        0 => new(2 * foundationCoords.X + 1, 2 * foundationCoords.Z + 2),
        1 => new(2 * foundationCoords.X + 2, 2 * foundationCoords.Z + 1),
        2 => new(2 * foundationCoords.X + 1, 2 * foundationCoords.Z),
        3 => new(2 * foundationCoords.X, 2 * foundationCoords.Z + 1),
        _ => throw new ArgumentOutOfRangeException(nameof(side), side, "A floor cell has sides 0 to 3"),
    };

    /// <summary>
    /// Sides are numbered as in GetWallCoords; UpdateParentGridInfo relies on that to ask for the
    /// floor beyond an edge.
    /// </summary>
    public static BuilderCellCoords GetNearParentCoords(BuilderCellCoords parentCoords, int side) => side switch
    {
        0 => new(parentCoords.X, parentCoords.Z + 1),
        1 => new(parentCoords.X + 1, parentCoords.Z),
        2 => new(parentCoords.X, parentCoords.Z - 1),
        3 => new(parentCoords.X - 1, parentCoords.Z),
        _ => throw new ArgumentOutOfRangeException(nameof(side), side, "A floor cell has sides 0 to 3"),
    };

    public BuilderCellCoords? CheckShiftedCoords(BuilderCellCoords cellCoords, int shiftX, int shiftZ)
    {
        var shifted = new BuilderCellCoords(cellCoords.X + shiftX, cellCoords.Z + shiftZ);
        return CheckAvailable(shifted, true, null) ? shifted : null;
    }

    /// <summary>The floor changed: every edge of every floor is available, those without a floor beyond form the outline.</summary>
    public void UpdateParentGridInfo()
    {
        _availableFromParent.Clear();
        _bordersFromParent.Clear();
        _available.Clear();
        _borders.Clear();
        var parent = ParentGrid!;
        if (parent.Grid == null)
        {
            return;
        }

        foreach (var key in parent.Grid.Keys)
        {
            var floor = parent.KeyCoords(key);
            for (var side = 0; side < 4; side++)
            {
                var edge = Key(GetWallCoords(floor, side));
                // Add returns false for an edge that a neighbouring floor already gave, which
                // keeps the list free of duplicates. Two adjoining floors yield 7 edges, 6 of them
                // on the outline.
                if (_available.Add(edge))
                {
                    _availableFromParent.Add(edge);
                }

                if (!parent.GridContainsElement(GetNearParentCoords(floor, side)) && _borders.Add(edge))
                {
                    _bordersFromParent.Add(edge);
                }
            }
        }
    }

    public BuilderCellCoords? PathCheck(BuilderCellCoords start)
    {
        if (CheckAvailable(start, true, null))
        {
            _lastStart = start;
            return start;
        }

        // A different start that is already taken begins a new path at the nearest free edge; the
        // previous path is not continued.
        if (Key(_lastStart) != Key(start))
        {
            _lastStart = start;
            return NearAvailableCell(start);
        }

        var d = _buildDirection;
        var alongX = IsWallDirectionX(_checkedCell);
        // Straight on first, then the two turns. From (3, 2) with d = 1 these are (5, 2), (4, 3)
        // and (4, 1), which all meet the wall at its corner (4, 2).
        Collect(alongX ? [(2 * d, 0), (d, 1), (d, -1)] : [(0, 2 * d), (1, d), (-1, d)]);
        if (_checkedShiftedCells.Count > 0)
        {
            return Pick();
        }

        // Nothing is free ahead, so the other end is tried: (1, 2), (2, 3) and (2, 1) in the same
        // example. If those fail too, any free edge will do, and null means that none is left.
        Collect(alongX ? [(-2 * d, 0), (-d, 1), (-d, -1)] : [(0, -2 * d), (1, -d), (-1, -d)]);
        return _checkedShiftedCells.Count > 0 ? Pick() : NearAvailableCell(_checkedCell);
    }

    public BuilderCellCoords? NearAvailableCell(BuilderCellCoords start)
    {
        BuilderCellCoords? best = null;
        var bestDistance = float.MaxValue;
        foreach (var key in _availableFromParent)
        {
            var cell = KeyCoords(key);
            var distance = MathF.Sqrt(((cell.X - start.X) * (cell.X - start.X)) + ((cell.Z - start.Z) * (cell.Z - start.Z)));
            if (CheckAvailable(cell, true, null) && distance < bestDistance)
            {
                bestDistance = distance;
                best = cell;
            }
        }

        return best;
    }

    public void ChangeBuildDirection(BuilderCellCoords oldCoords, BuilderCellCoords newCoords)
    {
        if (IsWallsNear(newCoords, oldCoords))
        {
            // The sign is taken along the new wall's own axis, so it survives a turn: from (3, 2)
            // to (4, 1) the new wall runs along Z, and 1 - 2 gives -1.
            var step = IsWallDirectionX(newCoords) ? newCoords.X - oldCoords.X : newCoords.Z - oldCoords.Z;
            _buildDirection = step < 0 ? -1 : 1;
            return;
        }

        _buildDirection = GetVacantDirection(newCoords);
    }

    /// <summary>
    /// True when the walls share a corner, since a wall's centre lies 1 from each of its ends.
    /// Parallel walls in neighbouring rows, such as (3, 2) and (3, 4), are not near.
    /// </summary>
    public static bool IsWallsNear(BuilderCellCoords wallCoords1, BuilderCellCoords wallCoords2)
    {
        var alongX = IsWallDirectionX(wallCoords1);
        var end1 = alongX ? wallCoords1.Right(1) : wallCoords1.Up(1);
        var end2 = alongX ? wallCoords1.Left(1) : wallCoords1.Down(1);
        return Distance(end1, wallCoords2) <= 1f || Distance(end2, wallCoords2) <= 1f;
    }

    public int GetVacantDirection(BuilderCellCoords wallCoords)
    {
        // Shifts start at _checkedCell while wallCoords only tells the axis, so both must name the
        // same wall. Going straight weighs 3 and each turn 1, so a free straight cell beats two
        // free turns; a tie gives 1.
        int Free(int x, int z) => CheckShiftedCoords(_checkedCell, x, z) != null ? 1 : 0;
        int forward, backward;
        if (IsWallDirectionX(wallCoords))
        {
            forward = (3 * Free(2, 0)) + Free(1, 1) + Free(1, -1);
            backward = (3 * Free(-2, 0)) + Free(-1, 1) + Free(-1, -1);
        }
        else
        {
            forward = (3 * Free(0, 2)) + Free(1, 1) + Free(-1, 1);
            backward = (3 * Free(0, -2)) + Free(1, -1) + Free(-1, -1);
        }

        return forward < backward ? -1 : 1;
    }

    public void UpdateLastBuildedCell(BuilderCellCoords coords) => _lastBuildedCell = coords;

    public bool CheckCellFrontier(int x, int z) => x <= 0 || z <= 0 || x >= GridSizeX - 1 || z >= GridSizeZ - 1;

    /// <summary>An edge on an even Z row runs along X.</summary>
    public static bool IsWallDirectionX(BuilderCellCoords start) => start.Z % 2 == 0;

    private static float Distance(BuilderCellCoords a, BuilderCellCoords b) =>
        MathF.Sqrt(((a.X - b.X) * (a.X - b.X)) + ((a.Z - b.Z) * (a.Z - b.Z)));

    private void Collect((int X, int Z)[] shifts)
    {
        _checkedShiftedCells.Clear();
        foreach (var (x, z) in shifts)
        {
            if (CheckShiftedCoords(_checkedCell, x, z) is { } cell)
            {
                _checkedShiftedCells.Add(cell);
            }
        }
    }

    /// <summary>
    /// Needs a non-empty list from Collect. The first outline edge wins in the order of the shifts;
    /// without one, the first free cell does, which is the straight one if it was free.
    /// </summary>
    private BuilderCellCoords Pick()
    {
        foreach (var cell in _checkedShiftedCells)
        {
            if (CheckCellBorder(cell))
            {
                return cell;
            }
        }

        return _checkedShiftedCells[0];
    }
}
