/*
 * Ties the controller to a character model and swaps activity views as the model's action queue
 * changes. Init stores the model, battle controller and avatar view first, because the handlers
 * and views it sets up afterwards read them. It then subscribes to the model and also applies the
 * present position, rotation, speed, weapon and stealth itself, rather than waiting for a change.
 * ActionsOnChanged only selects the current view; Tick starts, updates and drops it. Dispose
 * undoes the subscriptions made here.
 */
using Vesk.Content.Factories;
using Vesk.Foundation;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.Play.Activities;
using Vesk.Play.Stage;
using Vesk.Play.Targeting;
using Vesk.Location.Targets;

namespace Vesk.Play.Characters;

public partial class CharacterController
{
    /// <summary>
    /// The delegates bound to the model's signals are kept so that Dispose can tear the very same
    /// instances; each stays null until Init binds it.
    /// </summary>
    private Action<double, double>? _onHealthChanged;
    private Action? _onInventoryChanged;
    private Action<HitData>? _onHit;
    private Action? _onMaxSpeedChanged;
    private Action<double, double>? _onStealthChanged;

    public virtual void Init(BattleController battleController, CharacterModel model)
    {
        Model = model;
        _battleController = battleController;
        // A controller already set on the container is kept.
        CharacterContainer.Controller ??= this;
        // Without References there is no model view, and so no weapon cell to watch further down.
        ModelView = References != null ? new CharacterModelView(model) : null;
        _avatarViewDescription = (model.Avatar ?? throw new InvalidOperationException($"Character '{model.Id}' has no avatar")).View;
        _isHome = battleController.IsHome;

        // The cast requires the model's default action to be an IdleAction; any other type throws
        // here.
        _idleActivityView = new IdleActivityView(battleController, this, (IdleAction)model.Actions.DefaultAction);
        AnimatorController?.Init();

        CharacterContainer.UseMarckController.Init(this);
        UseTargetChecker = new TargetCheckerController<IUseTargetController>(battleController.UseTargetController, model, CharacterContainer.UseMarckController);
        CharacterContainer.EnemyMarckController.Init(this);
        EnemyTargetChecker = new TargetCheckerController<IEnemyTargetController>(battleController.EnemyTargetController, model, CharacterContainer.EnemyMarckController);

        _health = model.Stats["health"];
        _onHealthChanged = OnHealthChanged;
        _health?.AmountChangedSignal.Bind(_onHealthChanged);

        model.OnSpeech += OnSpeech;
        model.OnChangePosition += OnChangePosition;
        model.OnChangeRotation += OnChangeRotation;
        model.Actions.Changed += ActionsOnChanged;
        _onInventoryChanged = OnInventoryChanged;
        model.Inventories.ChangedSignal.Bind(_onInventoryChanged);
        _onHit = OnHit;
        model.HitSignal.Bind(_onHit);
        _onMaxSpeedChanged = UpdateSpeed;
        model.MaxSpeedChangedSignal.Bind(_onMaxSpeedChanged);
        UpdateSpeed();

        // The same position is passed as old and new, so the displacement is zero and the agent is
        // not stepped, and no border crossing can be seen. The call still places the root and sets
        // the floor state; the agent is warped below.
        OnChangePosition(model.Position, model.Position, true);
        OnChangeRotation(model.Rotation);
        // Skips the smoothing, so the character starts out facing the model's way instead of
        // turning there from identity. Clearing the settled flag makes the next AfterFrame work
        // the turn out afresh.
        _currentRotation = _targetRotation;
        _turnSettled = false;
        CharacterContainer.Transfrom.LocalRotation = _currentRotation;
        CharacterContainer.Agent?.Warp(model.Position);

        if (ModelView != null && ModelView.Equip.TryGetValue("weapon", out var weaponCell))
        {
            _weaponCell = weaponCell;
            weaponCell.StackAdded += OnWeaponAdded;
            weaponCell.StackRemoved += OnWeaponRemoved;
            // A stack that is in the cell already is listened to here, since the handlers above
            // serve later changes.
            ListenDurability(weaponCell.Stack);
        }

        RefreshWeapon();

        CharacterContainer.DoorTriggerController?.Init(this);
        CharacterContainer.MiniMapIconLive?.SetActive(!model.IsDead);
        CharacterContainer.MiniMapIconLoot?.SetActive(false);
        CharacterContainer.MiniMapIconTombstone?.SetActive(false);
        if (CharacterContainer.TextName != null)
        {
            CharacterContainer.TextName.Text = model.Name;
        }

        if (!model.IsDead)
        {
            StartIdleSound();
        }

        // A missing health stat counts as 1, so such a character starts alive. Passing true for
        // isFirst leaves out the death sound and the choice of a death view.
        if ((_health?.Amount ?? 1) <= 0)
        {
            Kill(-CharacterContainer.Transfrom.Forward, null, 0, true);
        }

        InitStealth();
        // Runs after the possible Kill, so IsDead is settled: a living character gets its icon
        // hidden, a corpse with items gets it shown.
        UpdateLootIcon(IsDead && !model.IsInventoryEmpty());
    }

