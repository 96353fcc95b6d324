using Vesk.App.Data;
using Vesk.App.Flow;
using Vesk.App.Flow.Scenes;
using Vesk.App.View;
using Vesk.Engine.Assets;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Engine.Settings;
using Vesk.Foundation;
using Vesk.Documents;
using Vesk.App;
using Vesk;
using Vesk.App.View.Loading;
using Vesk.Engine.Hosting;

namespace Vesk.Server.Tests.StartUp;

/// <summary>
/// One device for the game: its own data, settings and built-in resources (the shipped content,
/// built as the desktop build builds it), and the embedded server's folder. Each <see cref="Launch"/>
/// is one run of the game on a headless host.
/// </summary>
public sealed class GameRig : IDisposable
{
    public const float Step = 0.1f;

    private readonly TempFolder _root = new();
    private readonly GameLog _log;
    private EngineHost? _host;

    public GameRig()
    {
        Resources = Path.Combine(_root.Path, "Resources");
        DataFolder = Path.Combine(_root.Path, "data");
        ServerFolder = Path.Combine(_root.Path, "server");
        ShippedResources.Build(Resources);
        _log = new GameLog();
    }

    public string Resources { get; }

    public string DataFolder { get; }

    public string ServerFolder { get; }

    public HeadlessBackend Backend { get; private set; } = new();

    public EngineHost Host => _host ?? throw new InvalidOperationException("Not launched");

    public IReadOnlyList<string> LogLines => _log.Lines;

    public VeskApp? App => RunningGame.App;

    public VeskAppCore Core => RunningGame.Core;

    public VeskAppFlow Flow => RunningGame.Flow;

    public VeskSceneController Scenes => RunningGame.Scenes;

    public StartSceneScreens Loading => RunningGame.Loading ?? throw new InvalidOperationException("The start scene is not loaded");

    public EmbeddedTestServer? Server { get; private set; }

    /// <summary>The game idles: started, no switch running or waiting, the loading screen hidden.</summary>
    public bool IsSettled => App is { IsInitialized: true } && !Scenes.IsLoading && Scenes.QueuedCount == 0 && Loading.Shown == null;

    public void Launch()
    {
        Close();
        BuiltinResources.Root = Resources;
        Application.PersistentDataPath = DataFolder;
        DeviceSettings.FilePath = Path.Combine(_root.Path, "settings.json");
        Backend = new HeadlessBackend();
        _host = new EngineHost(Backend, new EngineHostOptions { FixedStep = Step });
        VeskGame.Start(_host, new VeskLaunchOptions
        {
            EmbeddedServerFolder = ServerFolder,
            StartEmbeddedServer = folder => Server = new EmbeddedTestServer(VeskServerHost.Start(VeskServerOptions.Embedded(folder))),
        });
    }

    /// <summary>Frames until the condition holds; the embedded server answers on its own threads meanwhile.</summary>
    public void RunUntil(Func<bool> condition, string what, double seconds = 60) =>
        FrameWaits.Within(Host.RunFrame, condition, what, TimeSpan.FromSeconds(seconds), () => string.Join("\n", LogLines.TakeLast(30)));

    public void RunFrames(int count) => Host.RunFrames(count);

    public int Count(string logged) => LogLines.Count(l => l.Contains(logged, StringComparison.Ordinal));

    public void Close()
    {
        if (_host != null)
        {
            _host.Dispose();
            _host = null;
        }

        VeskGame.StopEmbeddedServer();
        Server = null;
        QoInjector.Clear();
    }

    public void Dispose()
    {
        Close();
        _log.Dispose();
        _root.Dispose();
    }
}
