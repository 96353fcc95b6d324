/*
 * Keeps the table of structures placed on one layer of the base, with the cell arithmetic and
 * chunk objects that derived grids build on. A derived Init calls the base Init and then Setup,
 * which fixes sizes, table, materials and chunks; nothing can be added before that. A new piece is
 * created and positioned first, then passed to List, which enters it in Grid and raises OnChange.
 * Grid and Chunks both use Key, so both depend on GridSizeX. Merging is a separate step: the add,
 * move and remove code here leaves the chunk meshes alone until RecombineGridMesh or Selectable
 * runs.
 */
using System.Numerics;
using Vesk.Building.Builder;
using Vesk.Building.Objects;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Building;
using Vesk.Location.Generation;
using Vesk.World.Locations;

using Vesk.Building.Model;

namespace Vesk.Building.ViewGrids;

/// <summary>
/// A view grid of the base: cells to structure objects, cells to world positions, which cells a draft may
/// take, a free cell near a wanted one, and (for floors and walls) one merged mesh per square chunk.
/// Cell keys are Z + X x GridSizeX, so a grid is never deeper than it is wide.
/// </summary>
public abstract class BuilderGrid
{
    public BuilderController BuilderController { get; private set; } = null!;

    public LocationController? LocationController { get; private set; }

    public BuilderGrid? ParentGrid { get; private set; }

    public int CellSize { get; protected set; }

    public int GridSizeX { get; protected set; }

    public int GridSizeZ { get; protected set; }

    /// <summary>
    /// Null before Setup and after Dispose. Lookups and removals treat null as an empty grid, but
    /// GridAddElement throws on it.
    /// </summary>
    public Dictionary<int, BuilderStructureControllerBase>? Grid { get; protected set; }

    /// <summary>
    /// Raised by List, MoveStructure and RemoveStructure once the table is up to date. Calling
    /// GridAddElement or GridRemoveElement directly does not raise it.
    /// </summary>
    public Action? OnChange { get; set; }

    public bool UseCombine { get; protected set; }

    public Transform ParentTransform { get; protected set; } = null!;

    public Material ParentDefaultMaterial { get; protected set; } = null!;

    public Material ParentDisabledMaterial { get; protected set; } = null!;

    public int ChunkSize { get; protected set; }

    /// <summary>
    /// Keyed by the Key of each chunk's lowest cell, not by a running chunk number.
    /// </summary>
    public Dictionary<int, BuilderChunk> Chunks { get; private set; } = [];

    public bool IsSelectable { get; private set; } = true;

    /// <summary>How many chunk meshes were merged so far; read by tests and the frame budget.</summary>
    public int MergeCount { get; private set; }

    public IEnumerable<BuilderStructureControllerBase> Structures => Grid?.Values ?? Enumerable.Empty<BuilderStructureControllerBase>();

    public virtual void Init(BuilderController builderController, ILocationModel locationModel, LocationController? locationController, BuilderGrid? parentGrid)
    {
        BuilderController = builderController;
        LocationController = locationController;
        ParentGrid = parentGrid;
    }

    public abstract void AddStructure(IBuilding model, StructureView structureView, BuilderCellCoords cellCoords, int rotationIndex);

    public virtual void MoveStructure(BuilderCellCoords cellCoordsFrom, BuilderCellCoords cellCoordsTo)
    {
        // An empty source or an occupied target makes the move a silent no-op. Moving a piece onto
        // its own cell also ends here, because the target then holds the piece itself.
        if (GridGetElement(cellCoordsFrom) is not { } structure || GridContainsElement(cellCoordsTo))
        {
            return;
        }

        // The position must change before the obstacles refresh, since they are carved where the
        // piece stands at that moment.
        structure.Container.StructureTransform.Position = GetGridCellPosition(cellCoordsTo);
        RefreshObstacles(structure.Container);
        GridRemoveElement(cellCoordsFrom);
        GridAddElement(cellCoordsTo, structure);
        OnChange?.Invoke();
    }

    public virtual void RemoveStructure(BuilderCellCoords cellCoords, bool useSfx)
    {
        if (GridGetElement(cellCoords) is not { } structure)
        {
            return;
        }

        structure.DestroyObject(useSfx);
        GridRemoveElement(cellCoords);
        OnChange?.Invoke();
    }

    /// <summary>Merges the chunk of the cell again, or every chunk without a cell; nothing on a grid that does not merge.</summary>
    public virtual void RecombineGridMesh(BuilderCellCoords? cellCoords)
    {
        if (!UseCombine)
        {
            return;
        }

        if (cellCoords is { } cell)
        {
            // The cell must belong to an existing chunk, because the lookup throws on a missing
            // key.
            Combine(GetBuilderChunk(cell));
            return;
        }

        foreach (var chunk in Chunks.Values)
        {
            Combine(chunk);
        }
    }