    /// <summary>The view of a new head of the queue: the idle view for the default action, else the registered one.</summary>
    protected void ActionsOnChanged(EntityActions actions, ICharacterActivity action)
    {
        // The idle view is a single instance used again each time the default action returns, so
        // it is disposed on leaving but not remembered for reopening.
        var left = _currentActivityView;
        left?.Dispose();
        if (left != null && !ReferenceEquals(left, _idleActivityView))
        {
            _lastActivityView = left;
        }

        if (ReferenceEquals(action, actions.DefaultAction))
        {
            _currentActivityView = _idleActivityView;
            return;
        }

        // A creature's next bite is its last one run again: the view that showed it shows it again.
        if (_lastActivityView != null && _lastActivityView.TryReopen(action))
        {
            _currentActivityView = _lastActivityView;
            // Cleared because the view is now the current one; it is remembered again when it
            // leaves the head of the queue. If reopening fails, the field keeps its view.
            _lastActivityView = null;
            return;
        }

        // Activities whose own views the game does not register yet are shown by the stand-in, so a creature's
        // attack or a chest's unlocking plays its action instead of failing the scene.
        _currentActivityView = FactoryManager.Factory.KeysOf(typeof(IActivityView)).Contains(action.Type)
            ? FactoryManager.Factory.Build<IActivityView>(action.Type, _battleController, this, action)
            : new ActivityStandInView(_battleController, this, action);
    }

    /// <summary>
    /// Both stats are optional, and a missing one is left unbound. They share one handler, because
    /// stealth and poison both affect speed and the animator's modes.
    /// </summary>
    private void InitStealth()
    {
        _onStealthChanged = OnStealthChanged;
        if (Model.Stats.TryGet("stealth_mode", out var stealth))
        {
            _stealth = stealth;
            stealth.AmountChangedSignal.Bind(_onStealthChanged);
        }

        if (Model.Stats.TryGet("poison", out var poison))
        {
            _poison = poison;
            poison.AmountChangedSignal.Bind(_onStealthChanged);
        }

        // The handler ignores its two arguments and reads the model, so zeros are enough to set
        // the starting state.
        OnStealthChanged(0, 0);
    }

    private void OnStealthChanged(double oldValue, double newValue)
    {
        // Stealth and poison scale the speed modifier, so the relative speed has to be worked out
        // again along with the modes.
        UpdateSpeed();
        AnimatorController?.SetSickMode(Model.IsSick);
        AnimatorController?.SetSneakMode(Model.IsSneaking);
    }

    private void OnSpeech(string text, NotifyHudType type, NotifyHudPriority priority, float duration) =>
        _battleController.ShowSpeech(CharacterContainer.NeckTransform, type, priority, text, duration);

    private void OnHit(HitData hit)
    {
        // A hit that carries no avatar id gets no reaction. The direction passed on runs from the
        // hit towards the character.
        if (!string.IsNullOrEmpty(hit.AvatarId))
        {
            AnimatorController?.StartHitReaction(Model.Position - hit.Position);
        }
    }

    private void OnInventoryChanged()
    {
        // Only a corpse shows loot, so changes to a living character's inventory are ignored.
        if (IsDead)
        {
            UpdateLootIcon(!Model.IsInventoryEmpty());
        }
    }
}
