using Vesk.Content.Factories;
using Vesk.App.Flow;
using Vesk.App.Data;
using Vesk.App.Flow.Platform;
using Vesk.App.Flow.Scenes;
using Vesk.App.Flow.Systems;
using Vesk.App.View;
using Vesk.Content;
using Vesk.Content.Localisation;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.App.View.Sounds;

namespace Vesk.App;

/// <summary>
/// The application object: the one component that lives for the whole run. It binds the
/// process-wide singletons, runs the start-up when the engine wakes it, drives the frame loop once
/// per frame, and hands the pause and resume notices on.
/// </summary>
public sealed partial class VeskApp : Component, QoApp
{
    private ISoundPlayer? _soundManager;
    private ILoadingScreens? _startScene;
    private SceneObject? _reporter;
    private QoSystem? _system;
    private VeskAppCore? _core;
    private VeskAppFlow? _flow;
    private VeskAppView? _view;
    private bool _isInitialized;
    private References? _refs;
    private Localization? _lang;
    private VeskNetwork? _network;
    private QoTimerEngine? _timer;
    private double _pauseStartTs;

    public VeskApp()
    {
        QoInjector.Bind<QoSystem>();
        if (RandomSeed is { } seed)
        {
            QoInjector.Bind(new QoRandom(seed));
        }
        else
        {
            QoInjector.Bind<QoRandom>();
        }

        QoInjector.Bind<QoTimerEngine>();
        QoInjector.Bind<QoAppCore, VeskAppCore>();
        QoInjector.Bind<QoAppFlow, VeskAppFlow>();
        QoInjector.Bind<QoAppView, VeskAppView>();
        QoInjector.Bind<References>();
        QoInjector.Bind<GameEngine>();
        QoInjector.Bind<Localization>();

        // Off Android the platform is the desktop's: the desktop user signs in, notifications show on the desktop.
        QoInjector.Bind<PlatformController, DesktopPlatformController>();
    }

    /// <summary>The seed of the game's random numbers; none seeds them from the tick count.</summary>
    public static int? RandomSeed { get; set; }

    /// <summary>The scene's sound manager, set by the scene builder.</summary>
    public ISoundPlayer? SoundManager
    {
        get => _soundManager;
        set => _soundManager = value;
    }

    /// <summary>The start scene's loading screens, set by the scene builder.</summary>
    public ILoadingScreens? StartScene
    {
        get => _startScene;
        set => _startScene = value;
    }

    /// <summary>The scene's log-viewer object, switched off at start-up.</summary>
    public SceneObject? Reporter
    {
        get => _reporter;
        set => _reporter = value;
    }

    /// <summary>The subsystems' factory registrations, in order; set by whoever builds the application object.</summary>
    public IReadOnlyList<Action<FactoryBuilder>>? FactoryRegistrations { get; set; }

    public bool IsInitialized => _isInitialized;

    public Task? StartUpTask { get; private set; }

    /// <summary>The real-time counter the pause is measured on; the engine's unless replaced (tests).</summary>
    public Func<double> Realtime { get; set; } = () => Time.RealtimeSinceStartup;

    protected override void Awake()
    {
        Application.PauseChanged += OnApplicationPause;
        Application.Quitting += OnApplicationQuit;
        StartUpTask = StartUp();
    }

    protected override void Update() => _system?.Update();

    protected override void OnDestroy()
    {
        Application.PauseChanged -= OnApplicationPause;
        Application.Quitting -= OnApplicationQuit;
    }
}
