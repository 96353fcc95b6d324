/*
 * Ties the location HUD to one scene: Init hands the scene controller to the parts present in
 * Container, then subscribes to the interface selection and to the player's health. A selection
 * change runs OnUiSelectionChanged, which calls EnableUi and toggles the build panel; a health
 * change runs OnHealthChanged, which depends on the enabled flag EnableUi last stored. Container
 * must be assigned before Init, EnableUi or Dispose, because they use it without a null check.
 * Dispose drops both subscriptions, then tears the parts down.
 */
using Vesk.App.View;
using Vesk.App.View.Sounds;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Resources;

namespace Vesk.Play.Stage;

/// <summary>
/// The root of the location HUD: sets up its parts with the scene, swaps the play HUD for the build
/// panel when the interface mode changes, flashes the damage vignette when the player is hurt at a
/// dangerous moment, and passes notices on to the status bar.
/// </summary>
public class BattleUiController : ControllerBase, IUIController
{
    public const string BuilderOpenSound = Sound.BuilderOpen;

    /// <summary>Below this share of its maximum the player's health flashes the vignette on every loss (0.2 in single precision).</summary>
    public const double DangerRatio = 0.2f;

    /// <summary>
    /// Kept in fields so that Dispose detaches the same delegates Init attached.
    /// </summary>
    private readonly Action<double, double> _onHealthChanged;
    private readonly SelectedHandler<UiState> _onUiSelectionChanged;
    private BattleController? _battleController;
    /// <summary>
    /// Written only by EnableUi; outside build mode, OnHealthChanged ignores losses while it is
    /// false.
    /// </summary>
    private bool _isEnabled;
    private LimitedResource? _health;
    private Selection<UiState>? _uiSelection;

    public BattleUiController()
    {
        _onHealthChanged = OnHealthChanged;
        _onUiSelectionChanged = OnUiSelectionChanged;
    }

    public BattleUiContainer Container { get; set; } = null!;

    public bool IsEnabled => _isEnabled;

    /// <summary>
    /// Null-tolerant although Container is declared non-null, so it can be read before Container is
    /// assigned.
    /// </summary>
    public virtual Component? Tooltip => Container?.TooltipController;

    public virtual Canvas? MainCanvas => Container?.MainCanvas;

    public virtual IDamageVignet? DamageVignet => Container?.DamageVignetController;

    public BattleController? BattleController => _battleController;

    public virtual void Init(BattleController battleController)
    {
        _battleController = battleController;
        var c = Container;
        c.DpadController?.Init();
        c.MainUiController?.Init(battleController);
        c.InventoryUiController?.Init(battleController);
        c.BuilderUiController?.Init(battleController);
        c.BuildButtonsController?.Init(battleController);
        c.FollowStats?.Init(battleController);
        if (c.FollowPointer != null && c.MainCanvas != null && c.MainCamera != null)
        {
            c.FollowPointer.Init(c.MainCanvas, c.MainCamera);
        }

        // The minimap needs both the location's description and its world transform, so it is
        // skipped when either is missing; a missing player object only passes a null player.
        if (c.MiniMapRenderer != null && battleController.Location is { } location && battleController.LocationController is { } world)
        {
            var player = battleController.PlayerObject?.CharacterContainer.Transfrom;
            c.MiniMapRenderer.Init(location.Description, world.LocationContainer.LocationTransform, player);
        }

        c.SpeechController?.Init(battleController);
        foreach (var part in c.Parts)
        {
            part.Init(battleController);
        }

        // Subscribed after the parts are set up, so a mode change handled here finds them
        // initialised.
        _uiSelection = battleController.BattleUiModelView.UiSelection;
        _uiSelection.Selected += _onUiSelectionChanged;
        // Null without a player or when the stat is of another type; the binding is then skipped.
        _health = battleController.PlayerCharacter?.Stats["health"] as LimitedResource;
        _health?.AmountChangedSignal.Bind(_onHealthChanged);
    }

    /// <summary>
    /// Switches the play HUD only: the build panel is left to OnUiSelectionChanged, so a caller
    /// that uses this directly hides the HUD without opening the panel.
    /// </summary>
    public virtual void EnableUi(bool state)
    {
        _isEnabled = state;
        var c = Container;
        if (c.DpadController is { } dpad)
        {
            dpad.SceneObject.SetActive(state);
            dpad.SetEnabled(state);
        }

        c.MainUiRoot?.SetActive(state);
        if (c.MiniMapRenderer != null)
        {
            c.MiniMapRenderer.FollowCharacter = state;
        }
    }

    public virtual void FollowNotify(string text, NotifyHudType type, bool isLimited) => Container.FollowStats?.Notify(text, type, isLimited);

    /// <summary>
    /// Both subscriptions go first, so no mode or health change can reach a part that is already
    /// torn down. Nulling the fields makes a repeated call skip the detaching, though the parts'
    /// Dispose would run again.
    /// </summary>
    public override void Dispose()
    {
        _health?.AmountChangedSignal.Tear(_onHealthChanged);
        _health = null;
        if (_uiSelection != null)
        {
            _uiSelection.Selected -= _onUiSelectionChanged;
            _uiSelection = null;
        }

        var c = Container;
        for (var i = c.Parts.Count - 1; i >= 0; i--)
        {
            c.Parts[i].Dispose();
        }

        c.InventoryUiController?.Dispose();
        c.SpeechController?.Dispose();
        c.FollowPointer?.Dispose();
        c.FollowStats?.Dispose();
        c.BuildButtonsController?.Dispose();
        c.BuilderUiController?.Dispose();
        c.MainUiController?.Dispose();
        c.DpadController?.Dispose();
    }

    /// <summary>The player lost health: the vignette flashes in build mode, over any dialog, or when little health is left.</summary>
    public void OnHealthChanged(double oldAmount, double newAmount)
    {
        // Written as a negation so that a gain, an unchanged amount and a NaN all stop here.
        if (!(newAmount < oldAmount))
        {
            return;
        }

        var vignette = DamageVignet;
        // Must come before the enabled check: build mode turns the play HUD off through
        // EnableUi(false), so the other order would silence the vignette there.
        if (_battleController?.BuilderController is { BuilderMode: true })
        {
            vignette?.Show();
            return;
        }

        if (!_isEnabled)
        {
            return;
        }

        if (_battleController?.IsAnyPopup == true)
        {
            vignette?.Show();
            return;
        }

        // Uses the resource's current amount, not newAmount, and the Maximum test keeps a zero
        // maximum out of the division. With a maximum of 100, 19 left gives 0.19 and flashes,
        // while 25 gives 0.25 and does not.
        if (_health is { } health && health.Maximum > 0 && health.Amount / health.Maximum < DangerRatio)
        {
            vignette?.Show();
        }
    }

    public void OnUiSelectionChanged(Selection<UiState> selection, UiState? oldItem, UiState? newItem)
    {
        // Anything but the Main instance counts as build mode here, including a null newItem when
        // the selection is cleared.
        var main = ReferenceEquals(newItem, UiState.Main);
        _battleController?.PlayerObject?.UseTargetChecker?.SetEnabled(main);
        EnableUi(main);
        if (!main)
        {
            QoInjector.Inject<SoundManager>(false)?.PlaySound(BuilderOpenSound, false);
            Container.AutoUseButton?.SetButtonActive(false);
        }

        Container.BuilderUiController?.Enable(!main);
    }

    protected override void Update() => Container?.DpadController?.CallUpdate();
}
