/*
 * Lays floors on the cell grid and answers where a floor stands or could go. Init sets up a
 * merging grid and derives the shift that GridContainsFoundationAtPoint uses to turn world points
 * into cells. AddStructure places a floor under its chunk with an angle taken from the cell alone.
 * A search for a free cell clamps the start, then walks a spiral whose test combines the borders
 * and table, the location's blocked slots and a trial against the building model.
 */
using System.Numerics;
using Vesk.Building.Builder;
using Vesk.Engine.Scenes;
using Vesk.Location.Building;
using Vesk.Location.Generation;
using Vesk.World.Locations;

using Vesk.Building.Model;

namespace Vesk.Building.ViewGrids;

/// <summary>
/// The floor grid: 2 x 2 cells, a one-cell margin kept empty, pieces turned in a checkerboard; finds a free
/// cell by a square spiral that asks the location and the building model too.
/// </summary>
public sealed class BuilderGridFoundation : BuilderGrid
{
    public const string DefaultFoundament = "default";

    private int _positionShift;

    public int PositionShift => _positionShift;

    public override void Init(BuilderController builderController, ILocationModel locationModel, LocationController? locationController, BuilderGrid? parentGrid)
    {
        // The parent passed in is ignored: ParentGrid stays null for floors.
        base.Init(builderController, locationModel, locationController, null);
        var container = builderController.BuilderContainer;
        Setup(locationModel, 2, 0f, true, container.FoundationsTransform, container.FoundationsDefaultMaterial, container.FoundationsDisabledMaterial, 5, "ShadowReciever");
        // Half the grid's width in world units, so it needs the sizes from Setup. With 20 cells of
        // edge 2 it is 2 + 2 * 18 / 2 = 20.
        _positionShift = CellSize + (CellSize * (GridSizeX - 2) / 2);
        Selectable(true);
    }

    public override void AddStructure(IBuilding model, StructureView structureView, BuilderCellCoords cellCoords, int rotationIndex)
    {
        // Checked before anything is created, as a duplicate would otherwise leave a new object
        // behind when the table's Add throws. The rotation index plays no part.
        if (GridContainsElement(cellCoords))
        {
            return;
        }

        List(cellCoords, PlaceInChunk(model, structureView, cellCoords, Checker(cellCoords)));
    }

    /// <summary>
    /// Inverse of CellCentre: with 20 cells, x = 3 gives 1.5 + 10 - 0.5 = 11. The result is not
    /// clamped and may lie outside the borders.
    /// </summary>
    public override BuilderCellCoords GetGridCellCoords(Vector3 groundPosition) => new(
        GroundMath.RoundEven((groundPosition.X / CellSize) + (GridSizeX * 0.5f) - 0.5f),
        GroundMath.RoundEven((groundPosition.Z / CellSize) + (GridSizeZ * 0.5f) - 0.5f));

    public override Vector3 GetGridCellPosition(BuilderCellCoords cellCoords) => CellCentre(this, cellCoords, 0f);

    public override Quaternion GetGridCellRotation(BuilderCellCoords cellCoords) => EulerMath.FromEuler(0f, Checker(cellCoords), 0f);

    /// <summary>
    /// With 20 cells the usable range is 1 to 18 on each axis.
    /// </summary>
    public override bool CheckCellCoordsInBorders(BuilderCellCoords cellCoords) =>
        cellCoords.X >= 1 && cellCoords.X <= GridSizeX - 2 && cellCoords.Z >= 1 && cellCoords.Z <= GridSizeZ - 2;

    /// <summary>
    /// The inner Max keeps Math.Clamp from throwing when the grid is under three cells wide. Cell 1
    /// then comes back although it fails the border test.
    /// </summary>
    public override BuilderCellCoords ClampCellCoords(BuilderCellCoords cellCoords) =>
        new(Math.Clamp(cellCoords.X, 1, Math.Max(1, GridSizeX - 2)), Math.Clamp(cellCoords.Z, 1, Math.Max(1, GridSizeZ - 2)));

    public override bool CheckAvailable(BuilderCellCoords cellCoords, bool checkFree, BuilderCellCoords? currentCellCoords) =>
        CheckCellCoordsInBorders(cellCoords) && (!checkFree || !GridContainsElement(cellCoords));

    public override BuilderCellCoords? GetFreeCellCoords(BuilderCellCoords startCellCoords) =>
        SpiralCheck(ClampCellCoords(startCellCoords), GridSizeX, GridSizeZ);

    /// <summary>Whether the building model would take the default floor on this view cell.</summary>
    public bool CheckAvailableModel(BuilderCellCoords cellCoords)
    {
        var refs = BuildingServices.Refs;
        // Falls back to the first listed foundation when none is named default. Without a usable
        // first grade or its view the answer is false, so the spiral accepts no cell.
        var foundament = refs.BuilderFoundaments.TryGetValue(DefaultFoundament, out var named) ? named : refs.BuilderFoundaments.Values.FirstOrDefault();
        if (foundament is not GradeableBuildingDescription description || description.Grades.Count == 0
            || description.Grades[0] is not Content.Descriptions.Description grade
            || refs.GradesViews.Get<StructureView>(grade.Id) is not { } view)
        {
            return false;
        }

        return BuilderController.TryCompleteBuildingInModel(view, out _, true, cellCoords) == ECheckBuilding.OK;
    }

    /// <summary>Whether a floor stands under the world point; no border test.</summary>
    public bool GridContainsFoundationAtPoint(float x, float z)
    {
        var cellX = (int)MathF.Truncate((_positionShift + x) / CellSize);
        var cellZ = (int)MathF.Truncate((_positionShift + z) / CellSize);
        // Tests the raw sums because truncation rounds toward zero: with shift 20, x = -21 gives
        // -0.5, which would become cell 0.
        if (_positionShift + x < 0 || _positionShift + z < 0 || cellX >= GridSizeX || cellZ >= GridSizeZ)
        {
            return false;
        }

        return GridContainsElement(cellX, cellZ);
    }

    /// <summary>The first cell of the square spiral around the start that is free, not blocked and accepted by the model.</summary>
    public BuilderCellCoords? SpiralCheck(BuilderCellCoords start, int width, int height)
    {
        // Side of twice the larger dimension, so the walk can reach across the grid even from a
        // corner: 20 x 20 cells give 40 * 40 = 1600.
        var n = (long)Math.Max(2 * width, 2 * height) * Math.Max(2 * width, 2 * height);
        return Spiral.Walk(start, n, width, height, cell =>
            CheckAvailable(cell, true, null)
            && !(LocationController?.CheckBuilderBlockedSlots(cell) ?? false)
            && CheckAvailableModel(cell));
    }

    /// <summary>
    /// Even coordinate sums give 0 degrees, odd ones 90. Adding 2 keeps negative sums right: -3 % 2
    /// is -1, which becomes 1.
    /// </summary>
    internal static float Checker(BuilderCellCoords cellCoords) => (((cellCoords.X + cellCoords.Z) % 2) + 2) % 2 * 90f;

    /// <summary>
    /// The grid is centred on the world origin: with 20 cells of edge 2, cell 11 has its centre at
    /// (11 - 10 + 0.5) * 2 = 3.
    /// </summary>
    internal static Vector3 CellCentre(BuilderGrid grid, BuilderCellCoords cellCoords, float y) => new(
        (cellCoords.X - (grid.GridSizeX * 0.5f) + 0.5f) * grid.CellSize,
        y,
        (cellCoords.Z - (grid.GridSizeZ * 0.5f) + 0.5f) * grid.CellSize);
}
