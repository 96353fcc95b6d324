/*
 * Carries a build, upgrade, move or removal through two layers: the builder model, which decides
 * whether a change is allowed, and the grids, which hold the structure objects. The Try...InModel
 * methods ask the model first and change it when the answer is good and checkOnly is false.
 * CompleteBuilding, UpgradeBuilding, CompleteMoving and DestroyBuilding then bring objects and
 * grass into line. The two halves meet in _selectCoords, so it must not change between them unless
 * a cell is passed. Mesh merges are queued by RecombineGrid and carried out by StepRecombine in a
 * later frame.
 */
using Vesk.Building.ViewGrids;
using Vesk.Building.Objects;
using Vesk.Engine.Core;
using Vesk.Location.Building;
using Vesk.Location.Generation;
using Vesk.Building.Model;

namespace Vesk.Building.Builder;

public sealed partial class BuilderController
{
    public const float GrassHeightModifier = 0.15f;

    /// <summary>
    /// Merge requests with the frame in which they were made; a null Cell asks for the whole grid.
    /// RecombineDue takes entries from earlier frames, so a request made in frame 10 is merged at
    /// the first Step of frame 11 or later.
    /// </summary>
    private readonly List<(BuilderGrid Grid, BuilderCellCoords? Cell, long Frame)> _recombines = [];

    public int PendingRecombines => _recombines.Count;

    /// <summary>
    /// Returns the verdict; building stays null on a refusal and on a checkOnly call. Grid cells
    /// carry a margin that model coordinates lack, 2 for walls and 1 for foundations: grid cell (7,
    /// 4) is wall (5, 2) or foundation (6, 3) in the model. LoadSavedBuildings adds the same
    /// offsets on the way back.
    /// </summary>
    public ECheckBuilding TryCompleteBuildingInModel(StructureView view, out IBuilding? building, bool checkOnly, BuilderCellCoords? checkCell)
    {
        var cell = checkCell ?? _selectCoords;
        building = null;
        var refs = BuildingServices.Refs;
        // The location's blocked slots are tested here, before the model is asked and in grid
        // coordinates without an offset. With no location controller the test counts as not
        // blocked.
        if (view.StructureType == StructureType.Foundation && (_locationController?.CheckBuilderBlockedSlots(cell) ?? false))
        {
            return ECheckBuilding.ERROR;
        }

        ECheckBuilding result;
        GradeableBuildingDescription description;
        switch (view.StructureType)
        {
            case StructureType.Wall:
                description = refs.BuilderWalls.Get<GradeableBuildingDescription>(view.BaseStucture)!;
                result = BuilderModel.CheckBuildWall(PlayerEntity(), cell.X - 2, cell.Z - 2, description);
                break;
            case StructureType.Foundation:
                description = refs.BuilderFoundaments.Get<GradeableBuildingDescription>(view.BaseStucture)!;
                result = BuilderModel.CheckBuildFoundament(PlayerEntity(), cell.X - 1, cell.Z - 1, description);
                break;
            default:
                return ECheckBuilding.ERROR;
        }

        if (result != ECheckBuilding.OK || checkOnly)
        {
            return result;
        }

        // Walls and foundations alone get past the switch, so the else branch is a foundation. The
        // new entry is read back from the model at the same offset cell.
        if (view.StructureType == StructureType.Wall)
        {
            BuilderModel.BuildWall(PlayerEntity(), cell.X - 2, cell.Z - 2, description);
            building = BuilderModel.GetWallModel(cell.X - 2, cell.Z - 2);
        }
        else
        {
            BuilderModel.BuildFoundament(PlayerEntity(), cell.X - 1, cell.Z - 1, description);
            building = BuilderModel.GetFoundamentModel(cell.X - 1, cell.Z - 1);
        }

        return ECheckBuilding.OK;
    }

