using Vesk.App.View.Dialogs;
using Vesk.App;
using Vesk.App.Data;
using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.Content;
using Vesk.Content.Factories;
using Vesk.Content.Localisation;
using Vesk.Engine.Assets;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Settings;
using Vesk.Foundation;
using Vesk.Documents;
using Vesk.Engine.Hosting;
using Vesk.Scenes;

namespace Vesk.TestSupport;

/// <summary>
/// One run of the game's client on the engine's headless host: the game loop ticked by a component
/// each frame, game clock, request queue, flow and storage controller, bound as start-up binds
/// them, over a data folder of its own. Awaited steps resume on the host's frame scheduler. Dialogs are answered by
/// the rig and recorded; quitting is counted instead of ending the process. The injector is
/// process-wide, so only one rig may live at a time: a second one takes over the bindings.
/// </summary>
public sealed class ClientRig : IDisposable
{
    private readonly SynchronizationContext? _previousContext;
    private readonly string _previousResources;
    private readonly string _previousSettings;
    private readonly Action<string> _previousOpener = UrlOpener.Open;
    private readonly InFlightHandler _transport;

    public ClientRig(string folder, HttpMessageHandler handler, IReadOnlyList<string> statusServers, TimeSpan? timeout = null, int refsVersion = 1)
    {
        Folder = folder;
        _previousContext = SynchronizationContext.Current;
        _previousResources = BuiltinResources.Root;
        _previousSettings = DeviceSettings.FilePath;
        // Nothing a test does may reach a browser.
        UrlOpener.Open = Opened.Add;
        Host = new EngineHost(new HeadlessBackend(), new EngineHostOptions { FixedStep = Step, HoldFramesOnIo = true });
        Host.Open();
        Host.FrameEnded += CloseDialogs;
        Directory.CreateDirectory(folder);
        Application.PersistentDataPath = Path.Combine(folder, "data");
        DeviceSettings.FilePath = Path.Combine(folder, "settings.json");
        var resources = Path.Combine(folder, "resources");
        Directory.CreateDirectory(resources);
        File.WriteAllBytes(Path.Combine(resources, "refs.bin"), ShippedRefs(refsVersion));
        BuiltinResources.Root = resources;
        _ = new Localization(_ => "{}", () => default);

        QoInjector.Clear();
        GameFactories.Init();
        System = new QoSystem();
        Timer = new QoTimerEngine(() => Clock.Now, () => 1_700_000_000);
        System.AddEngine(Timer);
        QoInjector.Bind(System);
        QoInjector.Bind(Timer);
        QoInjector.Bind(new References(ContentFiles.LoadText));
        SystemDriver.Attach(System);
        _transport = new InFlightHandler(handler);
        Network = new VeskNetwork(_transport, timeout ?? TimeSpan.FromSeconds(2));
        QoInjector.Bind(Network);
        QoInjector.Bind<PlatformController>(Platform);
        QoInjector.Bind(new ServerSettings { StatusServers = statusServers, RealtimeClock = () => Clock.Now });
        QoInjector.Bind<VeskAppCore>();
        QoInjector.Bind<VeskAppFlow>();
        Flow = QoInjector.Require<VeskAppFlow>();
        Flow.QuitApplication = () => Quits++;
        Flow.Views = new VeskFlowViews();
        Flow.Init();
        ((PopupController)Flow.Popup!).ShowDialogSignal.Bind(dialog => Dialogs.Add(dialog));
        _ = Network.Run();
    }

    public string Folder { get; }

    /// <summary>Simulated time per frame; the game's clocks are the test's <see cref="Clock"/>.</summary>
    public const float Step = 1f / 30f;

    public EngineHost Host { get; }

    public ManualClock Clock { get; } = new();

    public QoSystem System { get; }

    public QoTimerEngine Timer { get; }

    public VeskNetwork Network { get; }

    public TestPlatform Platform { get; } = new();

    public VeskAppFlow Flow { get; }

    public StorageController Storage => Flow.Storage!;

    public VeskAppCore Core => Flow.Core;

