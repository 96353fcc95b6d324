using Vesk.App.View;
using Vesk.App.View.Pooling;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Play.Characters;
using Vesk.Play.Hud.NotifyHud;
using Vesk.Play.Stage;

namespace Vesk.Play.Hud;

/// <summary>
/// The location HUD's feedback widgets on one canvas, drawn in this order: floating numbers and speech
/// bubbles over the world, the status bar, the main HUD, the spot banner and the tooltip on top.
/// </summary>
public sealed class LocationHud : Component, IFollowNotifier
{
    private BattleController? _battleController;
    private Canvas? _canvas;
    private Camera? _camera;

    public RectTransform WorldLayer { get; private set; } = null!;

    public MainUIController MainUi { get; private set; } = null!;

    public SpeechController Speech { get; private set; } = null!;

    public StatusController Status { get; private set; } = null!;

    public SpotBannerView SpotBanner { get; private set; } = null!;

    public RavenNotifyView Raven { get; private set; } = null!;

    public TooltipController Tooltip { get; private set; } = null!;

    /// <summary>Fades the HUD's solid pieces while a creature is behind them (the scene adds the pieces).</summary>
    public HudSeeThrough SeeThrough { get; private set; } = null!;

    /// <summary>The base builder's raven cage, for the raven notice; none leaves the notice off (scenes without a builder).</summary>
    public Func<IRavenCageSource?>? RavenCage { get; set; }

    public static LocationHud Build(Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var root = HudKit.Cover(canvas.RectTransform, "LocationHud");
        var hud = root.SceneObject.AddComponent<LocationHud>();
        hud._canvas = canvas;
        hud.WorldLayer = HudKit.Cover(root, "World");
        hud.Raven = RavenNotifyView.Build(hud.WorldLayer);
        hud.Speech = hud.WorldLayer.SceneObject.AddComponent<SpeechController>();
        hud.Speech.Layer = hud.WorldLayer;
        hud.Status = StatusController.Build(HudKit.Cover(root, "StatusLayer"));
        hud.MainUi = MainHudBuilder.Build(root);
        hud.SpotBanner = SpotBannerView.Build(HudKit.Cover(root, "BannerLayer"));
        hud.Tooltip = TooltipController.Build(canvas, HudKit.Cover(root, "TooltipLayer"));
        hud.SeeThrough = root.SceneObject.AddComponent<HudSeeThrough>();
        return hud;
    }

    /// <summary>
    /// Starts every widget for a location scene: pools, bars, status bar, speech and numbers, the spot
    /// banner on the run's queue. The camera is the location camera the world is seen through.
    /// </summary>
    public void Init(BattleController battleController, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(battleController);
        _battleController = battleController;
        _camera = camera;
        if (ViewProviders.Cache is { } cache)
        {
            HudPools.Fill(cache, WorldLayer);
        }

        Tooltip.Init();
        Status.Init(battleController);
        Speech.Init(battleController, _canvas!, camera);
        SeeThrough.Init(camera, () => battleController.CharacterControllers, () => battleController.PlayerObject);
        battleController.HpHudShown += ShowHpHud;
        MainUi.Init(battleController);
        SpotBanner.Attach(SpotBannerPresenter.Shared);
        if (battleController.CameraSystemController is { } rig)
        {
            Raven.Init(_canvas!, rig);
            if (RavenCage?.Invoke() is { } cage)
            {
                var core = QoInjector.Inject<App.Flow.VeskAppCore>(false);
                Raven.Attach(new RavenNotifyPresenter(cage, core?.Player?.Tasks, core?.Map?.Movement));
            }
        }
    }

    /// <summary>Starts the widgets as a part of the scene's HUD, seen through the scene's location camera.</summary>
    public void Init(BattleController battleController)
    {
        ArgumentNullException.ThrowIfNull(battleController);
        Init(battleController, battleController.LocationCamera ?? throw new InvalidOperationException("The location HUD needs the scene's location camera"));
    }

    public void Notify(string text, NotifyHudType type, bool isLimited) => FollowNotify(text, type, isLimited);

    /// <summary>The status bar's follow notice, for the scene's <see cref="IUIController.FollowNotify"/>.</summary>
    public void FollowNotify(string text, NotifyHudType type, bool isLimited) => Status.Notify(text, type, isLimited);

    /// <summary>A floating number over a character.</summary>
    public void ShowHpHud(CharacterController character, string text, int size, HpHudType type)
    {
        if (ViewProviders.Cache is not { } cache || _canvas == null || _camera == null)
        {
            return;
        }

        var item = HudPools.Take<UiHpHudController>(cache, UiHpHudController.PoolKey, WorldLayer);
        item.Init(character.CachedTransform ?? character.Transform, _canvas, _camera);
        item.Show(text, size, 0, 1, type);
    }

    public void Dispose()
    {
        if (_battleController != null)
        {
            _battleController.HpHudShown -= ShowHpHud;
            _battleController = null;
        }

        SpotBanner.Detach();
        if (Raven.IsAttached)
        {
            Raven.Detach();
        }

        MainUi.Dispose();
        Speech.Dispose();
        Status.Dispose();
        Tooltip.Dispose();
    }

    internal static void Touch(QoSignal signal) => _ = signal;
}
