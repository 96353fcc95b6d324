/*
 * Places furniture on cells laid out like the floor grid's and reads ParentGrid to decide how high
 * a piece stands. Init turns merging off, so pieces hang directly under the furniture node and
 * Selectable changes each one separately. AddStructure positions, turns and, where asked, gives a
 * piece its own material before listing it. Availability can ignore the piece being moved, while
 * the free cell search accepts only empty cells.
 */
using System.Numerics;
using Vesk.Building.Builder;
using Vesk.Location.Building;
using Vesk.World.Locations;

using Vesk.Building.Model;

namespace Vesk.Building.ViewGrids;

/// <summary>
/// The furniture grid: the floor grid's cells, a piece lifted onto a floor where one stands, turned by its
/// rotation index. Furniture keeps its own meshes: its chunks are never merged.
/// </summary>
public sealed class BuilderGridFurniture : BuilderGrid
{
    public const float FloorHeight = 0.17f;

    public override void Init(BuilderController builderController, ILocationModel locationModel, LocationController? locationController, BuilderGrid? parentGrid)
    {
        base.Init(builderController, locationModel, locationController, parentGrid);
        var container = builderController.BuilderContainer;
        // Cell size and extra match the floor grid's, so for the same location equal coordinates
        // name the same place in both.
        Setup(locationModel, 2, 0f, false, container.FurnitureTransform, container.FurnitureDefaultMaterial, container.FurnitureDisabledMaterial, 5, "ShadowCasterDynamic");
        Selectable(true);
    }

    public override void AddStructure(IBuilding model, StructureView structureView, BuilderCellCoords cellCoords, int rotationIndex)
    {
        if (GridContainsElement(cellCoords))
        {
            return;
        }

        var structure = BuilderController.InstantiateStructure(structureView, ParentTransform);
        structure.Attach(model);
        var container = structure.Container;
        container.StructureTransform.Position = GetGridCellPosition(cellCoords);
        // The index is kept on the container because the cell does not determine a piece's angle
        // here.
        container.RotationIndex = rotationIndex;
        container.RotatorController.SetRotation(BuilderController.GetStructureAngle(container, rotationIndex), true, 5f);
        if (container.InstantiateDefaultMaterial)
        {
            // The copy also replaces the container's DefaultMaterial, so Selectable later restores
            // this piece's own material and not the shared one.
            container.DefaultMaterial = new Engine.Rendering.Material(container.DefaultMaterial);
            foreach (var renderer in container.Renderers)
            {
                renderer.SharedMaterial = container.DefaultMaterial;
            }
        }

        List(cellCoords, structure);
    }

    /// <summary>
    /// The divisor 2 is the cell size that Init passes to Setup; the two must change together.
    /// </summary>
    public override BuilderCellCoords GetGridCellCoords(Vector3 groundPosition) => new(
        Location.Generation.GroundMath.RoundEven((groundPosition.X / 2f) + (GridSizeX * 0.5f) - 0.5f),
        Location.Generation.GroundMath.RoundEven((groundPosition.Z / 2f) + (GridSizeZ * 0.5f) - 0.5f));

    /// <summary>
    /// The floor is looked up at the time of the call. A position worked out before a floor is laid
    /// has height 0 and does not follow it.
    /// </summary>
    public override Vector3 GetGridCellPosition(BuilderCellCoords cellCoords) =>
        BuilderGridFoundation.CellCentre(this, cellCoords, ParentGrid?.GridContainsElement(cellCoords) == true ? FloorHeight : 0f);

    public override Quaternion GetGridCellRotation(BuilderCellCoords cellCoords) => Quaternion.Identity;

    public override bool CheckCellCoordsInBorders(BuilderCellCoords cellCoords) =>
        cellCoords.X >= 1 && cellCoords.X <= GridSizeX - 2 && cellCoords.Z >= 1 && cellCoords.Z <= GridSizeZ - 2;

    public override BuilderCellCoords ClampCellCoords(BuilderCellCoords cellCoords) =>
        new(Math.Clamp(cellCoords.X, 1, Math.Max(1, GridSizeX - 2)), Math.Clamp(cellCoords.Z, 1, Math.Max(1, GridSizeZ - 2)));

    public override bool CheckAvailable(BuilderCellCoords cellCoords, bool checkFree, BuilderCellCoords? currentCellCoords) =>
        CheckCellCoordsInBorders(cellCoords)
        && (!checkFree || !GridContainsElement(cellCoords) || (currentCellCoords is { } current && Key(current) == Key(cellCoords)));

    /// <summary>
    /// Passes doubled sizes, which SpiralCheck halves again for the bounds. For 20 x 20 cells that
    /// is a count of 40 * 40 = 1600 and bounds of 20, the same figures as the floor search.
    /// </summary>
    public override BuilderCellCoords? GetFreeCellCoords(BuilderCellCoords startCellCoords) =>
        SpiralCheck(ClampCellCoords(startCellCoords), 2 * GridSizeX, 2 * GridSizeZ);

    public BuilderCellCoords? SpiralCheck(BuilderCellCoords start, int width, int height)
    {
        var n = (long)Math.Max(width, height) * Math.Max(width, height);
        // No current cell is passed, so a piece's own cell is not offered as free.
        return Spiral.Walk(start, n, width / 2, height / 2, cell => CheckAvailable(cell, true, null));
    }
}
