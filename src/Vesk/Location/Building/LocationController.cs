/*
 * Builds the world of a location in Init and takes it down in Dispose. Set LocationContainer
 * first, since the ground is generated under its transform. The generator supplies one pool of
 * slots, and chests, nodes, creatures and spots take theirs out of it in turn, so an earlier step
 * limits what later ones can get. The placed controllers and views go into collections that the
 * slot filters, builder grid and resource search read afterwards. Run Dispose before a second
 * Init, because these collections are only added to during a build.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Location.Generation;
using Vesk.Location.Navigation;
using Vesk.Location.Objects;
using Vesk.Location.Slots;
using Vesk.Models.Chests;
using Vesk.Models.Nodes;
using Vesk.Location.Art;
using Vesk.World.Locations;
using LocationGenerator = Vesk.Location.Generation.LocationGenerator;

namespace Vesk.Location.Building;

/// <summary>
/// Turns one saved location into its world every time the location scene opens: ground, zones, entrance,
/// chests, decorations, resource nodes, creatures and spots, all from the location's seeds in a fixed
/// order, so a location comes back the same after a load. Owns what it placed until disposed.
/// </summary>
public sealed partial class LocationController : ControllerBase
{
    public const float GuardPointsFactor = 1.5f;

    private readonly List<SpawnZone> _emptyZones = [];
    private readonly List<SpawnZone> _lootZones = [];
    private readonly List<SpawnZone> _avatarsZones = [];
    private readonly List<SpawnZone> _decorZones = [];
    private readonly List<LocationSlot> _entranceSlots = [];
    /// <summary>
    /// Filled by PlaceChests and drained by TakeMobSlot, so after Init it holds only the points no
    /// guard took.
    /// </summary>
    private readonly Queue<Vector3> _guardedPointsQueue = new();
    /// <summary>
    /// Nodes that are used up or found no slot have no entry.
    /// </summary>
    private readonly Dictionary<MineModel, LocationMineController> _locationResources = [];
    private readonly Dictionary<ChestModel, LocationChestController> _locationLoots = [];
    private readonly List<LocationDecorController> _locationDecors = [];
    private readonly List<LocationSpotView> _locationSpotViews = [];

    private ILocationModel _locationModel = null!;
    private LocationDescription _description = null!;
    private LocationGenerator _locationGenerator = null!;
    private LocationNavigator _locationNavigator = null!;
    private LocationSlots _locationSlots = null!;
    private LocationWorldContext _context = null!;

    public LocationContainer LocationContainer { get; set; } = null!;

    public float LocationSize { get; private set; }

    public LocationViewDescription ViewDescription { get; private set; } = null!;

    /// <summary>
    /// Stays one unit inside the border, the same margin EntranceSlot uses.
    /// </summary>
    public float LocationScaleX => _description.MaxBorderX - 1;

    public float LocationScaleZ => _description.MaxBorderZ - 1;

    public ILocationModel Location => _locationModel;

    public LocationGenerator Generator => _locationGenerator;

    public LocationNavigator Navigator => _locationNavigator;

    public LocationSlots Slots => _locationSlots;

    /// <summary>
    /// Null before Init, when there is no context yet, as well as when the context has no sounds.
    /// </summary>
    public ILocationSounds? Sounds => _context?.Sounds;

    public IReadOnlyDictionary<MineModel, LocationMineController> Resources => _locationResources;

    public IReadOnlyDictionary<ChestModel, LocationChestController> Loots => _locationLoots;

    public IReadOnlyList<LocationDecorController> Decors => _locationDecors;

    public IReadOnlyList<LocationSpotView> SpotViews => _locationSpotViews;

    public IReadOnlyCollection<Vector3> GuardedPoints => _guardedPointsQueue;

    public IReadOnlyList<LocationSlot> EntranceSlots => _entranceSlots;

    /// <summary>Shows a lore spot's text on the HUD's banner; set by the scene that has one.</summary>
    public Action<string>? SpotBanner { get; set; }

    /// <summary>Builds the location with the game's own reference data, player and map.</summary>
    public void Init(ILocationModel locationModel) =>
        Init(locationModel, LocationWorldContext.From(Refs, Core.Player?.Character, Core.Map?.Movement.EntranceAngle ?? 0f, LocationTemplates.Shared, null, SpotBanner));

    public void Init(ILocationModel locationModel, LocationWorldContext context)
    {
        _context = context;
        _locationModel = locationModel;
        _description = locationModel.Description;
        ViewDescription = _description.View;
        // Length of the longer side: 6 by 4 chunks at scale 10 give 60.
        LocationSize = Math.Max(_description.ChunksCountX, _description.ChunksCountZ) * _description.ChunkScale;

        _locationGenerator = CreateGenerator(_description, context.Templates);
        _locationGenerator.Generate(LocationContainer.LocationTransform, locationModel.Seed);
        // The navigator has to exist before PlaceDecors and PlaceSpots, which hand it meshes and
        // areas.
        _locationNavigator = new LocationNavigator(_description, LocationContainer.LocationTransform);
        _locationSlots = _locationGenerator.Slots;

        // The slot filters read the zones, so they are filled before the first slot is taken.
        BuildZones();
        BuildEntranceSlots();
        // Chests go first because every slot filter tests against them. Creatures follow the nodes
        // because the witch looks for placed graves, and follow the chests because guards take
        // queued points.
        PlaceChests();
        PlaceDecors();
        PlaceMines();
        GenerateAvatars();
        // The pool is reseeded only now, so a different secondary seed can move spots but not the
        // chests, nodes or creatures already placed.
        _locationSlots.SetSeed(locationModel.SecondarySeed);
        PlaceSpots();
        _locationNavigator.BuildMesh();
        // The models learn the final position with its random shift; chests got theirs in
        // PlaceChests.
        foreach (var (mine, controller) in _locationResources)
        {
            mine.SetPosition(controller.Container.Root.Position);
        }
    }

    /// <summary>
    /// Init leaves at least one entry: with no listed player spawns, BuildEntranceSlots adds one
    /// from the entrance angle.
    /// </summary>
    public LocationSlot GetSpawnSlot() => _entranceSlots[0];

    public override void Dispose()
    {
        foreach (var controller in _locationResources.Values)
        {
            controller.Dispose();
        }

        _locationResources.Clear();
        foreach (var controller in _locationLoots.Values)
        {
            controller.Dispose();
        }

        _locationLoots.Clear();
        foreach (var controller in _locationDecors)
        {
            controller.Dispose();
        }

        _locationDecors.Clear();
        _locationSpotViews.Clear();
        // The generator goes last, after the objects that stand under its chunks; it is null when
        // Init never ran.
        _locationGenerator?.Dispose();
    }

    /// <summary>The ground generator filled from a location's description, as the scene and the design tool use it.</summary>
    public static LocationGenerator CreateGenerator(LocationDescription description, ILocationTemplates? templates)
    {
        var view = description.View;
        // Only settings are filled in here; no ground is built until Generate is called.
        var generator = new LocationGenerator(description.Noise);
        generator.Chunks.CountX = description.ChunksCountX;
        generator.Chunks.CountZ = description.ChunksCountZ;
        generator.Chunks.Border = description.ChunkBorder;
        generator.Chunks.Res = description.ChunkRes;
        generator.Chunks.Scale = description.ChunkScale;
        generator.Chunks.ObjectGridSize = 4;
        generator.Ground.Layer0 = new LocationGenerator.TextureData(view.Layer0TexPath, view.Layer0Scale);
        generator.Ground.Layer1 = new LocationGenerator.TextureData(view.Layer1TexPath, view.Layer1Scale);
        generator.Ground.Layer2 = new LocationGenerator.TextureData(view.Layer2TexPath, view.Layer2Scale);
        generator.Ground.Layer3 = new LocationGenerator.TextureData(view.LayerWetTexPath, view.LayerWetScale);
        generator.Ground.LayerM = new LocationGenerator.TextureData(view.LayerMixTexPath, view.LayerMixScale);
        generator.Grass.MainTex = view.GrassTexPath;
        generator.Grass.AlphaRTex = view.GrassAlphaPath;
        generator.Grass.AtlasTiling = view.GrassAtlasTiling;
        generator.Grass.Density = view.GrassDensity;
        generator.Grass.GridResolution = view.GrassGridResolution;
        generator.Grass.Scale = view.GrassScale;
        generator.Grass.Translate = view.GrassTranslate;
        if (templates != null)
        {
            // Without templates the fog maker is left as it is; with them, Fog runs on each
            // request.
            generator.FogTemplate = _ => templates.Fog();
        }

        return generator;
    }
}