    /// <summary>
    /// Raises the grade in the model; the object in the grid keeps its look until UpgradeBuilding
    /// swaps it. Types other than wall and foundation end as ERROR in the switch, so the last else
    /// branch is a foundation.
    /// </summary>
    public ECheckBuilding TryUpgradeBuildingInModel(StructureType type, out IGradeableBuilding? building, bool checkOnly, BuilderCellCoords? checkCell)
    {
        var cell = checkCell ?? _selectCoords;
        building = null;
        var result = type switch
        {
            StructureType.Wall => BuilderModel.CheckWallGrade(PlayerEntity(), cell.X - 2, cell.Z - 2),
            StructureType.Foundation => BuilderModel.CheckFoundamentGrade(PlayerEntity(), cell.X - 1, cell.Z - 1),
            _ => ECheckBuilding.ERROR,
        };
        if (result != ECheckBuilding.OK || checkOnly)
        {
            return result;
        }

        if (type == StructureType.Wall)
        {
            BuilderModel.WallGrade(PlayerEntity(), cell.X - 2, cell.Z - 2);
            building = BuilderModel.GetWallModel(cell.X - 2, cell.Z - 2);
        }
        else
        {
            BuilderModel.FoundamentGrade(PlayerEntity(), cell.X - 1, cell.Z - 1);
            building = BuilderModel.GetFoundamentModel(cell.X - 1, cell.Z - 1);
        }

        return ECheckBuilding.OK;
    }

    /// <summary>
    /// Removes the entry from the model and, for a foundation, also clears the walls that went with
    /// it from the wall grid. The object at the cell itself stays in its grid until DestroyBuilding
    /// is called. Whatever code CheckRemoveFoundament refuses with, the caller sees ERROR.
    /// </summary>
    public ECheckBuilding TryDestroyBuildingInModel(StructureType type, bool checkOnly, BuilderCellCoords? checkCell)
    {
        var cell = checkCell ?? _selectCoords;
        switch (type)
        {
            case StructureType.Wall:
                if (!BuilderModel.CheckRemoveWall(cell.X - 2, cell.Z - 2))
                {
                    return ECheckBuilding.ERROR;
                }

                if (!checkOnly)
                {
                    BuilderModel.RemoveWall(cell.X - 2, cell.Z - 2);
                }

                return ECheckBuilding.OK;
            case StructureType.Foundation:
                if (BuilderModel.CheckRemoveFoundament(cell.X - 1, cell.Z - 1) != ECheckBuilding.OK)
                {
                    return ECheckBuilding.ERROR;
                }

                if (checkOnly)
                {
                    return ECheckBuilding.OK;
                }

                // RemoveFoundament hands back the walls it took out; their objects must go here,
                // because DestroyBuilding deals with a single cell. The model's Y is the grid's Z,
                // and adding 2 undoes the wall offset: model wall (5, 2) is grid cell (7, 4).
                // ToList fixes the list before the grids are changed.
                foreach (var wall in BuilderModel.RemoveFoundament(cell.X - 1, cell.Z - 1).ToList())
                {
                    var wallCell = new BuilderCellCoords(wall.X + 2, wall.Y + 2);
                    _builderGridWall!.RemoveStructure(wallCell, true);
                    RecombineGrid(_builderGridWall, wallCell);
                    InvalidateRoof();
                }

                return ECheckBuilding.OK;
            default:
                return ECheckBuilding.ERROR;
        }
    }

    /// <summary>
    /// Tests the location's blocked slots, then the model's own conditions. The rotation is not
    /// passed to either check; it is stored on the item once placed. ItemAt may give null, so a
    /// caller must allow for a null building even with OK.
    /// </summary>
    public ECheckPlaceFurnitureState TryCompleteFurnitureBuildingInModel(StructureView view, int rotationIndex, out IBuilding? building, bool checkOnly, BuilderCellCoords? checkCell)
    {
        var cell = checkCell ?? _selectCoords;
        building = null;
        var description = BuildingServices.Refs.BuilderFurnitures.Get<FurnitureBuildingDescription>(view.BaseStucture)!;
        if (CheckFurnitureBlockedSlots(view, cell.X, cell.Z))
        {
            return ECheckPlaceFurnitureState.ERROR_PLACE;
        }

        var result = BuilderModel.CheckBuildFurniture(PlayerEntity(), cell.X - 1, cell.Z - 1, description);
        if (result != ECheckPlaceFurnitureState.OK || checkOnly)
        {
            return result;
        }

        BuilderModel.BuildFurniture(PlayerEntity(), cell.X - 1, cell.Z - 1, description);
        var placed = BuilderModel.Furnitures.ItemAt(cell.X - 1, cell.Z - 1);
        placed?.SetRotation(rotationIndex);
        building = placed;
        return ECheckPlaceFurnitureState.OK;
    }

