using Vesk.App.Data;
using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Content;
using Vesk.Content.Factories;
using Vesk.Content.Localisation;
using Vesk.Content.Raw;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Hosting;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Location.Building;
using Vesk.Play.Stage;
using Vesk.Play.Templates;
using Vesk.Scenes;
using Vesk.Scenes.Location;
using Vesk.Tests.Content.Fakes;
using Vesk.Tests.Fixtures;
using Vesk.TestSupport;

namespace Vesk.Tests.Scenes.Location;

/// <summary>
/// A new game over the shipped content on the headless host at 30 frames a second, with its dialog stack
/// and game-systems engine, and the location scene controller with its world builder, rings and HUD root
/// as the scene builder sets them. Saves and scene switches are counted, not made. Terms stand for their texts.
/// </summary>
public abstract class LocationSceneWorld : IDisposable
{
    public const double Start = 1_800_000_000;
    public const float Step = 1f / 30f;

    private readonly ProcessGlobals _globals = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vesk-tests", Guid.NewGuid().ToString("N"));
    private readonly bool _console;

    protected LocationSceneWorld(Action<Dictionary<string, object?>>? editContent = null)
    {
        QoInjector.Clear();
        Host = new EngineHost(new HeadlessBackend { ScreenWidth = 1280, ScreenHeight = 720 }, new EngineHostOptions { FixedStep = Step, Width = 1280, Height = 720 });
        Host.Open();
        _console = Log.ConsoleOutput;
        Log.ConsoleOutput = false;
        var loop = new QoSystem();
        var clock = new QoTimerEngine(() => 0, () => Start);
        clock.SyncTime(Start);
        loop.AddEngine(clock);
        QoInjector.Bind(loop);
        QoInjector.Bind(clock);
        Engine = new GameEngine(clock);
        loop.AddEngine(Engine);
        QoInjector.Bind(Engine);
        SystemDriver.Attach(loop);
        FactoryManager.Factory = GameFactories.CreateFilled();
        Refs = new References(ContentFiles.LoadText);
        QoInjector.Bind(Refs);
        var tree = ContentWorld.ShippedTree();
        editContent?.Invoke(tree);
        Refs.Load(tree);
        _ = new Localization(_ => "{}", () => DeviceLanguage.English);
        QoInjector.Bind(new VeskSpriteProvider(_ => []));
        CharacterTemplates.Register();

        Core = new VeskAppCore();
        QoInjector.Bind(Core);
        Directory.CreateDirectory(_folder);
        Core.Load(new VeskFileStorage(_folder, "orrin"));
        Popup = new PopupController();
        QoInjector.Bind(Popup);
        Popup.RegisterDialog(BattleController.StoreInviteDialog, args =>
        {
            Invitations.Add(args);
            return new MessageDialogPresenter("invite", PopupController.OkTerm);
        });

        var scene = SceneManager.ActiveScene;
        var holder = new SceneObject(LocationSceneBuilder.ControllerName, scene);
        Battle = holder.AddComponent<BattleController>();
        var root = new SceneObject("Location", scene);
        root.AddComponent<Engine.Navigation.NavigationSurface>();
        var world = new SceneObject("LocationController", scene).AddComponent<LocationController>();
        world.LocationContainer = new LocationContainer(root);
        Battle.LocationController = world;
        Battle.LocationRoot = root.Transform;
        Battle.UseTargetController = LocationSceneParts.Ring(scene, "use", LocationSceneParts.UseRingColor);
        Battle.EnemyTargetController = LocationSceneParts.Ring(scene, "enemy", LocationSceneParts.EnemyRingColor);
        Battle.Random = new QoRandom(3);
        Battle.SaveImmediate = () =>
        {
            Saves++;
            return Task.CompletedTask;
        };
        Battle.SwitchToMap = () => MapSwitches++;
        Battle.DeathPopupFactory = () => new MessageDialogPresenter("death", PopupController.OkTerm);

        var hud = new SceneObject("BattleUi", scene);
        Hud = hud.AddComponent<BattleUiController>();
        Hud.Container = hud.AddComponent<BattleUiContainer>();
        Hud.Container.DamageVignetController = Vignette;
        Battle.BattleUiController = Hud;
        Core.TryCreateCurrentLocation();
    }

    protected EngineHost Host { get; }

    protected GameEngine Engine { get; }

    protected References Refs { get; }

    protected VeskAppCore Core { get; }

    protected Vesk.Models.Player Player => Core.Player!;

    protected PopupController Popup { get; }

    protected BattleController Battle { get; }

    protected BattleUiController Hud { get; }

    protected CountingVignette Vignette { get; } = new();

    protected List<Dictionary<string, object?>> Invitations { get; } = [];

    protected int Saves { get; private set; }

    protected int MapSwitches { get; private set; }

    public virtual void Dispose()
    {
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

    protected static void SetLocationScript(Dictionary<string, object?> tree, string locationId, string eventName, double value)
    {
        var location = tree.GetNode("locations")!.GetNode(locationId)!;
        if (!location.TryGetValue("scripts", out var found) || found is not Dictionary<string, object?> scripts)
        {
            scripts = new Dictionary<string, object?>(StringComparer.Ordinal);
            location["scripts"] = scripts;
        }

        scripts[eventName] = value;
    }

    protected sealed class CountingVignette : IDamageVignet
    {
        public int Shown { get; set; }

        public int ShownInstant { get; set; }

        public void Show() => Shown++;

        public void ShowInstant() => ShownInstant++;
    }
}
