/*
 * Sets up the running game that the location scene tests share, and hands the pieces to them
 * through protected properties. The public constructor only makes an empty box; the private one
 * passes it to the base constructor, whose loop callback puts the game engine in it, and the
 * constructor body then wires the battle controller, location controller, target rings and HUD to
 * each other. Creating the current location comes last, once the wiring is complete. Battle.Init
 * is left to the tests, so each decides when the battle starts.
 */
using System.Runtime.CompilerServices;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Content.Raw;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Hosting;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Location.Building;
using Vesk.Play.Stage;
using Vesk.Play.Templates;
using Vesk.Scenes.Location;
using Vesk.Tests.Fixtures;

namespace Vesk.Tests.Scenes.Location;

/// <summary>
/// A new game over the shipped content on the headless host at 30 frames a second, with its dialog stack
/// and game-systems engine, and the location scene controller with its world builder, rings and HUD root
/// as the scene builder sets them. Saves and scene switches are counted, not made. Terms stand for their texts.
/// </summary>
public abstract class LocationSceneWorld : HeadlessGameWorld
{
    public const float Step = 1f / 30f;

    protected LocationSceneWorld(Action<Dictionary<string, object?>>? editContent = null)
        : this(new StrongBox<GameEngine>(), editContent)
    {
    }

    /// <summary>
    /// A callback written in the base call can't use this, so it can't set the Engine property. The
    /// box is a local both sides can reach: the loop callback fills it, and the body reads it once
    /// the base constructor has returned.
    /// </summary>
    private LocationSceneWorld(StrongBox<GameEngine> engine, Action<Dictionary<string, object?>>? editContent)
        : base(
            new HeadlessBackend { ScreenWidth = 1280, ScreenHeight = 720 },
            new EngineHostOptions { FixedStep = Step, Width = 1280, Height = 720 },
            (loop, clock) =>
            {
                engine.Value = new GameEngine(clock);
                loop.AddEngine(engine.Value);
                QoInjector.Bind(engine.Value);
            },
            editContent,
            () =>
            {
                // The provider is given an empty list for whatever it asks, so no sprite pictures
                // are loaded here.
                QoInjector.Bind(new VeskSpriteProvider(_ => []));
                CharacterTemplates.Register();
            })
    {
        Engine = engine.Value!;
        // The store invitation is replaced by a plain message dialog, and its arguments are kept
        // so that a test can check what was offered.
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
        // A fixed seed makes the rolls repeat from run to run.
        Battle.Random = new QoRandom(3);
        // The save hook returns a finished task, so a caller that awaits it goes on at once.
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

    protected GameEngine Engine { get; }

    protected BattleController Battle { get; }

    protected BattleUiController Hud { get; }

    /// <summary>
    /// Property initializers run before the base constructor, so the vignette already exists when
    /// the body gives it to the HUD.
    /// </summary>
    protected CountingVignette Vignette { get; } = new();

    protected List<Dictionary<string, object?>> Invitations { get; } = [];

    protected int Saves { get; private set; }

    protected int MapSwitches { get; private set; }

    /// <summary>
    /// Meant for the content edit callback, before the game reads the tree. The location must exist
    /// there, as a missing node is not handled; a missing scripts table, or a value of another
    /// type, is replaced by a new one. Setting the same event again overwrites its value.
    /// </summary>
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