    /// <summary>
    /// The border test matters because keys outside the grid can alias a real cell. With GridSizeX
    /// 20, cell (2, -5) gives key 35, which is also cell (1, 15).
    /// </summary>
    public BuilderStructureControllerBase? GetBuilderStructure(BuilderCellCoords cellCoords) =>
        CheckCellCoordsInBorders(cellCoords) ? GridGetElement(cellCoords) : null;

    public abstract BuilderCellCoords GetGridCellCoords(Vector3 groundPosition);

    /// <summary>
    /// Tests only the given cell and returns it or null; GetFreeCellCoords is the one that looks
    /// further.
    /// </summary>
    public BuilderCellCoords? GetDirectCellCoords(BuilderCellCoords startCellCoords, bool checkFree, BuilderCellCoords? currentCellCoords) =>
        CheckAvailable(startCellCoords, checkFree, currentCellCoords) ? startCellCoords : null;

    public abstract BuilderCellCoords? GetFreeCellCoords(BuilderCellCoords startCellCoords);

    public abstract BuilderCellCoords ClampCellCoords(BuilderCellCoords cellCoords);

    public abstract bool CheckCellCoordsInBorders(BuilderCellCoords cellCoords);

    public abstract Vector3 GetGridCellPosition(BuilderCellCoords cellCoords);

    public abstract Quaternion GetGridCellRotation(BuilderCellCoords cellCoords);

    public abstract bool CheckAvailable(BuilderCellCoords cellCoords, bool checkFree, BuilderCellCoords? currentCellCoords);

    /// <summary>Greys the grid's structures out (or back) and lets taps reach them only while selectable.</summary>
    public virtual void Selectable(bool selectable)
    {
        IsSelectable = selectable;
        foreach (var structure in Structures)
        {
            var container = structure.Container;
            // A piece with a scheme object swaps whole objects: the scheme shows while the grid is
            // not selectable, the normal renderers while it is. Other pieces keep their renderers
            // and only change material.
            if (container.SchemeObject is { } scheme)
            {
                scheme.SetActive(!selectable);
                foreach (var renderer in container.Renderers)
                {
                    renderer.SceneObject.SetActive(selectable);
                }
            }
            else
            {
                foreach (var renderer in container.Renderers)
                {
                    renderer.SharedMaterial = selectable ? container.DefaultMaterial : container.DisabledMaterial;
                }
            }

            if (container.SelectorCollider?.TriggerCollider is { } trigger)
            {
                trigger.Enabled = selectable;
            }
        }

        foreach (var chunk in Chunks.Values)
        {
            chunk.MeshRenderer.SharedMaterial = selectable ? ParentDefaultMaterial : ParentDisabledMaterial;
        }

        // Comes last so that the merge starts from the renderers and materials as just switched.
        // On a merging grid every call therefore costs one merge per chunk, even when the flag did
        // not change.
        RecombineGridMesh(null);
    }

    public int Key(BuilderCellCoords cellCoords) => Key(cellCoords.X, cellCoords.Z);

    /// <summary>
    /// Unique only while z stays within 0 and GridSizeX - 1. With GridSizeX 20, cell (3, 4) gives 4
    /// + 60 = 64.
    /// </summary>
    public int Key(int x, int z) => z + (x * GridSizeX);

    /// <summary>
    /// Undoes Key for cells inside the grid: with GridSizeX 20, key 64 gives 64 / 20 = 3 and 64 %
    /// 20 = 4.
    /// </summary>
    public BuilderCellCoords KeyCoords(int key) => new(key / GridSizeX, key % GridSizeX);

    /// <summary>
    /// Throws if the cell is already taken, so callers test GridContainsElement first.
    /// </summary>
    public void GridAddElement(BuilderCellCoords cellCoords, BuilderStructureControllerBase structure) => Grid!.Add(Key(cellCoords), structure);

    public BuilderStructureControllerBase? GridGetElement(BuilderCellCoords cellCoords) =>
        Grid != null && Grid.TryGetValue(Key(cellCoords), out var structure) ? structure : null;

    public void GridRemoveElement(BuilderCellCoords cellCoords) => Grid?.Remove(Key(cellCoords));

    public bool GridContainsElement(BuilderCellCoords cellCoords) => Grid?.ContainsKey(Key(cellCoords)) ?? false;

    public bool GridContainsElement(int x, int z) => Grid?.ContainsKey(Key(x, z)) ?? false;

