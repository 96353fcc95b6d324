/*
 * Builds the location's state object and gives access to it. The constructor registers the plain
 * values and the child collections under fixed string keys, then forwards each child's change
 * signal to the location's own emitter. It creates no contents: Init fills the collections of a
 * new location. Scripts of the description run through DispatchEvent and CanLeaveByBorder with one
 * shared context that is bound to this location.
 */
using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Resources;
using Vesk.Models.Chests;
using Vesk.Models.Nodes;
using Vesk.Models.Progression;
using Vesk.World.Spots;

namespace Vesk.World.Locations;

/// <summary>
/// One visited location's saved state: seeds, life-cycle status, the data version it was built for,
/// and its resources, characters, resource nodes, lore spots, chests and building grid. Created and
/// filled from its description on the first visit, then switched between active and inactive as the
/// player comes and goes.
/// </summary>
public partial class LocationModel : Entity, ILocationModel
{
    /// <summary>
    /// The status starts at null, Init makes it active, and Deactivate and Activate switch it
    /// between active and inactive. The numbers are stored under "status", so changing them would
    /// change the meaning of existing data.
    /// </summary>
    public const int StatusNull = 0;
    public const int StatusInactive = 1;
    public const int StatusActive = 2;

    private readonly QoSchemeValue<int> _seed;
    /// <summary>
    /// Stays 0 until the first Deactivate draws a value.
    /// </summary>
    private readonly QoSchemeValue<int> _seed2 = new(0);
    private readonly QoSchemeValue<int> _status = new(StatusNull);
    /// <summary>
    /// Holds 1 only until Init writes the description's version or attached data replaces it.
    /// </summary>
    private readonly QoSchemeValue<int> _version = new(1);
    private readonly LocationDescription _description;
    private readonly QoRandom _random;
    private readonly ScriptContext _scriptContext;
    /// <summary>
    /// Not registered as an entry, so it is not stored with the rest: a location begins stopped and
    /// Update does nothing until SetRunning(true).
    /// </summary>
    private bool _isRunning;

    public LocationModel(LocationDescription description)
        : base(description.Id)
    {
        _description = description;
        _random = QoInjector.Inject<QoRandom>(false) ?? new QoRandom();
        // A description seed of -1 means a random one is drawn here; any other value, such as 42,
        // is used as it stands.
        _seed = new QoSchemeValue<int>(description.Seed == -1 ? _random.Range(0, 16777200) : description.Seed);
        AddEntry("seed", _seed);
        AddEntry("seed2", _seed2);
        AddEntry("status", _status);
        AddEntry("version", _version);

        Stats = AddProperty("stats", new ResourceCollection(description.StatsNode));
        Characters = AddProperty("characters", new CharacterCollection());
        Mines = AddProperty("mines", new MineCollection());
        // The method itself is passed, not its result, so the hint pools can be looked up when
        // needed rather than during construction.
        Spots = AddProperty("spots", new SpotCollection(PlayerSpotHints));
        Chests = AddProperty("chests", new ChestCollection());
        // The builder receives this location before its construction has finished: BuilderModel
        // and the script context are still null during the call.
        BuilderModel = AddProperty("builder", LocationBuilders.Create(this, description.GridSizeX, description.GridSizeZ));

        // A child without its line here would change without the location's own signal being
        // raised.
        ChangedEmitter.Listen(Stats.ChangedSignal);
        ChangedEmitter.Listen(Characters.ChangedSignal);
        ChangedEmitter.Listen(Mines.ChangedSignal);
        ChangedEmitter.Listen(Spots.ChangedSignal);
        ChangedEmitter.Listen(Chests.ChangedSignal);
        ChangedEmitter.Listen(BuilderModel.ChangedSignal);
        _scriptContext = new ScriptContext(this, null);
    }

    public LocationDescription Description => _description;

    public ResourceCollection Stats { get; }

    public CharacterCollection Characters { get; }

    public MineCollection Mines { get; }

    public SpotCollection Spots { get; }

    public ChestCollection Chests { get; }

    public ILocationBuilder BuilderModel { get; }

    public ScriptContext ScriptContext => _scriptContext;

    public int Seed => _seed.Value;

    public int SecondarySeed => _seed2.Value;

    public int Status => _status.Value;

    public int Version => _version.Value;

    public bool IsRunning => _isRunning;

    public override bool HasTag(string tag) => _description.HasTag(tag);

    public void DispatchEvent(string eventName) => _description.Scripts.Dispatch(eventName, _scriptContext);

    /// <summary>Any positive value of the "border" script lets the player leave; no script gives 1.</summary>
    public bool CanLeaveByBorder() => _description.Scripts.Dispatch("border", _scriptContext) > double.Epsilon;

    /// <summary>
    /// Life is judged by health above 0, not by IsDead. The tag is checked first, so only
    /// characters carrying it need a "health" stat; one without it would throw.
    /// </summary>
    public int AliveEnemiesCount(string tag) =>
        Characters.Count(character => character.HasTag(tag) && character.Stats["health"]!.Amount > 0);

    /// <summary>The player's hint pools (the player root's "spots").</summary>
    internal static SpotHintCollection? PlayerSpotHints()
    {
        var player = WorldServices.GameState.Player;
        if (player == null)
        {
            return null;
        }

        // A player without "spots" is treated like no player at all, so callers have just one null
        // case to handle.
        try
        {
            return player.Get<SpotHintCollection>("spots");
        }
        catch (KeyNotFoundException)
        {
            return null;
        }
    }

    private ILocationBuilder AddBuilder(ILocationBuilder builder)
    {
        AddEntry("builder", builder);
        return builder;
    }
}