    /// <summary>
    /// Needs a move begun by PrepareMoving: without _movedSourceCoords there is no source and the
    /// answer is false. It must run before CompleteMoving, which clears that cell. Both ends use
    /// the offset of 1, so grid (4, 4) to (6, 4) is (3, 3) to (5, 3) in the model.
    /// </summary>
    public bool TryCompleteFurnitureTranslateInModel(StructureView view, int rotationIndex, out IBuilding? building, bool checkOnly, BuilderCellCoords? checkCell)
    {
        var cell = checkCell ?? _selectCoords;
        building = null;
        if (CheckFurnitureBlockedSlots(view, cell.X, cell.Z) || _movedSourceCoords is not { } source)
        {
            return false;
        }

        var ok = BuilderModel.CheckTranslateFurniture(source.X - 1, source.Z - 1, cell.X - 1, cell.Z - 1);
        if (!ok || checkOnly)
        {
            return ok;
        }

        BuilderModel.TranslateFurniture(source.X - 1, source.Z - 1, cell.X - 1, cell.Z - 1);
        var moved = BuilderModel.Furnitures.ItemAt(cell.X - 1, cell.Z - 1);
        moved?.SetRotation(rotationIndex);
        building = moved;
        return true;
    }

    /// <summary>
    /// Returns the verdict of the check, also after a removal. The object leaves the furniture grid
    /// separately, through DestroyBuilding.
    /// </summary>
    public ECheckRemoveFurnitureState TryCompleteFurnitureRemoveInModel(bool checkOnly, BuilderCellCoords? checkCell)
    {
        var cell = checkCell ?? _selectCoords;
        var result = BuilderModel.CheckRemoveFurniture(PlayerEntity(), cell.X - 1, cell.Z - 1);
        if (result == ECheckRemoveFurnitureState.OK && !checkOnly)
        {
            BuilderModel.RemoveFurniture(PlayerEntity(), cell.X - 1, cell.Z - 1);
        }

        return result;
    }

    /// <summary>
    /// Stores the rotation in the model and skips a cell without furniture. The object is not
    /// turned here.
    /// </summary>
    public void RotateFurniture(int rotationIndex, BuilderCellCoords? checkCell)
    {
        var cell = checkCell ?? _selectCoords;
        BuilderModel.Furnitures.ItemAt(cell.X - 1, cell.Z - 1)?.SetRotation(rotationIndex);
    }

    /// <summary>
    /// Puts the object for a model entry into its grid at _selectCoords, which the caller must have
    /// set. LoadBuilding passes recombine as false because LoadSavedBuildings queues one merge for
    /// the whole grid instead. A type without a registered grid has no effect, not even the change
    /// signal.
    /// </summary>
    public void CompleteBuilding(IBuilding model, StructureView view, int rotationIndex, bool recombine)
    {
        if (GridOf(view.StructureType) is not { } grid)
        {
            return;
        }

        grid.AddStructure(model, view, _selectCoords, rotationIndex);
        DestroyDraft();
        BuilderUi?.HideNotice();
        FlexGrass(view, _selectCoords.X, _selectCoords.Z, true);
        if (recombine)
        {
            RecombineGrid(grid, _selectCoords);
        }

        // FindEnclosedCells looks at walls alone, so adding a foundation or furniture cannot
        // change the roof.
        if (view.StructureType == StructureType.Wall)
        {
            InvalidateRoof();
        }

        Emit();
    }

    /// <summary>
    /// Starts a move by hiding the original and putting a draft with the same view and rotation in
    /// its cell. The model is left alone, so CancelMoving can go back by showing the original
    /// again. The two _movedSource fields are set as a pair and mark the move as under way.
    /// </summary>
    public void PrepareMoving()
    {
        if (_selectedStructureController is not { } selected)
        {
            return;
        }

        selected.Container.RootObject.SetActive(false);
        _movedSourceStructureController = selected;
        DeselectStructure();
        _movedSourceCoords = _selectCoords;
        CreateDraft(selected.StructureView, _selectCoords);
        RotateDraft(selected.Container.RotationIndex);
    }

