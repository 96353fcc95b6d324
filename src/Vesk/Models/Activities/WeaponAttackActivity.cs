/*
 * Runs a weapon swing as a timed activity. Construction and TryRestart only aim it; the first
 * Update calls InternalInit, which reads the weapon, picks a hit state, scales the timings and
 * decides on a recharge or a certain miss. Later updates hold the attacker still, call Strike once
 * at the damage time and complete at the ending time, while a recharge just waits and clears the
 * attack count. Subclasses change what a hit does by overriding HitBehaviour and HitOverBehaviour.
 */
using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Equipment;
using Vesk.Models.Inventories;
using Vesk.Models.Progression;

namespace Vesk.Models.Activities;

/// <summary>
/// One swing of a weapon: the attacker turns to its target, the hit lands at the weapon's damage
/// moment (scaled by the attack speed), and the swing ends at the ending time counted from the hit.
/// A rechargeable weapon whose hits are used up makes the swing a recharge pause instead.
/// </summary>
public abstract partial class WeaponAttackActivity<T> : CharacterActivity, IWeaponAttackActivity
    where T : WeaponAttackActionDescription
{
    public const string Key = "simple_attack";

    private T _attackActionDescription;
    private AvatarDescription? _avatarDescription;
    private Player? _player;
    private IEntity? _location;
    private bool _isPlayer;
    /// <summary>
    /// Counted from the first Update until the strike, and from the planned hit moment after it,
    /// because Strike subtracts _attackDamageTime.
    /// </summary>
    private double _elapsedTime;
    private float _attackDamageTime;
    private float _attackEndingTime;
    private float _rechargingSpeed;
    private bool _damaged;
    private bool _follow;
    private bool _inited;
    /// <summary>
    /// Fixed when the swing starts, so a target that steps into range before the damage time is
    /// still missed.
    /// </summary>
    private bool _willMiss;
    private bool _isRecharge;
    /// <summary>
    /// Null until the first Update, and kept for the whole swing, so a weapon that breaks on the
    /// hit still deals its damage.
    /// </summary>
    private WeaponDescription? _weaponDescription;
    private DurabilityInventoryStack? _weaponStack;

    protected WeaponAttackActivity(CharacterModel character, Player? player, IEntity? location, CharacterModel? target, T attackActionDescription)
        : base(Key, character)
    {
        _attackActionDescription = attackActionDescription;
        Aim(player, location, target, attackActionDescription);
    }

    public event WeaponAttackActionHandler? OnHit;

    public WeaponDescription? Weapon => _weaponDescription;

    public T AttackActionDescription => _attackActionDescription;

    public int HitState { get; private set; }

    public int CurrentIndexState { get; private set; }

    public CharacterModel? Target { get; private set; }

    public float AttackDamageTime => _attackDamageTime;

    public float AttackEndingTime => _attackEndingTime;

    public bool IsRecharge => _isRecharge;

    public bool WillMiss => _willMiss;

    public IEntity? Location => _location;

    public override void Init()
    {
    }

    /// <summary>
    /// Makes a swing that left its queue into a new one at the given target, as if just built with these arguments:
    /// a creature biting again reuses its last bite. False (and nothing changed) while it is still queued or the
    /// attack is not of this activity's kind.
    /// </summary>
    public bool TryRestart(Player? player, IEntity? location, CharacterModel? target, WeaponAttackActionDescription attackActionDescription)
    {
        // Both tests come before any change, so a refused restart leaves the running swing as it
        // was.
        if (!CanRenew || attackActionDescription is not T description)
        {
            return false;
        }

        Renew();
        // Drops the listeners of the previous swing; whoever wants this one's hit has to subscribe
        // again after the restart.
        OnHit = null;
        _elapsedTime = 0;
        _attackDamageTime = 0;
        _attackEndingTime = 0;
        _rechargingSpeed = 0;
        _damaged = false;
        _follow = false;
        // Makes the next Update run InternalInit again, which refills the weapon, hit state and
        // timings cleared here.
        _inited = false;
        _willMiss = false;
        _isRecharge = false;
        _weaponDescription = null;
        _weaponStack = null;
        HitState = 0;
        CurrentIndexState = 0;
        Aim(player, location, target, description);
        return true;
    }

    public override void Update(double deltaTime)
    {
        // Set up here and not in Init, so the weapon, attack speed and distance are those of the
        // moment the swing begins to run, not of the moment it was queued.
        if (!_inited)
        {
            _inited = true;
            InternalInit();
        }

        var attacker = Character;
        _elapsedTime += deltaTime;
        attacker.ChangeSpeed(0);
        if (_follow && Target != null)
        {
            attacker.SetRotation(GroundMath.Facing(attacker.Position, Target.Position));
        }

        // A recharge returns before the strike check, so it deals no damage and raises no OnHit;
        // clearing the count lets the next swing strike again.
        if (_isRecharge)
        {
            if (_elapsedTime >= _rechargingSpeed)
            {
                attacker.ClearAttackCount();
                OnCompleted();
            }

            return;
        }

        if (!_damaged && _elapsedTime >= _attackDamageTime)
        {
            Strike(attacker);
        }

        // Tested after the strike in the same call, so one long step can do both: with a damage
        // time of 0.3 and an ending time of 0.4, a step of 0.8 strikes, leaves 0.5 and completes.
        if (_damaged && _elapsedTime >= _attackEndingTime)
        {
            OnCompleted();
        }
    }

    public void CallHit(bool critical, bool blankShot) => OnHit?.Invoke(critical, blankShot);

    /// <summary>The weapon's damage reduced by the target's armour (b = armour x 0.006 keeps 1 / (b + 1)), in single precision.</summary>
    public int CalculateDamage(CharacterModel target, float criticalModifier)
    {
        // The armor stat is required, and a target without it throws.
        var armor = (target.Stats["armor"] ?? throw new KeyNotFoundException("armor")).Amount;
        var b = (float)armor * 0.006f;
        // With 100 armour b is 0.6, so 1 - 0.6 / 1.6 = 0.625 of the damage remains: a weapon of 20
        // gives 12.5, which the cast cuts to 12. Before the first Update no weapon is set and the
        // result is 0.
        var damage = (_weaponDescription?.Damage ?? 0) * (1f - (b / (b + 1f))) * criticalModifier;
        return (int)damage;
    }

    /// <summary>
    /// Target may be used without a check because Strike calls this only after finding one; an
    /// override called from elsewhere would have to keep that rule.
    /// </summary>
    protected virtual void HitBehaviour(System.Numerics.Vector3 position, WeaponDescription weapon, int hitState, float criticalModifier) =>
        HitTargetBehaviour(Target!, position, weapon, hitState, criticalModifier);

    protected virtual void HitOverBehaviour() => HitOverTargetBehaviour(Target);

    private void Aim(Player? player, IEntity? location, CharacterModel? target, T attackActionDescription)
    {
        var character = Character;
        _player = player;
        _location = location;
        Target = target;
        _attackActionDescription = attackActionDescription;
        // Decides whether the swing can be critical, can miss by distance and reports kills. A
        // given player is compared by its own character; without one the core's player character
        // is used.
        _isPlayer = player != null ? ReferenceEquals(character, player.Character) : ReferenceEquals(character, Core?.PlayerCharacter);
        _avatarDescription = character.Avatar;
    }

    private void InternalInit()
    {
        var attacker = Character;
        _weaponDescription = attacker.Weapon;
        var weapon = _weaponDescription ?? throw new InvalidOperationException($"{attacker.Id} has no weapon to swing");
        CurrentIndexState = GlobalRandom.Range(0, weapon.HitStates.Count - 1);
        // CurrentIndexState keeps the index picked here even when a recharge replaces HitState
        // below.
        HitState = weapon.HitStates[CurrentIndexState];
        // May be null, for instance when the default weapon is swung with nothing worn; WearWeapon
        // then has nothing to wear down.
        _weaponStack = attacker.Equip.FirstStack<DurabilityInventoryStack>("weapon");
        // With a RechargeCount of 3, three strikes go through and the fourth swing becomes the
        // pause.
        if (weapon.IsRechargeable && attacker.CountHit >= weapon.RechargeCount)
        {
            _isRecharge = true;
            HitState = RechargeHitState.Recharge;
        }

        var speed = attacker.AttackSpeed;
        // Dividing by the speed shortens all three times alike: at speed 2 a damage time of 0.6
        // becomes 0.3.
        _attackDamageTime = weapon.AttackDamageTime / speed;
        _attackEndingTime = weapon.AttackEndingTime / speed;
        _rechargingSpeed = weapon.RechargingTime / speed;
        _follow = true;
        // Range is checked for the player only; other attackers hit at whatever distance their
        // target has reached.
        if (_isPlayer && Target != null && System.Numerics.Vector3.Distance(attacker.Position, Target.Position) > weapon.AttackRange)
        {
            _willMiss = true;
        }
    }

    private static IProgressAnalytics? Analytics => GameStateAccess.Analytics;

    private static IActivityWorld? World => ActivityWorld.Current;
}
