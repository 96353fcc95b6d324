/*
 * Runs the auto-use button, which plays the character by itself while switched on. CallUpdate is
 * the driver: once the character's queue is empty and no activity of the button is pending, it
 * tries TryAttack first and Gather second. Each queued activity is stored in _currentAction and
 * reports back through Completed, which queues the next step or clears the field. OnActionChanged
 * compares the queue's head with that field to notice foreign activities. Init must come first,
 * and Dispose detaches the handlers it attached.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Content.Factories;
using Vesk.Engine.Navigation;
using Vesk.Location.Objects;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Models.Nodes;
using Vesk.Models.Resources;
using Vesk.Play.Characters;
using Vesk.Play.Stage;
using Vesk.Play.Targeting;

namespace Vesk.Dialogs.Hud.Buttons;

/// <summary>
/// The auto-use button: while on, the character fights what it sees and otherwise walks to the nearest
/// resource node it can gather, one activity at a time. Anything else taking over the character's queue
/// (the stick, sneaking, sickness, build mode) switches it off.
/// </summary>
public sealed partial class AutoUseController : ControllerBase, IAutoUseButton
{
    public const string StealthStat = "stealth_mode";
    public const string PoisonStat = "poison";
    public const string FriendlyTag = "friendly";
    public const string IdleType = "idle";
    public const string NoResourcesTerm = "ui.notify.no_resources";
    public const string ToolRequiredTerm = "ui.notify.tool_required";
    public const string InventoryFullTerm = "ui.notify.inventory_full";

    private readonly List<MineModel> _ignoreResource = [];
    private BattleController? _battleController;
    private ILocationHudScene? _scene;
    /// <summary>
    /// The result of the latest search, or null; CallUpdate watches it to hide the marker once the
    /// node can no longer be used.
    /// </summary>
    private LocationMineController? _mineController;
    private ICharacterActivity? _currentAction;
    private CharacterController? _playerCharacter;
    private CharacterModel? _characterModel;
    private INavigationAgent? _navMeshAgent;
    private TargetCheckerController<IEnemyTargetController>? _targetCheckerController;
    private EntityActions? _actions;
    /// <summary>
    /// The enemy whose follow ended without success. TryAttack does not follow it again until some
    /// attack has been queued.
    /// </summary>
    private CharacterModel? _lastTarget;
    private IResource? _stealthModeResource;
    private IResource? _poisonResource;

    public AutoUseContainer Container { get; set; } = null!;

    /// <summary>On: the characters' attack test and the target finders read it.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The activity the button queued and waits for, or none.</summary>
    public ICharacterActivity? CurrentAction => _currentAction;

    /// <summary>The nodes skipped by the next searches because no path reached them.</summary>
    public IReadOnlyList<MineModel> IgnoredResources => _ignoreResource;

    /// <summary>
    /// Needs a player character in the battle and throws without one. It subscribes without first
    /// detaching, so Dispose must run between two calls or the handlers run twice.
    /// </summary>
    public void Init(BattleController battleController, ILocationHudScene scene)
    {
        ArgumentNullException.ThrowIfNull(battleController);
        ArgumentNullException.ThrowIfNull(scene);
        _battleController = battleController;
        _scene = scene;
        _characterModel = battleController.PlayerCharacter ?? throw new InvalidOperationException("The scene has no player character");
        _playerCharacter = battleController.Characters[_characterModel];
        _navMeshAgent = battleController.GetNavMeshAgent(_characterModel);
        _actions = _characterModel.Actions;
        _actions.Changed += OnActionChanged;
        _targetCheckerController = _playerCharacter.EnemyTargetChecker;
        Container.Root.SetActive(true);
        scene.UiSelection.Selected += OnUiSelected;
        // Both stats are optional: a character without one leaves the field null, and nothing is
        // bound for it here or torn down in Dispose.
        _stealthModeResource = _characterModel.Stats.TryGet(StealthStat, out var stealth) ? stealth : null;
        _poisonResource = _characterModel.Stats.TryGet(PoisonStat, out var poison) ? poison : null;
        _stealthModeResource?.AmountChangedSignal.Bind(OnStealthChanged);
        _poisonResource?.AmountChangedSignal.Bind(OnPoisonChanged);
        Container.Press.Released += OnReleased;
        IsActive = false;
        ShowIcons();
    }

    /// <summary>
    /// The null tests let it run before Init has stored a scene or queue. Clearing _actions
    /// afterwards also makes CallUpdate return at once.
    /// </summary>
    public override void Dispose()
    {
        if (_scene != null)
        {
            _scene.UiSelection.Selected -= OnUiSelected;
        }

        if (_actions != null)
        {
            _actions.Changed -= OnActionChanged;
        }

        _stealthModeResource?.AmountChangedSignal.Tear(OnStealthChanged);
        _poisonResource?.AmountChangedSignal.Tear(OnPoisonChanged);
        Container.Press.Released -= OnReleased;
        _scene = null;
        _actions = null;
        _stealthModeResource = null;
        _poisonResource = null;
        _currentAction = null;
        _mineController = null;
    }

    public void SetButtonActive(bool active)
    {
        // Cleared even when the state does not change, so any request, such as a repeated
        // switch-off, lets skipped nodes be searched again.
        _ignoreResource.Clear();
        if (active == IsActive)
        {
            return;
        }

        IsActive = active;
        if (_battleController != null)
        {
            // The battle controller keeps its own copy of the flag, so both must change together;
            // set IsActive through this method.
            _battleController.IsAutoUseActive = active;
        }

        ShowIcons();
        if (active)
        {
            // Auto-use and sneaking exclude each other: switching on ends stealth here, and
            // OnStealthChanged switches the button off when stealth begins.
            _playerCharacter?.SetStealthState(false);
            _playerCharacter?.UseTargetChecker.SetActiveVisual(false);
        }
        else
        {
            _battleController?.UseTargetController.StopFollow();
            _playerCharacter?.UseTargetChecker.SetActiveVisual(true);
        }
    }

    /// <summary>One frame of the button (the HUD root calls it).</summary>
    public void CallUpdate()
    {
        if (!IsActive || _actions == null || _battleController == null)
        {
            return;
        }

        // Both tests are needed: the field covers an activity of the button still awaited, the
        // queue covers activities put there by others.
        if (_currentAction == null && _actions.IsEmpty)
        {
            _battleController.UseTargetController.Hide();
            // Fighting goes before gathering; Gather runs when no attack or follow was queued.
            if (!TryAttack())
            {
                Gather();
            }
        }

        // Checked on every update while on, so the marker goes away even during a walk if the node
        // stops being usable. The walk itself is not cancelled here.
        if (_mineController != null && !_mineController.CanUse())
        {
            _battleController.UseTargetController.Hide();
        }
    }

    private void ShowIcons()
    {
        Container.ActiveIcon.SetActive(IsActive);
        Container.InactiveIcon.SetActive(!IsActive);
    }

    private void OnReleased()
    {
        if (!HudButtonServices.MayAct(_characterModel))
        {
            return;
        }

        SetButtonActive(!IsActive);
    }

    private void OnUiSelected(Foundation.Selection<UiState> selection, UiState? oldState, UiState? newState)
    {
        // Any change of the UI state drops the character's queued activities, including those the
        // button did not add.
        _actions?.Clear();
        SetButtonActive(false);
    }

    private void OnStealthChanged(double oldAmount, double newAmount)
    {
        // The stat's fall back to zero is ignored, so leaving stealth does not switch auto-use on
        // again.
        if (newAmount > 0)
        {
            SetButtonActive(false);
        }
    }

    private void OnPoisonChanged(double oldAmount, double newAmount)
    {
        // Sickness decides, not the amount: poison may change without switching the button off as
        // long as the character is not sick.
        if (_characterModel is { IsSick: true })
        {
            SetButtonActive(false);
        }
    }

    private void OnActionChanged(EntityActions queue, ICharacterActivity head)
    {
        // The button's own activity has become the head, which is expected and changes nothing.
        if (ReferenceEquals(head, _currentAction))
        {
            return;
        }

        // Another head means the awaited activity is no longer in charge. An idle head leaves the
        // button on and lets CallUpdate choose again; any other type, such as a move the player
        // started, switches it off.
        _currentAction = null;
        if (head.Type != IdleType)
        {
            SetButtonActive(false);
        }
    }

    /// <summary>The attack step: whether it queued an attack or a follow.</summary>
    private bool TryAttack()
    {
        var target = _targetCheckerController!.CurrentTarget;
        // A target that cannot be used now is passed over without touching the queue, and
        // gathering gets its turn.
        if (target != null && !target.CanUse())
        {
            return false;
        }

        _actions!.Clear();
        if (target?.CharacterModel is not { } enemy || enemy.HasTag(FriendlyTag))
        {
            return false;
        }

        var weapon = _characterModel!.Weapon;
        // With an attack range of 2, an enemy 1.5 away is attacked at once, while one 5 away has
        // to be followed first.
        if (weapon != null && Vector3.Distance(_characterModel.Position, enemy.Position) <= weapon.AttackRange)
        {
            QueueAttack(enemy);
            return true;
        }

        // Without this test, an enemy that could not be reached would be followed over and over,
        // and gathering would never get its turn.
        if (ReferenceEquals(enemy, _lastTarget))
        {
            return false;
        }

        var follow = new FollowActivity(_characterModel, enemy);
        follow.Init();
        follow.Completed += OnFollowCompleted;
        // Must be set before Add; otherwise OnActionChanged could take the follow for a foreign
        // activity and switch the button off.
        _currentAction = follow;
        _actions.Add(follow);
        return true;
    }

    private void OnFollowCompleted(ICharacterActivity activity)
    {
        var follow = (FollowActivity)activity;
        // A successful follow goes straight on to the attack. A failed one remembers the enemy and
        // clears the action, so the next update can turn to gathering.
        if (follow.Followed)
        {
            QueueAttack(follow.Target);
            return;
        }

        _lastTarget = follow.Target;
        _currentAction = null;
    }

    private void QueueAttack(CharacterModel target)
    {
        _battleController!.UseTargetController.Hide();
        var description = _characterModel!.Weapon!.AttackActionDescription;
        var state = Foundation.QoInjector.Inject<Content.IContentGameState>(false);
        // The weapon's attack description picks the activity type to build, and the arguments
        // after it go to that activity. The location is null when no game state is bound.
        var attack = FactoryManager.Factory.Build<IWeaponAttackActivity>(description.Type, _characterModel, DialogServices.Game.Player, state?.CurrentLocation, target, description);
        attack.Init();
        attack.Completed += OnAttackCompleted;
        _currentAction = attack;
        _actions!.Add(attack);
        // An attack lifts the block on the enemy given up earlier, so it may be followed again.
        _lastTarget = null;
    }

    private void OnAttackCompleted(ICharacterActivity activity)
    {
        // A late completion must not erase a newer activity that has since taken the field.
        if (ReferenceEquals(activity, _currentAction))
        {
            _currentAction = null;
        }
    }
}
