/*
 * Turns a raw location record into typed settings when it is constructed. The constructor reads
 * the plain values, then the count scripts, hand-placed creatures and prebuilt buildings, and
 * derives the building grid and world borders from the chunk numbers. It ends with CheckGrid,
 * which throws a FormatException if the grid is impossible or a building does not fit it.
 * GridPointToReal uses the same chunk numbers to place grid cells in the world.
 */
using Vesk.Content.Actions;
using Vesk.Content.Descriptions;
using Vesk.Content.Factories;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.World.Locations;

/// <summary>
/// One kind of location: seed policy, data version, ground geometry and borders, noise channels, the
/// count scripts that fill a new location, hand-placed creatures, resources, event scripts, tags,
/// prebuilt buildings and its looks.
/// </summary>
public partial class LocationDescription : Description
{
    /// <summary>The most chunks a location may have along either side.</summary>
    public const int MaxChunks = 64;

    /// <summary>The finest resolution of a chunk's ground, object and grass grids, and the widest border.</summary>
    public const int MaxChunkRes = 256;

    private readonly HashSet<string> _tags;
    private readonly Dictionary<string, List<UniqueAvatarDescription>> _uniqueAvatars = new(StringComparer.Ordinal);

    public LocationDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        // A null node is read as an empty record, so the reads below need no null checks.
        var record = node ?? new Dictionary<string, object?>();
        var what = $"Location '{id}'";
        Seed = record.GetInt("seed", -1);
        IsDisposable = record.GetBool("disposable", false);
        Version = record.GetInt("version", 1);
        CharacterLimit = record.GetBoundedInt("character_limit", 50, RawNodeExtension.MaxCount, what);
        Noise = new LocationGenerator.NoiseData(record.GetNode("noise") ?? new Dictionary<string, object?>());
        ChunkRes = record.GetBoundedInt("chunk_res", 0, MaxChunkRes, what);
        ChunkScale = record.GetFloat("chunk_scale", 0f);
        ChunksCountX = record.GetBoundedInt("chunks_count_x", 0, MaxChunks, what);
        ChunksCountZ = record.GetBoundedInt("chunks_count_z", 0, MaxChunks, what);
        ChunkGridSize = record.GetBoundedInt("chunk_grid_size", 0, MaxChunkRes, what);
        GridBorder = record.GetBoundedInt("grid_border", 0, MaxChunkRes, what);
        ChunkBorder = record.GetBoundedInt("chunk_border", 0, MaxChunks, what);
        LeaveBorder = record.GetFloat("leave_border", 0f);
        Mines = CountScripts(record, "mines");
        Spots = CountScripts(record, "spots");
        Chests = CountScripts(record, "chests");
        Avatars = CountScripts(record, "avatars");

        var unique = record.TryGetNode("unique_avatars") ?? new Dictionary<string, object?>();
        foreach (var avatarId in unique.Keys)
        {
            // One avatar id may stand in several places, so each key holds a list. ToList parses
            // the placements now, and a bad position stops the load.
            _uniqueAvatars[avatarId] = unique.GetNodeList(avatarId)
                .Select(entry => new UniqueAvatarDescription(entry ?? new Dictionary<string, object?>()))
                .ToList();
        }

        StatsNode = record.TryGetNode("stats") ?? new Dictionary<string, object?>();
        Scripts = new ScriptedEventDispatcher(record.TryGetNode("scripts") ?? new Dictionary<string, object?>());

        var buildings = record.TryGetNode("buildings") ?? new Dictionary<string, object?>();
        Foundaments = buildings.GetNodeList("foundaments").Select(entry => new BuildingGradeLocationDescription(entry ?? new Dictionary<string, object?>())).ToList();
        Walls = buildings.GetNodeList("walls").Select(entry => new BuildingGradeLocationDescription(entry ?? new Dictionary<string, object?>())).ToList();
        // Furniture comes in several classes, so the factory builds each entry. The cast means
        // that a class registered for it must derive from BuildingFurnitureLocationDescription, or
        // loading throws an InvalidCastException.
        Furnitures = buildings.GetNodeList("furnitures")
            .Select(entry => (BuildingFurnitureLocationDescription)FactoryManager.Factory.Build<IBuildingFurnitureLocationDescription>(entry ?? new Dictionary<string, object?>()))
            .ToList();

