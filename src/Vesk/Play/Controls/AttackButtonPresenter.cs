/*
 * Turns the player's equipped weapon and current enemy target into state that AttackButtonView
 * draws, and feeds a held button into PlayerAttackController. Attaching looks up the weapon cell
 * and the enemy checker and follows both; three signals then tell the view which part to redraw. A
 * press enters the attack loop, each system tick while held tries an attack on the latest target,
 * and a release, lost interactability or detaching leaves the loop.
 */
using Vesk.App.View;
using Vesk.Foundation;
using Vesk.Models.Inventories;
using Vesk.Play.Stage;
using Vesk.Play.Targeting;

namespace Vesk.Play.Controls;

/// <summary>
/// The attack button's state: the weapon in the player's hand with its wear, whether an enemy is offered,
/// and the held button that drives the attack loop once per frame.
/// </summary>
public sealed class AttackButtonPresenter : VeskPresenter
{
    public const string WeaponTag = "weapon";

    private readonly QoSystem _system;
    private readonly QoSignalEmitter _weaponChangedSignal = new(true);
    private readonly QoSignalEmitter _weaponDurabilityChangedSignal = new(true);
    private readonly QoSignalEmitter _attackTargetChangedSignal = new(true);
    private readonly PlayerAttackController _attackController;
    private readonly BattleController _battleController;
    /// <summary>
    /// Kept in a field so that the same delegate is added on attach and removed on detach.
    /// </summary>
    private readonly Action<IEnemyTargetController?> _onTargetChanged;
    private readonly Action<DurabilityInventoryStack, int, int> _onDurabilityChanged;
    private IInventoryCell? _weaponCell;
    private DurabilityInventoryStack? _weaponStack;
    private InventoryStackView? _weaponStackView;
    private bool _isAttackPressed;
    private TargetCheckerController<IEnemyTargetController>? _targetCheckerController;
    private IEnemyTargetController? _currentTarget;

    public AttackButtonPresenter(PlayerAttackController attackController, BattleController battleController)
    {
        _system = QoInjector.Require<QoSystem>();
        _attackController = attackController;
        _battleController = battleController;
        _onTargetChanged = OnAttackTargetChanged;
        _onDurabilityChanged = OnWeaponDurabilityChanged;
    }

    public bool IsAttackAvailable { get; private set; }

    public bool IsAttackPressed => _isAttackPressed;

    public IEnemyTargetController? CurrentTarget => _currentTarget;

    public bool IsWeaponVisible => _weaponStackView != null;

    public string? WeaponSpriteId => _weaponStackView?.Icon;

    public bool IsDurabilityVisible => _weaponStack != null;

    /// <summary>
    /// The cast keeps the division from truncating: 30 of 40 gives 0.75, not 0. No stack or a
    /// maximum of zero gives 0.
    /// </summary>
    public float DurabilityRatio => _weaponStack is { } stack && stack.MaxDurability != 0 ? stack.Durability / (float)stack.MaxDurability : 0;

    public QoSignal WeaponChangedSignal => _weaponChangedSignal;

    public QoSignal WeaponDurabilityChangedSignal => _weaponDurabilityChangedSignal;

    public QoSignal AttackTargetChangedSignal => _attackTargetChangedSignal;

    public void OnAttackPressed()
    {
        if (!_attackController.IsInteractable)
        {
            return;
        }

        _isAttackPressed = true;
        _attackController.EnterAttackLoop();
    }

    /// <summary>
    /// Also reached from OnTick and OnDetached, so it leaves the loop whether or not the button was
    /// held.
    /// </summary>
    public void OnAttackReleased()
    {
        _attackController.LeaveAttackLoop();
        _isAttackPressed = false;
    }

    protected override void OnAttached()
    {
        var player = _battleController.ActivityPlayer();
        // Only the first equipment inventory is searched; without a tagged cell the weapon is not
        // followed and the target part still works.
        _weaponCell = player.Equip.Inventories.FirstOrDefault()?.Cells.OfType<TagInventoryCell>().FirstOrDefault(c => c.Tag == WeaponTag);
        if (_weaponCell != null)
        {
            Bind(_weaponCell.ChangedSignal, OnWeaponStackChanged);
        }

        _targetCheckerController = _battleController.Characters[player].EnemyTargetChecker;
        _targetCheckerController.OnVisionChange += _onTargetChanged;
        // Subscribing brings only later changes, so the target already in view is taken over by
        // hand.
        OnAttackTargetChanged(_targetCheckerController.CurrentTarget);
        Bind(_system.TickSignal, OnTick);
    }

    protected override void OnDetached()
    {
        ForgetWeaponStack();
        if (_targetCheckerController != null)
        {
            _targetCheckerController.OnVisionChange -= _onTargetChanged;
            _targetCheckerController = null;
        }

        OnAttackReleased();
    }

    private void OnAttackTargetChanged(IEnemyTargetController? target)
    {
        // Stored before the availability test: a switch between two usable enemies emits nothing,
        // yet the next tick attacks the new one.
        _currentTarget = target;
        var available = target != null && target.CanUse();
        if (available != IsAttackAvailable)
        {
            IsAttackAvailable = available;
            _attackTargetChangedSignal.Emit();
        }
    }

    private void OnWeaponStackChanged()
    {
        // Must run before the field is overwritten, or the old stack would keep its handler and go
        // on signalling wear.
        ForgetWeaponStack();
        // An empty cell or a stack without durability becomes null here, which hides both the
        // weapon icon and the wear bar.
        _weaponStack = _weaponCell?.Stack as DurabilityInventoryStack;
        if (_weaponStack != null)
        {
            Refs.InventoryStackViews.TryGetValue(_weaponStack.Id, out var view);
            _weaponStackView = view as InventoryStackView;
            _weaponStack.DurabilityChanged += _onDurabilityChanged;
        }
        else
        {
            _weaponStackView = null;
        }

        _weaponChangedSignal.Emit();
        _weaponDurabilityChangedSignal.Emit();
    }

    private void ForgetWeaponStack()
    {
        if (_weaponStack != null)
        {
            _weaponStack.DurabilityChanged -= _onDurabilityChanged;
        }
    }

    private void OnWeaponDurabilityChanged(DurabilityInventoryStack stack, int oldValue, int newValue) => _weaponDurabilityChangedSignal.Emit();

    private void OnTick()
    {
        if (!_isAttackPressed)
        {
            return;
        }

        if (_attackController.IsInteractable)
        {
            // The target may be null here; the press is passed on even when no enemy is offered.
            _attackController.TryAttack(_currentTarget);
        }
        else
        {
            // Losing interactability ends the hold, so attacking resumes only after a new press.
            OnAttackReleased();
        }
    }
}
