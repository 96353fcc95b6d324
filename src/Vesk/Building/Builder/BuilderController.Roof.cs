/*
 * Works out which parts of the base are indoors and builds the roof over them. InvalidateRoof
 * merely sets a flag; ValidateRoof, called from Step, has GenerateRoof flood the wall grid from
 * outside, fill _roof and create pieces under their chunks, and StepRoofMerge combines the chunk
 * meshes in LateUpdate. The point tests read _roof, so until the next rebuild they answer for the
 * previous roof. InitRoof must set the grid sizes first, because the keys are built from
 * _roofGridSizeX.
 */
using System.Numerics;
using Vesk.Building.Art;
using Vesk.Building.ViewGrids;
using Vesk.Building.Objects;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Building;
using Vesk.Location.Generation;

namespace Vesk.Building.Builder;

public sealed partial class BuilderController
{
    /// <summary>
    /// Side of a roof cell in world units; ContainsRoofAtPoint divides positions by it.
    /// </summary>
    private const int RoofCellSize = 2;
    /// <summary>
    /// Roof cells along one side of a chunk; a chunk at the grid's far edge may cover fewer.
    /// </summary>
    private const int RoofChunkSize = 5;

    /// <summary>
    /// Keyed by the chunk's lowest cell: in a grid 20 cells wide, the chunk starting at (5, 10) has
    /// key 5 + 10 * 20 = 205.
    /// </summary>
    private readonly Dictionary<int, BuilderChunk> _roofChunks = [];
    /// <summary>
    /// Maps the key of a roofed cell to the wall-grid cell at its centre.
    /// </summary>
    private readonly Dictionary<int, BuilderCellCoords> _roof = [];
    private readonly List<RoofStructureContainer> _roofContainers = [];
    private bool _updateRoofRequest;
    private bool _roofMergeRequest;
    private bool _showRoofMinimap;
    private int _roofGridSizeX;
    private int _roofGridSizeZ;

    public bool IsRoofShown { get; private set; }

    public IReadOnlyDictionary<int, BuilderCellCoords> Roof => _roof;

    public IReadOnlyList<RoofStructureContainer> RoofContainers => _roofContainers;

    public IReadOnlyDictionary<int, BuilderChunk> RoofChunks => _roofChunks;

    public int RoofGridSizeX => _roofGridSizeX;

    public int RoofGridSizeZ => _roofGridSizeZ;

    public bool IsRoofRebuildRequested => _updateRoofRequest;

    /// <summary>
    /// Switches the drawing alone; _roof is kept, so a hidden roof still counts as indoors.
    /// </summary>
    public void ShowRoof(bool show)
    {
        IsRoofShown = show;
        foreach (var chunk in _roofChunks.Values)
        {
            chunk.MeshRenderer.Enabled = show;
        }
    }

    public bool IsPointInsideHome(Vector3 position) => ContainsRoofAtPoint(position.X, position.Z);

    public bool ContainsRoofAtPoint(float x, float z)
    {
        if (_builderGridFoundation == null)
        {
            return false;
        }

        var shift = _builderGridFoundation.PositionShift;
        // A plain cast rounds towards zero and would put -0.5 into cell 0, while Floor gives -1,
        // which the range test rejects. With a shift of 20, x = -3.5 gives 16.5 / 2 and so cell 8.
        // The upper bounds matter too, since an i past the row's end would form the key of a cell
        // in the next row.
        var i = (int)MathF.Floor((shift + x) / RoofCellSize);
        var j = (int)MathF.Floor((shift + z) / RoofCellSize);
        return i >= 0 && j >= 0 && i < _roofGridSizeX && j < _roofGridSizeZ && _roof.ContainsKey(RoofKey(i, j));
    }

    /// <summary>
    /// Cheap to call repeatedly: many changes before the next Step lead to a single rebuild.
    /// </summary>
    public void InvalidateRoof() => _updateRoofRequest = true;

    public void ValidateRoof()
    {
        if (!_updateRoofRequest)
        {
            return;
        }

        _updateRoofRequest = false;
        GenerateRoof();
        _roofMergeRequest = true;
    }

