/*
 * Runs a location visit from Init to Dispose. Init revives a dead player, then fills shared fields
 * step by step: cache, systems, location, player, characters, controllers and dialogs, with later
 * steps reading what earlier ones stored. PlaceCharacter is the common way in for the player, the
 * saved characters and those added later; StopSystem takes a whole system down. The flag
 * _isVisiting separates a finished set-up from a partial one: it decides how much Dispose undoes,
 * and the death code reads it to tell whether a visit is on.
 */
using Vesk.App.Flow;
using Vesk.App.Flow.Systems;
using Vesk.App.View.Dialogs;
using Vesk.App.View.Pooling;
using Vesk.Engine.Audio;
using Vesk.Engine.Navigation;
using Vesk.Foundation;
using Vesk.Location.Building;
using Vesk.Location.Lighting;
using Vesk.Models.Characters;
using Vesk.Models.Resources;
using Vesk.Play.Characters;
using Vesk.World.Behaviours;
using Vesk.World.Locations;
using Vesk.World.Map;

namespace Vesk.Play.Stage;

/// <summary>One visit of a location: set up in a fixed order when the scene opens, undone in reverse when it goes.</summary>
public partial class BattleController
{
    public const string DeathGiftScript = "death_gift";
    public const string WeaponTag = "weapon";

    private readonly Action<CharacterModel> _onCharacterAdded;
    private readonly Action _onDaytimeChanged;
    private readonly Action<CharacterModel> _onPlayerDiedDropMade;
    private IMapMovement? _mapMovement;
    private bool _fromRevive;
    private bool _isDay;
    private bool _isVisiting;
    private ConsumableResource? _playerCharacterHunger;
    private ConsumableResource? _playerCharacterThirst;
    /// <summary>
    /// The character whose OnMakeDrop was subscribed to. PlayerCharacter has a public setter, so
    /// Dispose unsubscribes through this field and not through that property.
    /// </summary>
    private CharacterModel? _dropWatched;
    private GameEngine? _engine;
    private ActivitySystem? _activitySystem;
    private EffectSystem? _effectSystem;
    private BehaviourSystem? _behaviourSystem;
    private ConsumableSystem? _consumableSystem;
    private UseDurabilitySystem? _useDurabilitySystem;
    private QoSignal? _daytimeSignal;

    public BattleController()
    {
        _onCharacterAdded = OnCharacterAdded;
        _onDaytimeChanged = OnDaytimeChanged;
        // Kept in a field because the same lambda written again at the unsubscription would be a
        // different delegate and remove nothing. The task is dropped on purpose: the guarded
        // method catches and logs its own exceptions.
        _onPlayerDiedDropMade = model => _ = OnPlayerDiedDropMadeGuarded(model);
    }

    /// <summary>Made active while the scene runs.</summary>
    public AudioListener? AudioListener { get; set; }

    /// <summary>The scene's object pools (HUD texts, progress bars, effects).</summary>
    public CacheItem? Pool { get; set; }

    public LocationController? LocationController { get; set; }

    public SunLightSystem? SunLightController { get; set; }

    public ReflectionController? ReflectionController { get; set; }

    /// <summary>The base builder, when the scene has one.</summary>
    public IBuilderController? BuilderController { get; set; }

    /// <summary>The dialog views the scene itself shows.</summary>
    public BattleDialogs SceneDialogs { get; set; } = new();

    /// <summary>Makes the player's controls for a visit; none until the scene gives a maker.</summary>
    public Func<BattleController, IPlayerControls>? ActivityControllerFactory { get; set; }

    /// <summary>Where the home's spawn-point furniture stands (building-grid cells); none without a builder.</summary>
    public Func<ILocationModel, IReadOnlyList<BuilderCellCoords>>? SpawnPoints { get; set; }

    /// <summary>Used for the navigation snap when the location controller has no surface of its own (tests, previews).</summary>
    public NavigationSurface? NavigationSurface { get; set; }

    /// <summary>
    /// Init puts a new instance here, so a reference taken before Init does not see the changes of
    /// the visit.
    /// </summary>
    public BattleUiModelView BattleUiModelView { get; private set; } = new();

    /// <summary>
    /// Build mode on a piece the bags hold (their "Build" action): the interface in its builder state,
    /// the builder in build mode, and the panel's Inventory tab open on that cell.
    /// </summary>
    public void BuildFromBags(Models.Inventories.IInventoryCell cell)
    {
        // Checked before any state changes, so a null cell leaves the interface and the builder as
        // they were.
        ArgumentNullException.ThrowIfNull(cell);
        BattleUiModelView.UiSelection.Item = UiState.Builder;
        BuilderController?.ChangeBuilderMode(true);
        BattleUiController?.Container.BuilderUiController?.ShowInventoryOn(cell);
    }