    /// <summary>Every dialog pushed, in order.</summary>
    public List<VeskDialogPresenter> Dialogs { get; } = [];

    /// <summary>The messages and questions pushed, by their text and first button terms.</summary>
    public IEnumerable<ShownDialog> ServerDialogs => Dialogs.Select(ShownDialog.Of).OfType<ShownDialog>();

    /// <summary>What the player answers a question; a message is always closed.</summary>
    public bool ConfirmAnswer { get; set; } = true;

    /// <summary>Whether the rig closes dialogs on its own; off to look at one while it is open.</summary>
    public bool AnswerDialogs { get; set; } = true;

    public int Quits { get; private set; }

    /// <summary>Every address the game asked the platform to open.</summary>
    public List<string> Opened { get; } = [];

    /// <summary>Runs a task of the client to its end (or to the first quit, after which it never ends).</summary>
    public Task<T> Run<T>(Func<Task<T>> start)
    {
        var task = start();
        RunUntil(() => task.IsCompleted || Quits > 0, "the client's task to end");
        return task;
    }

    public Task Run(Func<Task> start)
    {
        var task = start();
        RunUntil(() => task.IsCompleted || Quits > 0, "the client's task to end");
        return task;
    }

    /// <summary>Frames until the condition holds; an exchange under way is awaited (timed) before the next frame.</summary>
    public void RunUntil(Func<bool> done, string what = "the client's awaited state")
    {
        FrameWaits.Until(Host.RunFrame, done, what, awaitIo: _transport.WaitIdle);
    }

    /// <summary>Frames while I/O of the test's own (another device's call) runs to its end, within a time limit.</summary>
    public Task<T> AwaitIo<T>(Task<T> io, string what, TimeSpan? timeout = null)
    {
        FrameWaits.Within(Host.RunFrame, () => io.IsCompleted, what, timeout ?? FrameWaits.DefaultIoTimeout);
        return io;
    }

    /// <summary>Frames, each followed by the end of the exchange it left under way, as the network answers meanwhile.</summary>
    public void RunFrames(int count)
    {
        for (var i = 0; i < count && Host.RunFrame(); i++)
        {
            if (!_transport.WaitIdle(FrameWaits.DefaultIoTimeout))
            {
                throw new TimeoutException("An exchange is still under way after a frame");
            }
        }
    }

    public void Dispose()
    {
        // The rig points process-wide folders at its own; later tests get the real ones back.
        BuiltinResources.Root = _previousResources;
        DeviceSettings.FilePath = _previousSettings;
        Host.FrameEnded -= CloseDialogs;
        Host.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        UrlOpener.Open = _previousOpener;
        QoInjector.Clear();
    }

    /// <summary>The shipped reference data, as the build writes it, with the version the test wants.</summary>
    public static byte[] ShippedRefs(int version)
    {
        var tree = VeskRefsParser.ReadJsonTree(ContentFiles.Root);
        tree["version"] = version;
        // The client needs none of the shipped scripts beyond the two that every load runs.
        tree["scripts"] = new Dictionary<string, object?> { [VeskAppCore.InitScript] = 1, [VeskAppCore.LoadScript] = 1 };
        tree["loots"] = new Dictionary<string, object?>();
        tree["actions"] = new Dictionary<string, object?>();
        return VeskBinaryFormat.Write(tree);
    }

    /// <summary>Answers a dialog as its view would: shown, hidden with the answer, resolved, detached.</summary>
    private static void Answer(VeskDialogPresenter dialog, bool ok)
    {
        if (dialog.Promise.IsCompleted)
        {
            return;
        }

        if (!dialog.IsAttached)
        {
            dialog.AttachView();
        }

        if (dialog is VeskDialogPresenter<bool> question)
        {
            question.Hide(ok);
        }
        else
        {
            dialog.Hide();
        }

        dialog.Resolve();
        dialog.DetachView();
    }

    private void CloseDialogs()
    {
        if (!AnswerDialogs)
        {
            return;
        }

        foreach (var dialog in ((PopupController)Flow.Popup!).Dialogs.ToList())
        {
            Answer(dialog, ConfirmAnswer);
        }
    }
}