    public int RoofKey(int x, int z) => x + (z * _roofGridSizeX);

    /// <summary>The roof cell of a wall-grid cell.</summary>
    public int RoofKey(BuilderCellCoords cell) => (_roofGridSizeX * ((cell.Z - 1) / 2)) + ((cell.X - 1) / 2);

    private void InitRoof()
    {
        _showRoofMinimap = !BuilderPlace.IsInsideHomeLocation(this);
        var description = _locationModel.Description;
        // Two wall-grid steps make one roof cell. For example, 12 chunks with a border of 1 and a
        // scale of 2 leave 20, and (20 + 1) / 2 is floored to 10 cells.
        _roofGridSizeX = (int)MathF.Floor(((((float)description.ChunksCountX - (2 * description.ChunkBorder)) * description.ChunkScale) + 1) / 2);
        _roofGridSizeZ = (int)MathF.Floor(((((float)description.ChunksCountZ - (2 * description.ChunkBorder)) * description.ChunkScale) + 1) / 2);
        for (var c = 0; c < _roofGridSizeX; c += RoofChunkSize)
        {
            for (var d = 0; d < _roofGridSizeZ; d += RoofChunkSize)
            {
                var obj = ProceduralHelper.CreateEmptyMeshObject(false, false, null, $"RoofChunk({2 * c},{2 * d})", "ShadowCasterDynamic");
                obj.Transform.SetParent(BuilderContainer.RoofTransform, false);
                var renderer = obj.GetComponent<MeshRenderer>()!;
                renderer.SharedMaterial = BuilderContainer.RoofDefaultMaterial;
                _roofChunks[c + (d * _roofGridSizeX)] = new BuilderChunk(obj, obj.Transform, renderer);
            }
        }

        ShowRoof(_showRoofMinimap);
    }

    private void DisposeRoof()
    {
        foreach (var chunk in _roofChunks.Values)
        {
            chunk.MeshRenderer.Mesh = null;
            SceneObject.Destroy(chunk.SceneObject);
        }

        _roofChunks.Clear();
    }

    /// <summary>The cells that walls (with the grid's edge) cut off from roof cell 0, which stands for the outside.</summary>
    public HashSet<int> FindEnclosedCells()
    {
        var sizeX = _roofGridSizeX;
        var sizeZ = _roofGridSizeZ;
        var visited = new bool[sizeX * sizeZ];
        var stack = new Stack<int>();
        stack.Push(0);
        var walls = _builderGridWall!;
        while (stack.Count > 0)
        {
            var a = stack.Pop();
            // A cell can be pushed by several neighbours before it is popped, so repeats are
            // dropped here.
            if (visited[a])
            {
                continue;
            }

            visited[a] = true;
            var x = a % sizeX;
            var z = a / sizeX;
            // Roof cell (x, z) has its centre at wall-grid cell (2x + 1, 2z + 1), with its walls
            // one step away from that. Cell (3, 2) has centre (7, 5), and the way to the neighbour
            // at x + 1 is closed by a wall at (8, 5). The tests on x also keep a + 1 and a - 1
            // from wrapping into another row.
            if (x < sizeX - 1 && !visited[a + 1] && !walls.GridContainsElement((2 * x) + 2, (2 * z) + 1))
            {
                stack.Push(a + 1);
            }

            if (x > 0 && !visited[a - 1] && !walls.GridContainsElement(2 * x, (2 * z) + 1))
            {
                stack.Push(a - 1);
            }

            if (z > 0 && !visited[a - sizeX] && !walls.GridContainsElement((2 * x) + 1, 2 * z))
            {
                stack.Push(a - sizeX);
            }

            if (z < sizeZ - 1 && !visited[a + sizeX] && !walls.GridContainsElement((2 * x) + 1, (2 * z) + 2))
            {
                stack.Push(a + sizeX);
            }
        }

        var enclosed = new HashSet<int>();
        for (var key = 0; key < visited.Length; key++)
        {
            if (!visited[key])
            {
                enclosed.Add(key);
            }
        }

        return enclosed;
    }