    public ILocationModel? Location { get; private set; }

    /// <summary>
    /// Null until InitPlayer has run with a factory set, and null again once a finished visit is
    /// disposed.
    /// </summary>
    public IPlayerControls? ActivityController { get; private set; }

    public bool FromRevive => _fromRevive;

    public bool IsDay => _isDay;

    public bool IsVisiting => _isVisiting;

    public ActivitySystem? ActivitySystem => _activitySystem;

    public EffectSystem? EffectSystem => _effectSystem;

    public BehaviourSystem? BehaviourSystem => _behaviourSystem;

    public ConsumableSystem? ConsumableSystem => _consumableSystem;

    public UseDurabilitySystem? UseDurabilitySystem => _useDurabilitySystem;

    public bool IsAnyPopup => Popup?.IsAnyPopup ?? false;

    protected static VeskAppCore Core => QoInjector.Require<VeskAppCore>();

    protected static VeskAppFlow? Flow => QoInjector.Inject<VeskAppFlow>(false);

    /// <summary>
    /// The flow's popup counts only if it is a PopupController; otherwise the injected one is
    /// taken, and null is possible when neither exists.
    /// </summary>
    protected static PopupController? Popup => Flow?.Popup as PopupController ?? QoInjector.Inject<PopupController>(false);

    /// <summary>
    /// The order of the steps matters. InitPlayer needs the location for a position and the
    /// consumable system to join; InitCharacters places the player from that position;
    /// InitControllers finds PlayerObject only once the player is filed in _characters. Without a
    /// loaded player it throws before any of these steps.
    /// </summary>
    public override void Init()
    {
        base.Init();
        var core = Core;
        var player = core.Player ?? throw new InvalidOperationException("The game state is not loaded");
        // The revival has to come before the placing, since PlaceCharacter enters a character into
        // the systems only when its health is above zero.
        if (!(player.Character.Stats["health"]!.Amount > 0))
        {
            core.RevivePlayer();
            _fromRevive = true;
        }

        BattleUiModelView = new BattleUiModelView();
        InitCache();
        InitSystems();
        InitLocation(core);
        InitPlayer(player);
        InitCharacters();
        InitControllers(core);
        InitDialogs();
        // Gift and invitation wait until characters and dialogs are set up. ShowShopInvitation
        // checks its own trigger resource, so a revival after the first invitation gives the gift
        // but shows no store dialog.
        if (_fromRevive)
        {
            core.EvalScript(DeathGiftScript);
            ShowShopInvitation(player);
        }

        StartMusic();
        ActivityController?.SetInteractable(true);
        // Set last: if a step above throws, Dispose takes its short path, and a player's death
        // during set-up does not start the death sequence.
        _isVisiting = true;
    }

    public override void Show() => Engine.Core.Log.Info("Scene 'battle' shown");

    public override void Dispose()
    {
        base.Dispose();
        // Either Init did not get to its end or an earlier Dispose already cleared the flag, so
        // just the parts that may exist by then are released.
        if (!_isVisiting)
        {
            DisposeCharacters();
            PlayerGenerationController?.Dispose();
            LeperGenerationController?.Dispose();
            CameraSystemController?.Dispose();
            UnbindActivityWorld();
            return;
        }

        // Cleared ahead of the rest so that a running death zoom gives up after its next frame
        // instead of opening its dialog over a closed scene.
        _isVisiting = false;
        ActivityController?.SetInteractable(false);
        StopMusic();
        Popup?.HideAllDialogs();

        _daytimeSignal?.Tear(_onDaytimeChanged);
        _daytimeSignal = null;
        BattleUiController?.Dispose();
        ReflectionController?.Dispose();
        CameraSystemController?.Dispose();
        BuilderController?.Dispose();
        SunLightController?.Dispose();
        LeperGenerationController?.Dispose();
        PlayerGenerationController?.Dispose();

        Location?.Characters.CreatedSignal.Tear(_onCharacterAdded);
        Location?.SetRunning(false);
        LocationController?.Dispose();
        // From here on PlayedLocation is null for scripts and LeaveLocation returns false.
        QoInjector.Inject<VeskAppCore>(false)?.Map?.SetCurrentLocation(null);

        // Systems are stopped while _characters is still filled, because StopSystem walks it to
        // take the characters out. After DisposeCharacters it would find none.
        StopSystem(_useDurabilitySystem);
        StopSystem(_consumableSystem);
        StopSystem(_behaviourSystem);
        StopSystem(_effectSystem);
        StopSystem(_activitySystem);
        // The models outlive their scene objects, so their actions are cleared here and do not
        // vanish with the objects.
        foreach (var model in _characters.Keys)
        {
            model.Actions.Clear();
        }

        // Hunger and thirst belong to the player's stats, not to the scene; left running, they
        // would still be marked so after the visit.
        if (_playerCharacterHunger != null)
        {
            _playerCharacterHunger.IsRunning = false;
        }

        if (_playerCharacterThirst != null)
        {
            _playerCharacterThirst.IsRunning = false;
        }

        DisposeCharacters();
        ActivityController?.Dispose();
        ActivityController = null;
        if (_dropWatched != null)
        {
            _dropWatched.OnMakeDrop -= _onPlayerDiedDropMade;
            _dropWatched = null;
        }

        // Mirrors InitCache: with no pool nothing was registered, so an entry made by someone else
        // is left alone.
        if (Pool != null)
        {
            Cache?.Remove(CacheType.Object);
        }

        UnbindActivityWorld();
    }