    public void InitChunks(string layer)
    {
        // Needs the sizes, ChunkSize and ParentTransform already set. ChunkSize must be above zero
        // or the loops never advance. The last chunk of a row may be partial: size 12 with chunks
        // of 5 starts chunks at 0, 5 and 10.
        Chunks = [];
        for (var x = 0; x < GridSizeX; x += ChunkSize)
        {
            for (var z = 0; z < GridSizeZ; z += ChunkSize)
            {
                var obj = ProceduralHelper.CreateEmptyMeshObject(false, false, null, $"BuilderChunk({x},{z})", layer);
                obj.Transform.SetParent(ParentTransform, false);
                Chunks[Key(x, z)] = new BuilderChunk(obj, obj.Transform, obj.GetComponent<MeshRenderer>()!);
            }
        }
    }

    public BuilderChunk GetBuilderChunk(BuilderCellCoords cellCoords)
    {
        // Rounds down to the chunk's lowest cell, the same corner InitChunks used as key. With
        // ChunkSize 5, cell (7, 3) belongs to chunk (5, 0).
        var x = (int)MathF.Floor((float)cellCoords.X / ChunkSize) * ChunkSize;
        var z = (int)MathF.Floor((float)cellCoords.Z / ChunkSize) * ChunkSize;
        return Chunks[Key(x, z)];
    }

    public virtual void Dispose()
    {
        foreach (var chunk in Chunks.Values)
        {
            chunk.MeshRenderer.Mesh = null;
            SceneObject.Destroy(chunk.SceneObject);
        }

        if (Grid != null)
        {
            foreach (var structure in Grid.Values)
            {
                structure.Dispose();
            }

            Grid.Clear();
            // With the table null rather than just empty, a later Dispose skips the structures and
            // Structures yields nothing.
            Grid = null;
        }
    }

    /// <summary>The common set-up of a grid: geometry from the location, an empty table, parent and materials, chunks.</summary>
    protected void Setup(ILocationModel locationModel, int cellSize, float extra, bool useCombine, Transform parent, Material defaultMaterial, Material disabledMaterial, int chunkSize, string layer)
    {
        var description = locationModel.Description;
        CellSize = cellSize;
        // Sizes come before InitChunks, which loops over them and builds its keys from GridSizeX.
        GridSizeX = SizeOf(description.ChunksCountX, description.ChunkBorder, description.ChunkScale, extra, cellSize);
        GridSizeZ = SizeOf(description.ChunksCountZ, description.ChunkBorder, description.ChunkScale, extra, cellSize);
        Grid = [];
        UseCombine = useCombine;
        ParentTransform = parent;
        ParentDefaultMaterial = defaultMaterial;
        ParentDisabledMaterial = disabledMaterial;
        ChunkSize = chunkSize;
        InitChunks(layer);
    }

    /// <summary>Makes a floor or wall object under its cell's chunk, attaches its model and stands it on the cell at the angle.</summary>
    protected BuilderStructureControllerBase PlaceInChunk(IBuilding model, StructureView structureView, BuilderCellCoords cellCoords, float angle)
    {
        // Parenting under the chunk's node is what ties the piece to that chunk's merged mesh. The
        // piece is not in the table yet; the caller still has to pass it to List.
        var structure = BuilderController.InstantiateStructure(structureView, GetBuilderChunk(cellCoords).Transform);
        structure.Attach(model);
        structure.Container.StructureTransform.Position = GetGridCellPosition(cellCoords);
        structure.Container.RotatorController.SetRotation(angle, true, 5f);
        // Turns off the selector collider itself, whereas Selectable only switches the
        // TriggerCollider it refers to.
        structure.Container.SelectorCollider.Enabled = false;
        return structure;
    }

    /// <summary>Lists a placed structure and tells the grid's listener.</summary>
    protected void List(BuilderCellCoords cellCoords, BuilderStructureControllerBase structure)
    {
        // Expects a piece that already stands in its final place. The listener is called last so
        // that it finds the piece in the table.
        RefreshObstacles(structure.Container);
        GridAddElement(cellCoords, structure);
        OnChange?.Invoke();
    }

    /// <summary>Carves a placed structure's obstacles again where it now stands.</summary>
    protected static void RefreshObstacles(BuilderStructureContainer container)
    {
        foreach (var obstacle in container.Obstacles)
        {
            obstacle.Refresh();
        }

        container.HatchObstacle?.Refresh();
    }

    /// <summary>The grid sizes of a location on cells of the given edge: its buildable span, floored.</summary>
    protected static int SizeOf(int chunksCount, int chunkBorder, float chunkScale, float extra, int cellSize) =>
        (int)MathF.Floor((((float)(chunksCount - (2 * chunkBorder)) * chunkScale) + extra) / cellSize);

    private void Combine(BuilderChunk chunk)
    {
        // Counts each chunk merge, so recombining a whole grid adds the number of its chunks.
        MergeCount++;
        ProceduralHelper.CombineMesh(chunk.SceneObject, false);
    }
}
