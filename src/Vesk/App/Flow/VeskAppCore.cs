using Vesk.App.Data;
using Vesk.Engine.Core;
using Vesk.App.Flow.Bank;
using Vesk.Content;
using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Models.Chests;
using Vesk.Models.Inventories;
using Vesk.Models.Progression;

namespace Vesk.App.Flow;

/// <summary>
/// The game state: the models bound into the save document, the bank and the grants, the day clock,
/// and the default script context that the reference data's scripts run against. Empty until
/// <see cref="Load"/> binds it to the save.
/// </summary>
public sealed partial class VeskAppCore : QoAppCore, IStorageGameState
{
    public const string InitScript = "game.init";
    public const string LoadScript = "game.load";

    private readonly References _refs;
    private readonly QoSystem _system;
    private readonly QoTimerEngine _timer;
    private readonly QoSignalEmitter _dataLoadedSignal = new(false);
    private readonly QoCompoundSignalEmitter _dataChangedSignal = new();
    private VeskFileStorage? _storage;
    private BankService? _bank;
    private ScriptContext? _defaultContext;
    private GrantCollection? _grants;
    private SchemeGuardedDouble? _tsCreated;
    private QoSchemeValue<string>? _guid;
    private bool _isFirstSession;
    private bool _isRunning;

    public VeskAppCore()
    {
        _refs = QoInjector.Require<References>();
        _system = QoInjector.Require<QoSystem>();
        _timer = QoInjector.Require<QoTimerEngine>();
    }

    public IBankService? Bank => _bank;

    public IGrantCollection? Grants => _grants;

    public VeskDayEngine? Time { get; private set; }

    public ScriptContext? DefaultContextIfLoaded => _defaultContext;

    public QoSignal DataLoadedSignal => _dataLoadedSignal;

    public QoSignal DataChangedSignal => _dataChangedSignal;

    public bool IsFirstSession => _isFirstSession;

    public bool IsLoaded => _storage != null && _defaultContext != null;

    public double TsCreated => _tsCreated?.Value ?? 0;

    public string? Guid => _guid?.Value;

    public QoTimerEngine Timer => _timer;

    public QoSystem System => _system;

    public VeskFileStorage? Storage => _storage;

    public void Init()
    {
    }

    /// <summary>
    /// Binds the models to the save document: a save that holds no player is created anew and runs
    /// "game.init"; every load runs "game.load".
    /// </summary>
    public void Load(VeskFileStorage storage)
    {
        try
        {
            Bind(storage);
            // What the listeners build from the reference data fails here too, while another copy of the
            // save or of the data can still be tried.
            _dataLoadedSignal.Emit();
        }
        catch
        {
            // Left half bound, the state could not be bound again to another copy of the save.
            Unbind();
            throw;
        }

        _dataLoadedSignal.EmitOnBind = true;
    }

    private void Bind(VeskFileStorage storage)
    {
        _isFirstSession = false;
        _bank = new BankService(_refs);
        _bank.Init();
        _storage = storage;
        _tsCreated = new SchemeGuardedDouble(0);
        _guid = new QoSchemeValue<string>(string.Empty);
        _grants = new GrantCollection();
        storage.AddEntry("created", _tsCreated);
        RegisterPlayer(storage);
        storage.AddEntry("guid", _guid);
        RegisterMap(storage);
        storage.AddEntry("grants", _grants);

        Time = new VeskDayEngine(_timer, () => TsCreated);
        _system.AddEngine(Time);
        QoInjector.Bind<IDayClock>(Time);

        ListenToModels(_dataChangedSignal);
        _defaultContext = new ScriptContext(PlayerEntity, null);
        QoInjector.Bind<IContentGameState>(this);
        QoInjector.Bind<IStackOverflow>(new InboxStackOverflow());
        // Asked before binding, which gives every entry a place in the document.
        var holdsPlayer = storage.DataNode.TryGetValue("player", out var playerData) && playerData is Dictionary<string, object?> { Count: > 0 };
        storage.Attach();
        if (!holdsPlayer)
        {
            _isFirstSession = true;
            _tsCreated.Value = _timer.Now;
            CreateModels();
            EvalScript(InitScript);
        }
        else
        {
            // A save whose equipment the views cannot show is repaired here, not left to fail in them.
            _player!.Character.RepairEquipment(QoInjector.Inject<IStackOverflow>(false));
        }

        if (holdsPlayer && !(_tsCreated.Value > 0))
        {
            // Creating the models again over a stored player would clash with what it holds; its
            // progress stays and only the lost creation time starts anew.
            Log.Warning("The save has no creation time; the player's progress is kept and the time set anew");
            _tsCreated.Value = _timer.Now;
        }

        EvalScript(LoadScript);
    }

    /// <summary>Starts the player's and then the map's per-frame updates, after the engines of each frame.</summary>
    public void Run()
    {
        if (_isRunning)
        {
            return;
        }

        _isRunning = true;
        BindModelUpdates(_system.TickSignal);
    }

    /// <summary>A name that is not among the reference scripts fails with key-not-found.</summary>
    public double EvalScript(string scriptName) => _refs.Scripts[scriptName].Eval(DefaultContext());

    public double EvalScript(ScriptNode script) => script.Eval(DefaultContext());

    public IInventoryStack CreateStack(string stackId) => InventoryStackFactory.Create(_refs, stackId);

    /// <summary>Counted stacks take the amount; the other kinds keep their defaults.</summary>
    public IInventoryStack CreateStack(string stackId, int stackAmount)
    {
        var stack = CreateStack(stackId);
        if (stack is LimitedInvetoryStack limited)
        {
            limited.SetAmount(stackAmount);
        }

        return stack;
    }

    /// <summary>The chest model for a chest description of the reference data, by the description's type.</summary>
    public ChestModel CreateChest(string chestDescriptionId) => ChestFactory.CreateChest(chestDescriptionId);

    /// <summary>A character activity by its key; only "startle" is registered.</summary>
    public ICharacterActivity CreateActivity(string activityId, CharacterModel character, Dictionary<string, object?> args) => activityId switch
    {
        StartleActivity.Key => new StartleActivity(character, args),
        _ => throw new KeyNotFoundException($"Variant of 'activity' with key '{activityId}' was not found"),
    };

    private ScriptContext DefaultContext() =>
        _defaultContext ?? throw new InvalidOperationException("The game state is not loaded");
}