    /// <summary>
    /// The view's provider is used only once the view is initialised; before that, or without a
    /// view, the injected one serves, which may be null.
    /// </summary>
    private static VeskCacheProvider? Cache =>
        QoInjector.Inject<App.View.VeskAppView>(false) is { IsInitialized: true } view ? view.CacheProvider : QoInjector.Inject<VeskCacheProvider>(false);

    private void InitCache()
    {
        if (Pool == null)
        {
            return;
        }

        Pool.FillScreenPool();
        if (Cache is { } cache)
        {
            // A scene that went without tidying up must not keep the new one from registering.
            cache.Remove(CacheType.Object);
            cache.Add(CacheType.Object, Pool);
        }
    }

    /// <summary>
    /// Has to run before anyone is placed: PlaceCharacter silently passes over a system that is
    /// still null, and InitPlayer uses the consumable system without a check.
    /// </summary>
    private void InitSystems()
    {
        _engine = QoInjector.Require<GameEngine>();
        BindActivityWorld();
        _activitySystem = new ActivitySystem();
        _effectSystem = new EffectSystem();
        _behaviourSystem = new BehaviourSystem();
        _consumableSystem = new ConsumableSystem();
        _useDurabilitySystem = new UseDurabilitySystem([WeaponTag]);
        _engine.Add(_activitySystem);
        _engine.Add(_effectSystem);
        _engine.Add(_behaviourSystem);
        _engine.Add(_consumableSystem);
        _engine.Add(_useDurabilitySystem);
    }

    private void InitLocation(VeskAppCore core)
    {
        var map = core.Map ?? throw new InvalidOperationException("The map is not loaded");
        _mapMovement = map.Movement;
        Location = map.Locations.Get(_mapMovement.CurrMapPointDescription.Id);
        map.SetCurrentLocation(Location);
        IsHome = _mapMovement.IsInsideHomeLocation;
        BattleUiModelView.LocationSelection.Item = IsHome ? LocationState.HomeLocationState : LocationState.AnyLocationState;
        // Borders the scene has already set are kept; the description supplies them only when
        // there are none.
        Borders ??= LocationBorders.Of(Location.Description);
        LocationController?.Init(Location);
        Location.SetRunning(true);
    }

    private void InitPlayer(Models.Player player)
    {
        var character = player.Character;
        PlayerCharacter = character;
        // Takes back the immortality LeaveLocation gives the player for the way to the map.
        character.SetImmortal(false);
        ActivityController = ActivityControllerFactory?.Invoke(this);
        _playerCharacterHunger = character.Stats.Get<ConsumableResource>("hunger");
        _playerCharacterThirst = character.Stats.Get<ConsumableResource>("thirst");
        if (_playerCharacterHunger != null)
        {
            _playerCharacterHunger.IsRunning = true;
        }

        if (_playerCharacterThirst != null)
        {
            _playerCharacterThirst.IsRunning = true;
        }

        _dropWatched = character;
        character.OnMakeDrop += _onPlayerDiedDropMade;
        SetPlayerPosition(character);
        character.MarkPositionInited();
        // The player joins this system here because PlaceCharacter enters characters into the
        // other four only.
        _consumableSystem!.Add(character);
    }

    /// <summary>At home on one of the spawn points, facing anywhere; elsewhere (or without one) at the location's entrance.</summary>
    public void SetPlayerPosition(CharacterModel character)
    {
        // Away from home, or with no location or no spawn-point source, the list is empty and the
        // entrance is used below.
        var points = _mapMovement is { IsInsideHomeLocation: true } && Location != null && SpawnPoints != null
            ? SpawnPoints(Location)
            : [];
        if (points.Count > 0)
        {
            var cell = points[Random.Range(0, points.Count - 1)];
            character.SetPosition(Location!.Description.GridPointToReal(cell.X, cell.Z), true);
            character.SetRotation(new System.Numerics.Vector3(0, Random.Range(0f, 360f), 0));
            return;
        }

        // With no location controller either, the character keeps the position and rotation it
        // came with.
        if (LocationController != null)
        {
            var slot = LocationController.GetSpawnSlot();
            character.SetPosition(slot.Position, true);
            character.SetRotation(slot.Rotation);
        }
    }

