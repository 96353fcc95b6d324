using Vesk.App.Data;
using Vesk.App.Flow;
using Vesk.App.View.Dialogs;
using Vesk.Content;
using Vesk.Content.Factories;
using Vesk.Content.Localisation;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Hosting;
using Vesk.Foundation;
using Vesk.Scenes;
using Vesk.Tests.Content.Fakes;
using Vesk.TestSupport;

namespace Vesk.Tests.Fixtures;

/// <summary>
/// A game loaded over the shipped content on the headless host: the frame loop and a game clock at a
/// fixed start, the real factory registry, terms that stand for their texts, a new player saved in a
/// folder of its own and the dialog stack. Errors logged are kept (a sprite the headless host cannot
/// load is not one) and the console stays quiet. Disposing puts the process-wide state back.
/// </summary>
public abstract class HeadlessGameWorld : IDisposable
{
    public const double Start = 1_800_000_000;

    private readonly ProcessGlobals _globals = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vesk-tests", Guid.NewGuid().ToString("N"));
    private readonly bool _console;

    /// <param name="backend">The headless backend the host runs on.</param>
    /// <param name="options">The host's frame step and screen.</param>
    /// <param name="engines">More engines on the loop, added before the loop is driven.</param>
    /// <param name="editContent">Changes to the shipped tree before it is loaded.</param>
    /// <param name="beforeGame">Bindings and registrations the game needs before it loads.</param>
    protected HeadlessGameWorld(
        HeadlessBackend backend,
        EngineHostOptions options,
        Action<QoSystem, QoTimerEngine>? engines = null,
        Action<Dictionary<string, object?>>? editContent = null,
        Action? beforeGame = null)
    {
        QoInjector.Clear();
        Host = new EngineHost(backend, options);
        Host.Open();
        _console = Log.ConsoleOutput;
        Log.ConsoleOutput = false;
        Log.MessageLogged += OnLogged;
        Loop = new QoSystem();
        Clock = new QoTimerEngine(() => 0, () => Start);
        Clock.SyncTime(Start);
        Loop.AddEngine(Clock);
        QoInjector.Bind(Loop);
        QoInjector.Bind(Clock);
        engines?.Invoke(Loop, Clock);
        SystemDriver.Attach(Loop);
        FactoryManager.Factory = GameFactories.CreateFilled();
        Refs = new References(ContentFiles.LoadText);
        QoInjector.Bind(Refs);
        var tree = ContentWorld.ShippedTree();
        editContent?.Invoke(tree);
        Refs.Load(tree);
        _ = new Localization(_ => "{}", () => DeviceLanguage.English);
        beforeGame?.Invoke();

        Core = new VeskAppCore();
        QoInjector.Bind(Core);
        Directory.CreateDirectory(_folder);
        Core.Load(new VeskFileStorage(_folder, "orrin"));
        Popup = new PopupController();
        QoInjector.Bind(Popup);
    }

    protected EngineHost Host { get; }

    protected QoSystem Loop { get; }

    protected QoTimerEngine Clock { get; }

    protected References Refs { get; }

    protected VeskAppCore Core { get; }

    protected Vesk.Models.Player Player => Core.Player!;

    protected PopupController Popup { get; }

    /// <summary>The errors logged since the set-up began.</summary>
    protected List<string> Errors { get; } = [];

    public virtual void Dispose()
    {
        Log.MessageLogged -= OnLogged;
        Log.ConsoleOutput = _console;
        Host.Dispose();
        QoInjector.Clear();
        _globals.Restore();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }

        GC.SuppressFinalize(this);
    }

    protected void Frame(int count = 1) => Host.RunFrames(count);

    private void OnLogged(LogEntry entry)
    {
        if (entry.Level is LogLevel.Error or LogLevel.Exception && !entry.Message.StartsWith("sprite error load", StringComparison.Ordinal))
        {
            Errors.Add(entry.Message);
        }
    }
}
