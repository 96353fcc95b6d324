using Vesk.App.Data;
using Vesk.Content;
using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.App.Flow;

/// <summary>
/// The game state: the models bound into the save document and the default script context that the
/// reference data's scripts run against. Empty until <see cref="Load"/> binds it to the save.
/// </summary>
public sealed class VeskAppCore
{
    private readonly References _refs;
    private readonly QoSystem _system;
    private readonly QoTimerEngine _timer;
    private readonly QoSignalEmitter _dataLoadedSignal = new(false);
    private readonly QoCompoundSignalEmitter _dataChangedSignal = new();
    private VeskFileStorage? _storage;
    private ScriptContext? _defaultContext;
    private GrantCollection? _grants;
    private QoSchemeValue<double>? _tsCreated;
    private QoSchemeValue<string>? _guid;
    private bool _isFirstSession;

    public VeskAppCore()
    {
        _refs = QoInjector.Inject<References>(true)!;
        _system = QoInjector.Inject<QoSystem>(true)!;
        _timer = QoInjector.Inject<QoTimerEngine>(true)!;
    }

    public IGrantCollection? grants => _grants;

    public ScriptContext? defaultContext => _defaultContext;

    public QoSignal dataLoadedSignal => _dataLoadedSignal;

    public QoSignal dataChangedSignal => _dataChangedSignal;

    public bool isFirstSession => _isFirstSession;

    public double tsCreated => _tsCreated?.value ?? 0;

    public string? guid => _guid?.value;

    public QoTimerEngine timer => _timer;

    public QoSystem system => _system;

    public VeskFileStorage? storage => _storage;

    /// <summary>The player's experience level; the player model supplies it once it is bound here.</summary>
    public int playerLevel { get; internal set; } = 1;

    public void Init()
    {
    }

    /// <summary>
    /// Binds the models to the save document. The player and map models register here too once they
    /// exist; until then the default context's owner is a plain entity with the player's id.
    /// </summary>
    public void Load(VeskFileStorage storage)
    {
        _storage = storage;
        _tsCreated = new QoSchemeValue<double>(0);
        _guid = new QoSchemeValue<string>(string.Empty);
        _grants = new GrantCollection();
        storage.AddEntry("created", _tsCreated);
        storage.AddEntry("guid", _guid);
        storage.AddEntry("grants", _grants);
        _dataChangedSignal.Listen(_grants.changedSignal);
        _defaultContext = new ScriptContext(new Entity("0"), null);
        storage.Attach();
        if (!(_tsCreated.value > 0))
        {
            _isFirstSession = true;
            _tsCreated.value = _timer.now;
        }

        _dataLoadedSignal.Emit();
        _dataLoadedSignal.emitOnBind = true;
    }

    public double EvalScript(string scriptName) => _refs.Scripts[scriptName].Eval(_defaultContext!);

    public double EvalScript(ScriptNode script) => script.Eval(_defaultContext ?? throw new InvalidOperationException("The game state is not loaded"));
}