        // Ordinal comparison makes HasTag case-sensitive.
        _tags = new HashSet<string>(record.GetStringList("tags"), StringComparer.Ordinal);
        View = new LocationViewDescription(id, record.GetNode("view"));

        // Border chunks come off both sides before chunks are turned into cells, then the border
        // cells come off. Six chunks, chunk border 1, grid size 10 and grid border 2 give (6 - 2)
        // * 10 - 4 = 36 cells. Large borders can make this negative, which CheckGrid rejects.
        GridSizeX = (ChunksCountX - 2 * ChunkBorder) * ChunkGridSize - 2 * GridBorder;
        GridSizeZ = (ChunksCountZ - 2 * ChunkBorder) * ChunkGridSize - 2 * GridBorder;
        // The area within the border chunks is centred on the origin. Six chunks of scale 20 with
        // chunk border 1 give 20 * 4 * 0.5 = 40, so x runs from -40 to 40. GridBorder is not taken
        // off here.
        MaxBorderX = ChunkScale * (ChunksCountX - 2 * ChunkBorder) * 0.5f;
        MinBorderX = -MaxBorderX;
        MaxBorderZ = ChunkScale * (ChunksCountZ - 2 * ChunkBorder) * 0.5f;
        MinBorderZ = -MaxBorderZ;
        // Must stay last: it compares the grid sizes with the building lists, and both have to be
        // set by then.
        CheckGrid();
    }

    /// <summary>−1 lets each new location draw its own.</summary>
    public int Seed { get; }

    public bool IsDisposable { get; }

    public int Version { get; }

    public int CharacterLimit { get; }

    public LocationGenerator.NoiseData Noise { get; }

    public int ChunkRes { get; }

    /// <summary>
    /// The world length of a chunk's side; the borders and the cell width are both derived from it.
    /// </summary>
    public float ChunkScale { get; }

    public int ChunksCountX { get; }

    public int ChunksCountZ { get; }

    /// <summary>
    /// Building cells along a chunk's side, so a cell is ChunkScale / ChunkGridSize wide.
    /// </summary>
    public int ChunkGridSize { get; }

    /// <summary>
    /// Counted in building cells at each edge, unlike ChunkBorder, which counts whole chunks.
    /// </summary>
    public int GridBorder { get; }

    public int ChunkBorder { get; }

    public float LeaveBorder { get; }

    public IReadOnlyList<KeyValuePair<string, ScriptNode>> Mines { get; }

    public IReadOnlyList<KeyValuePair<string, ScriptNode>> Spots { get; }

    public IReadOnlyList<KeyValuePair<string, ScriptNode>> Chests { get; }

    public IReadOnlyList<KeyValuePair<string, ScriptNode>> Avatars { get; }

    public IReadOnlyDictionary<string, List<UniqueAvatarDescription>> UniqueAvatars => _uniqueAvatars;

    public Dictionary<string, object?> StatsNode { get; }

    public ScriptedEventDispatcher Scripts { get; }

    public IReadOnlyList<BuildingGradeLocationDescription> Foundaments { get; }

    public IReadOnlyList<BuildingGradeLocationDescription> Walls { get; }

    public IReadOnlyList<BuildingFurnitureLocationDescription> Furnitures { get; }

    public LocationViewDescription View { get; }

    public int GridSizeX { get; }

    public int GridSizeZ { get; }

    public float MaxBorderX { get; }

    public float MinBorderX { get; }

    public float MaxBorderZ { get; }

    public float MinBorderZ { get; }

    public float XRange => MaxBorderX - MinBorderX;

    public float ZRange => MaxBorderZ - MinBorderZ;

    public bool HasTag(string tag) => _tags.Contains(tag);

    /// <summary>
    /// Tells only that the id is listed; the placements' conditions are not evaluated.
    /// </summary>
    public bool IsUnique(string avatarId) => _uniqueAvatars.ContainsKey(avatarId);

    private static List<KeyValuePair<string, ScriptNode>> CountScripts(Dictionary<string, object?> record, string key)
    {
        var node = record.TryGetNode(key) ?? new Dictionary<string, object?>();
        // ToList builds the scripts at once, so one that cannot be built fails during loading and
        // not at first use. A missing section gives an empty list.
        return node.Keys.Select(id => new KeyValuePair<string, ScriptNode>(id, ScriptNode.Build(node[id], 0))).ToList();
    }
}