    private void InitCharacters()
    {
        PlaceCharacter(PlayerCharacter!);
        // Walks a copy, so a change to the location's characters while placing does not break the
        // loop.
        foreach (var character in Location!.Characters.ToList())
        {
            // The player was placed above. A second placing would make another object and
            // overwrite the first in _characters, where RemoveCharacter could no longer find it to
            // destroy it.
            if (!character.IsRemoved && !ReferenceEquals(character, PlayerCharacter))
            {
                PlaceCharacter(character);
            }
        }

        Location.Characters.CreatedSignal.Bind(_onCharacterAdded);
    }

    private void InitControllers(VeskAppCore core)
    {
        // Null unless the player's object was filed by InitCharacters, which is why that step runs
        // earlier.
        if (PlayerObject is { } player)
        {
            if (player.ModelView != null)
            {
                PlayerGenerationController?.Init(player.ModelView);
            }

            if (player.CharacterContainer.MeshRenderer is { } body)
            {
                PlayerGenerationController?.Add(body);
            }
        }

        LeperGenerationController?.Init();
        SunLightController?.Init();
        if (LocationController != null)
        {
            BuilderController?.Init(this, Location!, LocationController);
        }

        CameraSystemController?.Init(PlayerObject);
        CameraSystemController?.Snap();
        // The quality is handed over as a function, so each call reads the current setting;
        // without a flow or renderer it answers high.
        ReflectionController?.Init(LocationController, () => Flow?.Render?.Quality ?? App.Flow.Controllers.RenderController.QualityHigh);
        BattleUiController?.Init(this);
        BattleUiController?.EnableUi(true);
        _daytimeSignal = core.Time?.DaytimeChangedSignal;
        _daytimeSignal?.Bind(_onDaytimeChanged);
    }

    private void InitDialogs()
    {
        BattleUiModelView.UiSelection.Item = UiState.Main;
        SceneDialogs.BindAll(this);
    }

    /// <summary>A character the location made during the visit (a script) is placed like the saved ones.</summary>
    private void OnCharacterAdded(CharacterModel character) => PlaceCharacter(character);

    /// <summary>Snaps the model onto the walkable ground near it, makes its object and, when alive, enters it into the systems.</summary>
    public CharacterController PlaceCharacter(CharacterModel model)
    {
        // The location's own surface goes first. Ground found within 2 units moves the model
        // there, otherwise it stays where it is; this precedes AddCharacter so that the controller
        // is initialised with the final position.
        var surface = LocationController?.Navigator?.Surface ?? NavigationSurface;
        if (surface != null && surface.SamplePosition(model.Position, 2f, NavigationAreas.AllAreas, out var hit))
        {
            model.SetPosition(hit.Position, true);
        }

        var controller = AddCharacter(model);
        // A character with health 0 still gets its object, so a body is visible, but joins no
        // system; one with health 1 joins all four.
        if (model.Stats["health"]!.Amount > 0)
        {
            _activitySystem?.Add(model);
            _effectSystem?.Add(model);
            _behaviourSystem?.Add(model);
            _useDurabilitySystem?.Add(model);
        }

        return controller;
    }

    /// <summary>
    /// Morning, evening and night all give false. The ambience loop asks for its sound anew each
    /// round, so a change is heard from the next round and does not cut the current sound.
    /// </summary>
    private void OnDaytimeChanged() => _isDay = Core.Time?.CurrentDaytime == VeskDayEngine.Daytime.Day;

    /// <summary>Stopping a system takes every placed character out of it, then the system out of the engine.</summary>
    private void StopSystem<T>(T? system)
        where T : GameSystem<CharacterModel>
    {
        if (system == null)
        {
            return;
        }

        // The field keeps its system afterwards. When the player dies, the effect system is
        // stopped at once and again in Dispose, so both Remove calls must bear being repeated.
        foreach (var model in _characters.Keys)
        {
            system.Remove(model);
        }

        _engine?.Remove(system);
    }

    private void UnbindActivityWorld()
    {
        // Unbinds only if this scene is still the bound world, so that a world bound since by
        // another scene stays. The binding is replaced by a maker that returns null.
        if (QoInjector.Inject<Models.Activities.IActivityWorld>(false) == this)
        {
            QoInjector.Bind<Models.Activities.IActivityWorld>(() => null!);
        }
    }
}
