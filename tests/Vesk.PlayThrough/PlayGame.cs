using Vesk.App;
using Vesk.App.Data;
using Vesk.App.Flow;
using Vesk.App.Flow.Scenes;
using Vesk.App.View.Loading;
using Vesk.Engine.Assets;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Hosting;
using Vesk.Engine.Scenes;
using Vesk.Engine.Settings;
using Vesk.Foundation;
using Vesk.TestSupport;

namespace Vesk.PlayThrough;

/// <summary>
/// One device playing the game: a data folder, device settings and the embedded server's folder of
/// its own, the shipped resources, and a clock that runs with the frames. Each <see cref="Launch"/>
/// is one session of the whole game (start scene, start-up, server) on a host at a fixed step that
/// holds its frames while the game waits on its server; <see cref="Quit"/> closes it as closing the
/// window does. The engine and the game keep shared state, so one play runs at a time.
/// </summary>
public sealed partial class PlayGame : IDisposable
{
    private readonly GameLog _log;
    private readonly Action<string> _previousOpener = UrlOpener.Open;
    private EngineHost? _host;
    private ScriptedBackend? _backend;
    private int _sessions;

    public PlayGame(string folder, PlayOptions? options = null)
    {
        Folder = Path.GetFullPath(folder);
        Options = options ?? new PlayOptions();
        DataFolder = Path.Combine(Folder, "data");
        ServerFolder = Path.Combine(DataFolder, "server");
        Resources = Path.Combine(Folder, "resources");
        Directory.CreateDirectory(DataFolder);
        TestSupport.ShippedResources.Build(Resources);
        _log = new GameLog();
        // Nothing a play does may reach a browser.
        UrlOpener.Open = url => Log.Info($"Would open {url}");
    }

    public string Folder { get; }

    public string DataFolder { get; }

    public string ServerFolder { get; }

    /// <summary>The game's built-in resources, made from content/ as the desktop build ships them.</summary>
    public string Resources { get; }

    public PlayOptions Options { get; }

    public PlayClock Clock { get; } = new();

    public EngineHost Host => _host ?? throw new InvalidOperationException("The game is not running: launch it first");

    public ScriptedBackend Backend => _backend ?? throw new InvalidOperationException("The game is not running: launch it first");

    public bool IsRunning => _host != null;

    public PlayServer? Server { get; private set; }

    /// <summary>Sessions launched so far (1 on the first start).</summary>
    public int Sessions => _sessions;

    /// <summary>Where the session's step screenshots go, when the play takes them.</summary>
    public string? ScreenshotFolder => Options.ScreenshotFolder;

    public IReadOnlyList<string> LogLines => _log.Lines;

    public VeskApp? App => RunningGame.App;

    public VeskAppCore Core => RunningGame.Core;

    public VeskAppFlow Flow => RunningGame.Flow;

    public VeskSceneController Scenes => RunningGame.Scenes;

    public StartSceneScreens? Loading => RunningGame.Loading;

    /// <summary>The game idles: started, no scene switch running or waiting, the loading screen down.</summary>
    public bool IsSettled =>
        App is { IsInitialized: true } && QoInjector.IsBound<VeskAppFlow>() && Flow.Scene is { IsLoading: false, QueuedCount: 0 } && Loading is { Shown: null };

    /// <summary>The scene the game shows, by the game's id ("battle", "map"), once it is shown and settled.</summary>
    public string? ShownScene => IsSettled ? Scenes.CurrentScene?.View.Id : null;

    /// <summary>Starts a session of the game on the data folder, as starting the executable does.</summary>
    public void Launch(string? openScene = null)
    {
        if (_host != null)
        {
            throw new InvalidOperationException("The game is already running on this data folder: quit it first");
        }

        _sessions++;
        Log.Info($"Play: session {_sessions} starts at {Clock.Now:O}");
        BuiltinResources.Root = Resources;
        Application.PersistentDataPath = DataFolder;
        DeviceSettings.FilePath = Path.Combine(Folder, "settings.json");
        _backend = new ScriptedBackend(Options.Backend?.Invoke() ?? new HeadlessBackend { ScreenWidth = Options.ScreenWidth, ScreenHeight = Options.ScreenHeight });
        _backend.Stepped += Clock.Advance;
        _host = new EngineHost(_backend, new EngineHostOptions
        {
            Width = Options.ScreenWidth,
            Height = Options.ScreenHeight,
            FixedStep = Options.Step,
            HoldFramesOnIo = true,
            TargetFrameRate = Options.TargetFrameRate,
        });
        VeskGame.Start(_host, new VeskLaunchOptions
        {
            EmbeddedServerFolder = ServerFolder,
            StartEmbeddedServer = folder => Server = PlayServer.Start(folder, Clock),
            // Each session draws on from a seed of its own, the same in every run of the play.
            RandomSeed = Options.Seed + _sessions,
            DeviceClock = () => Clock.UtcSeconds,
            OpenScene = openScene ?? Options.OpenScene,
        });
    }

    /// <summary>Closes the window: the game saves and stops as it does on the desktop, and its server stops with it.</summary>
    public void Quit()
    {
        if (_host == null)
        {
            return;
        }

        Backend.RequestClose();
        Host.Run();
        Close();
    }

    /// <summary>Ends the session without the game's quit (a crash, a killed process); the files stay as they are.</summary>
    public void Close()
    {
        if (_backend != null)
        {
            _backend.Stepped -= Clock.Advance;
        }

        _host?.Dispose();
        _host = null;
        _backend = null;
        VeskGame.StopEmbeddedServer();
        Server = null;
        QoInjector.Clear();
        QoTimerEngine.DeviceClock = null;
        VeskApp.RandomSeed = null;
    }

    public void Dispose()
    {
        Close();
        _log.Dispose();
        UrlOpener.Open = _previousOpener;
    }

    /// <summary>The last lines of the log.</summary>
    public string LogTail(int lines) => string.Join("\n", LogLines.TakeLast(lines));

    public int Logged(string text) => LogLines.Count(l => l.Contains(text, StringComparison.Ordinal));
}