    private void GenerateRoof()
    {
        foreach (var piece in _roofContainers)
        {
            SceneObject.Destroy(piece.RootObject);
        }

        _roofContainers.Clear();
        _roof.Clear();
        // _roof is filled completely before the first piece is made, because SetQuarters looks up
        // neighbours in it.
        foreach (var key in FindEnclosedCells())
        {
            var i = key % _roofGridSizeX;
            var j = key / _roofGridSizeX;
            _roof[key] = new BuilderCellCoords((2 * i) + 1, (2 * j) + 1);
        }

        // The return comes after _roof is filled, so the indoor tests work even without a template
        // to draw.
        if (string.IsNullOrEmpty(BuilderContainer.RoofTemplate))
        {
            return;
        }

        foreach (var (key, centre) in _roof)
        {
            var i = key % _roofGridSizeX;
            var j = key / _roofGridSizeX;
            // Integer division takes the cell down to its chunk's start: cell (7, 12) belongs to
            // the chunk at (5, 10).
            var chunkKey = (i / RoofChunkSize * RoofChunkSize) + (j / RoofChunkSize * RoofChunkSize * _roofGridSizeX);
            if (!_roofChunks.TryGetValue(chunkKey, out var chunk))
            {
                continue;
            }

            var obj = BuilderTemplates.Instantiate(BuilderContainer.RoofTemplate, chunk.Transform);
            var piece = obj.GetComponent<RoofStructureContainer>()!;
            piece.StructureTransform.Position = _builderGridWall!.GetGridCellPosition(centre);
            piece.MiniMapIconLive?.SceneObject.SetActive(_showRoofMinimap);
            // The pieces' own renderers stay off; the roof is shown through the chunk renderers
            // that ShowRoof switches.
            foreach (var renderer in piece.Renderers)
            {
                renderer.Enabled = false;
            }

            SetQuarters(piece, i, j);
            _roofContainers.Add(piece);
        }
    }

    private void SetQuarters(RoofStructureContainer piece, int x, int z)
    {
        // The range test must precede the key: at x = 0, x - 1 would otherwise name the last cell
        // of the row before.
        bool Has(int dx, int dz) =>
            x + dx >= 0 && z + dz >= 0 && x + dx < _roofGridSizeX && z + dz < _roofGridSizeZ && _roof.ContainsKey(RoofKey(x + dx, z + dz));
        bool w = Has(-1, 0), e = Has(1, 0), s = Has(0, -1), n = Has(0, 1);
        bool sw = Has(-1, -1), nw = Has(-1, 1), ne = Has(1, 1), se = Has(1, -1);
        (bool A, bool B, bool D)[] quarters = [(w, s, sw), (w, n, nw), (e, n, ne), (e, s, se)];
        // Here a is the neighbour along X, b the one along Z and d the diagonal between them. All
        // three give a top, a and b without d give both sides, one of a and b gives a single side,
        // and neither gives a corner. A lone roof cell therefore gets four corners.
        for (var q = 0; q < piece.Quaters.Count && q < 4; q++)
        {
            var (a, b, d) = quarters[q];
            var top = a && b && d;
            var corner = !a && !b;
            var inner = a && b && !d;
            var first = !corner && (!b || inner);
            var second = !corner && (!a || inner);
            // The sides trade places in quarters 1 and 3. With just the Z neighbour missing,
            // quarter 0 turns on side1 and quarter 1 turns on side2.
            var side1 = q is 0 or 2 ? first : second;
            var side2 = q is 0 or 2 ? second : first;
            piece.Quaters[q].SetActive(top, corner, side1, side2);
        }
    }

    private void StepRoofMerge()
    {
        if (!_roofMergeRequest)
        {
            return;
        }

        _roofMergeRequest = false;
        foreach (var chunk in _roofChunks.Values)
        {
            ProceduralHelper.CombineMesh(chunk.SceneObject, false);
        }

        // Applies the current visibility to the chunk renderers again once their meshes have been
        // merged.
        ShowRoof(IsRoofShown);
    }
}