    /// <summary>
    /// Finishes the move for the objects and ends with the structure selected in its new cell. The
    /// model entry is moved by TryCompleteFurnitureTranslateInModel, beforehand.
    /// </summary>
    public void CompleteMoving()
    {
        if (_movedSourceStructureController is not { } source || _movedSourceCoords is not { } from)
        {
            return;
        }

        var grid = GridOf(source.StructureView.StructureType)!;
        grid.MoveStructure(from, _selectCoords);
        _selectedStructureController = source;
        source.Container.RootObject.SetActive(true);
        // The rotation is taken from the draft, which may have been turned since PrepareMoving, so
        // this has to come before DestroyDraft. Without a draft the structure keeps its own
        // rotation.
        RotateStructure(source.Container, _draftStructureController?.Container.RotationIndex ?? source.Container.RotationIndex, true);
        source.OnMoved();
        DestroyDraft();
        // The old place is released before the new one is flexed. The two overlap when furniture
        // moves by a single cell, and the other order would release grass under its new place.
        FlexGrass(source.StructureView, from.X, from.Z, false);
        FlexGrass(source.StructureView, _selectCoords.X, _selectCoords.Z, true);
        _movedSourceStructureController = null;
        _movedSourceCoords = null;
        BuildButtons?.Show(source, ModeOf(source, false), false);
        Emit();
    }

    /// <summary>
    /// Goes back to the state before PrepareMoving. Both coordinates return to the source cell,
    /// because later operations fall back on _selectCoords. Neither the model nor the grid has
    /// moved the structure yet, so nothing is undone there and no change is signalled.
    /// </summary>
    public void CancelMoving()
    {
        if (_movedSourceStructureController is not { } source || _movedSourceCoords is not { } from)
        {
            return;
        }

        _selectCoords = from;
        _startCoords = from;
        _selectedStructureController = source;
        source.Container.RootObject.SetActive(true);
        MoveDraft(from);
        DestroyDraft();
        _movedSourceStructureController = null;
        _movedSourceCoords = null;
        FollowPointer?.Follow(source.Container.StructureTransform, true);
        BuildButtons?.Show(source, ModeOf(source, false), false);
        source.OnMoved();
    }

    /// <summary>
    /// Replaces the object with one made from GetCurrentStructureView while keeping the same model
    /// entry. The grade itself is raised in TryUpgradeBuildingInModel.
    /// </summary>
    public void UpgradeBuilding()
    {
        if (_selectedStructureController is not { } selected || GridOf(selected.StructureView.StructureType) is not { } grid)
        {
            return;
        }

        if (selected.GetCurrentStructureView() is not { } view)
        {
            return;
        }

        // Rotation and model entry are read from the old object before RemoveStructure takes it
        // out of the grid.
        var rotation = selected.Container.RotationIndex;
        var building = selected.Building!;
        grid.RemoveStructure(_selectCoords, false);
        grid.AddStructure(building, view, _selectCoords, rotation);
        // The selection still refers to the removed object, so the new one in the same cell is
        // selected in its place.
        SelectStructure(_selectCoords, grid);
        RecombineGrid(grid, _selectCoords);
        Emit();
    }

    public void DestroyBuilding(bool useSfx)
    {
        if (_selectedStructureController is { } selected)
        {
            DestroyBuilding(selected.StructureView, _selectCoords.X, _selectCoords.Z, useSfx);
        }
    }

    /// <summary>
    /// Removes the object and leaves the model to the TryDestroy and furniture remove methods. The
    /// current selection is dropped even when the given cell is a different one.
    /// </summary>
    public void DestroyBuilding(StructureView view, int x, int z, bool useSfx)
    {
        // Foundations count here, unlike in CompleteBuilding, because removing one can take walls
        // with it.
        if (view.StructureType is StructureType.Wall or StructureType.Foundation)
        {
            InvalidateRoof();
        }

        FlexGrass(view, x, z, false);
        var cell = new BuilderCellCoords(x, z);
        var grid = GridOf(view.StructureType);
        grid?.RemoveStructure(cell, useSfx);
        DeselectStructure();
        if (grid != null)
        {
            RecombineGrid(grid, cell);
        }

        Emit();
    }

