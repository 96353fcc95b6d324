/*
 * Runs the life of the map scene on the references that MapSceneBuilder sets, which must be in
 * place before Init. Init starts the music and sound loops, creates the point and player
 * controllers and binds the signals; Show then starts the notices without waiting for them.
 * Dispose undoes Init's bindings and stops the sound. It can be called directly and again from
 * OnDestroy, and _isInitialised makes the second call do nothing.
 */
using Vesk.App.Flow.Scenes;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;
using Vesk.Foundation;
using Vesk.World.Map;

namespace Vesk.Scenes.Map;

/// <summary>
/// The controller of the world map: wires the camera drag, the road, the player's marker, the points
/// and pointers, the panels and the dialogs, plays the map's music and ambience, greets with the
/// night guest, ruins and event notices, and leads into a location.
/// </summary>
public sealed partial class MapSceneController : SceneController, IMapSceneHost
{
    private readonly MapDialogs _dialogs = new();
    private MapPointsController? _pointsController;
    private MapPlayerController? _playerController;
    /// <summary>
    /// The number of the current set of sound loops; a loop that was started with another number
    /// ends itself.
    /// </summary>
    private int _routineGeneration;
    private bool _isInitialised;
    private App.Flow.Systems.EffectSystem? _effectSystem;
    /// <summary>
    /// The character whose effects were added, kept so that Dispose removes that same one even if
    /// the player's character has changed since.
    /// </summary>
    private Models.Characters.CharacterModel? _effectsOf;

    public Camera MapCamera { get; set; } = null!;

    public CameraDrag MapCameraDrag { get; set; } = null!;

    public Canvas MapCanvas { get; set; } = null!;

    public MapRoadController RoadController { get; set; } = null!;

    public MapPlayerView PlayerView { get; set; } = null!;

    public SpeedUpButtonView SpeedUpButton { get; set; } = null!;

    public BottomPanelView BottomPanelView { get; set; } = null!;

    public MapPointCollection Points { get; set; } = null!;

    public MapPointersPool MapPointers { get; set; } = null!;

    public EnergyController EnergyController { get; set; } = null!;

    /// <summary>
    /// The nullable controls may be left unset: Init, Update and Dispose skip those that are null.
    /// </summary>
    public SceneObject? ConnectionIcon { get; set; }

    public Button? SettingsButton { get; set; }

    public Vesk.Dialogs.Hud.Buttons.StoreButtonController? StoreButton { get; set; }

    public Vesk.Dialogs.Hud.Buttons.CraftButtonController? CraftButton { get; set; }

    /// <summary>The premium-currency counter.</summary>
    public Vesk.Dialogs.Hud.Panels.CurrencyController? Currency { get; set; }

    public MapSceneView SceneView { get; set; } = null!;

    public SceneObject GroundCollider { get; set; } = null!;

    public MapDialogs Dialogs => _dialogs;

    /// <summary>
    /// Throws when no map is loaded, so Init, which binds a signal on it, needs a loaded map.
    /// </summary>
    public IMapMovement Movement => Core.Map?.Movement ?? throw new InvalidOperationException("The map is not loaded");

    public MapPointsController? PointsController => _pointsController;

    public MapPlayerController? PlayerController => _playerController;

    public override void Init()
    {
        // Attaching binds the point dialog's view, so it comes before the taps and signals that
        // can open dialogs.
        SceneView.Attach(new VeskScenePresenter());
        MapCameraDrag.Init();
        MapCameraDrag.SetEnable(true);
        EnergyController.Init();
        Audio.StopBattleSound();
        // The map's music uses the battle sound, so what was playing there is stopped first.
        Audio.PlayBattleSound(MapSounds.Music);
        StartRoutines();
        // Only created here: it receives the movement and the tap handler in ShowSequence, so
        // points do not open their dialog before Show.
        _pointsController = new MapPointsController(Points, MapPointers);
        _playerController = new MapPlayerController(this);
        PlayerView.Attach(_playerController);
        SpeedUpButton.Attach(new SpeedUpButtonPresenter(this));
        BottomPanelView.Attach(new BottomPanelPresenter(this));
        GroundCollider.SetActive(true);
        SettingsButton?.OnClick.AddListener(OnSettingsClicked);
        StoreButton?.Init(null);
        CraftButton?.Init();
        Currency?.Init();
        Popup.StackClearedSignal.Bind(OnStackCleared);
        Movement.MoveStartedSignal.Bind(OnMoveStarted);

        // The player's effects (a meal digesting, a wound healing) keep running on the map.
        if (Core.Player?.Character is { } character)
        {
            _effectsOf = character;
            _effectSystem = new App.Flow.Systems.EffectSystem();
            _effectSystem.Add(character);
            // The system joins the engine with the character already in it. Dispose must take it
            // out again, or the effects would go on running from here after the map is gone.
            QoInjector.Require<GameEngine>().Add(_effectSystem);
        }

        // Set last, so Dispose acts only after an Init that ran to its end.
        _isInitialised = true;
    }

    public override void Show()
    {
        _ = ShowGuarded();
    }

    public override void Dispose()
    {
        if (!_isInitialised)
        {
            return;
        }

        _isInitialised = false;
        if (_effectSystem != null)
        {
            QoInjector.Require<GameEngine>().Remove(_effectSystem);
            if (_effectsOf != null)
            {
                _effectSystem.Remove(_effectsOf);
            }

            _effectSystem = null;
            _effectsOf = null;
        }

        // The loops are retired before the sound stops, so none of them starts a new clip
        // afterwards.
        StopRoutines();
        Audio.StopAllSound();
        Audio.SetListener(null);
        EnergyController.Dispose();
        SettingsButton?.OnClick.RemoveListener(OnSettingsClicked);
        Currency?.Dispose();
        CraftButton?.Dispose();
        StoreButton?.Dispose();
        Popup.StackClearedSignal.Tear(OnStackCleared);
        // Goes through Core.Map instead of Movement, which would throw without a map and cut the
        // teardown short.
        Core.Map?.Movement.MoveStartedSignal.Tear(OnMoveStarted);
        // Hiding the dialogs may clear the popup stack. OnStackCleared is already unbound, so no
        // ruins notice opens on a closing scene.
        Popup.HideAllDialogs();
        SceneView.Detach();
    }

    /// <summary>Queues the switch to the location scene.</summary>
    public void EnterLocation() => Flow.Scene?.SwitchBattle();

    /// <summary>Opens the travel dialog of a point (the points' tap handler).</summary>
    public VeskPresenter? OpenPointDialog(MapPointDescription point, bool canEnter)
    {
        var presenter = new MapPointDialogPresenter(Movement, point, canEnter, _dialogs);
        // The dialog's task is not awaited, so the caller gets the presenter at once, while the
        // dialog may still be opening.
        _ = Popup.ShowDialog(presenter);
        return presenter;
    }

    private void OnSettingsClicked()
    {
        Audio.PlaySound(MapSounds.Click, false);
        _ = _dialogs.ShowSettings();
    }

    protected override void Update()
    {
        // Checked on each update, so the icon appears and goes with the connection without any
        // event.
        ConnectionIcon?.SetActive(!DeviceNetwork.IsReachable());
    }

    protected override void OnDestroy()
    {
        Dispose();
        base.OnDestroy();
    }
}