    /// <summary>Merges the grid's chunk of the cell (every chunk without one) one frame from now.</summary>
    public void RecombineGrid(BuilderGrid grid, BuilderCellCoords? cell) => _recombines.Add((grid, cell, Time.FrameCount));

    /// <summary>
    /// Foundations and furniture affect the grass; walls match no case. The guard covers both
    /// references that FlexSquare uses without a test of its own.
    /// </summary>
    public void FlexGrass(StructureView view, int x, int z, bool flex)
    {
        if (_locationController == null || _builderGridFoundation == null)
        {
            return;
        }

        switch (view.StructureType)
        {
            case StructureType.Foundation:
                FlexSquare(x, z, flex);
                break;
            case StructureType.Furniture:
                var description = BuildingServices.Refs.BuilderFurnitures.Get<FurnitureBuildingDescription>(view.BaseStucture)!;
                for (var i = 0; i < description.SizeX; i++)
                {
                    for (var j = 0; j < description.SizeZ; j++)
                    {
                        FlexSquare(x + j + view.CoordsX - description.SizeZ + 1, z + i + view.CoordsY - description.SizeX + 1, flex);
                    }
                }

                break;
        }
    }

    /// <summary>
    /// True as soon as one cell of the footprint is blocked. The footprint starts at the cell plus
    /// the view's offset: for cell (10, 10), a size of 2 by 3 and no offset, X 10 to 11 and Z 10 to
    /// 12 are tested.
    /// </summary>
    public bool CheckFurnitureBlockedSlots(StructureView view, int x, int z)
    {
        if (_locationController == null)
        {
            return false;
        }

        var description = BuildingServices.Refs.BuilderFurnitures.Get<FurnitureBuildingDescription>(view.BaseStucture)!;
        for (var i = 0; i < description.SizeX; i++)
        {
            for (var j = 0; j < description.SizeZ; j++)
            {
                if (_locationController.CheckBuilderBlockedSlots(new BuilderCellCoords(x + i + view.CoordsX, z + j + view.CoordsY)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void FlexSquare(int x, int z, bool flex)
    {
        // The square is wider than its cell. With a cell size of 2 it measures 3.5, so around a
        // centre of 10 it runs from 8.25 to 11.75 and reaches 0.75 past the cell on both sides.
        var w = 1.75f * _builderGridFoundation!.CellSize;
        var centre = _builderGridFoundation.GetGridCellPosition(new BuilderCellCoords(x, z));
        _locationController!.FlexGrass(new GroundRect(centre.X - (w / 2), centre.Z - (w / 2), w, w), flex, GrassHeightModifier);
    }

    // The check stands apart from the merge: the merge's lambdas share one closure, made on entry to the method
    // that holds them, and a frame with nothing queued must not make it.
    private void StepRecombine()
    {
        if (_recombines.Count > 0)
        {
            RecombineDue();
        }
    }

    private void RecombineDue()
    {
        // One reading of the frame serves both filters, so the entries copied are the ones
        // removed. ToList is needed because Where is lazy and would find nothing after RemoveAll.
        // In frame 11, entries of frames 10, 10 and 11 leave the last one waiting.
        var now = Time.FrameCount;
        var due = _recombines.Where(r => r.Frame < now).ToList();
        if (due.Count == 0)
        {
            return;
        }

        _recombines.RemoveAll(r => r.Frame < now);

        // Several changes of one chunk in a frame merge it once; a whole-grid merge covers its chunks.
        foreach (var group in due.GroupBy(r => r.Grid))
        {
            if (group.Any(r => r.Cell == null))
            {
                group.Key.RecombineGridMesh(null);
                continue;
            }

            // No Cell in this group is null here, so Value cannot throw. The first cell of a chunk
            // stands for the rest: two changes in one chunk and one in another give two merges.
            foreach (var cell in group.Select(r => r.Cell!.Value).DistinctBy(c => group.Key.GetBuilderChunk(c).SceneObject))
            {
                group.Key.RecombineGridMesh(cell);
            }
        }
    }
}
