/*
 * Shows one weapon attack on the character that makes it. The constructor subscribes to the
 * activity's hit event, the start step takes speed, sound and target from the model, and each hit
 * is passed on to the character. Disposal drops the subscription and a reopen adds it again, so
 * one view can serve several runs of its activity.
 */
using Vesk.Models.Activities;
using Vesk.Models.Equipment;
using Vesk.Play.Characters;
using Vesk.Play.Stage;

namespace Vesk.Play.Activities;

/// <summary>
/// A weapon attack: the weapon in hand and its strike at the attack speed, the swing's sound on start, the
/// hit effect on each hit, and the target marked while the attack runs.
/// </summary>
public sealed class AttackActivityView : CharacterActivityView<IWeaponAttackActivity>
{
    private readonly WeaponAttackActionHandler _onHit;

    public AttackActivityView(BattleController battleController, CharacterController character, IWeaponAttackActivity activity)
        : base(battleController, character, activity)
    {
        _onHit = OnHit;
        Activity.OnHit += _onHit;
    }

    protected override void OnStart()
    {
        var model = Activity.Character;
        var weapon = model.Weapon;
        // A missing stat or an empty hand counts as 1. A stat of 1.2 with a weapon modifier of 0.5
        // gives 0.6, which sets both the swing's animation and the timing of its sound.
        var modifier = model.Stats.TryGet("attack_speed_modifier", out var stat) ? (float)stat.Amount : 1f;
        var attackSpeed = modifier * (weapon?.SpeedModifier ?? 1f);
        PlayAttackSound(weapon, attackSpeed);
        Character.RefreshWeapon();
        Character.AnimatorController?.SetAttackSpeed(attackSpeed);
        Character.AnimatorController?.Attack(Activity.HitState);
        if (Activity.Target is { } target && BattleController.Characters.TryGetValue(target, out var targetController))
        {
            Character.SetTarget(targetController);
        }
    }

    protected override bool Reopens => true;

    /// <summary>
    /// The constructor does not run again for a reopened view, so the subscription dropped on
    /// disposal has to be restored here.
    /// </summary>
    protected override void OnReopen() => Activity.OnHit += _onHit;

    protected override void OnComplete() => Character.SetTarget(null);

    protected override void OnDispose()
    {
        Activity.OnHit -= _onHit;
        Character.SetTarget(null);
    }

    protected override void OnUpdate() => Character.UpdateSpeed();

    private void OnHit(bool critical, bool blankShot) => Character.TargetHit(blankShot);

    private void PlayAttackSound(WeaponDescription? weapon, float attackSpeed)
    {
        if (weapon == null || !Refs.Weapons.TryGetValue(weapon.Id, out var found) || found is not WeaponDescription record)
        {
            return;
        }

        var view = record.View;
        // In this state a rechargeable weapon plays its recharge sound only, with or without a
        // target.
        if (Activity.HitState == 2 && record.IsRechargeable)
        {
            Character.PlaySound(view.RechargeSound);
        }
        else if (Activity.Target != null)
        {
            // Weapons listing no sounds stay silent rather than fail the attack.
            if (view.HitSounds.Count > 0)
            {
                // An index past the list repeats the last sound: state 5 with three sounds plays
                // index 2.
                var index = Math.Min(Activity.CurrentIndexState, view.HitSounds.Count - 1);
                // A faster attack brings the peak forward: a damage time of 0.6 at speed 1.5 gives
                // 0.4. A speed of zero or less gives 0, which avoids the division.
                Character.PlaySoundPeak(view.HitSounds[index], attackSpeed > 0 ? record.AttackDamageTime / attackSpeed : 0);
            }
        }
        else if (view.HitEmptySounds.Count > 0)
        {
            Character.PlaySound(view.HitEmptySounds[Math.Min(Activity.CurrentIndexState, view.HitEmptySounds.Count - 1)]);
        }
    }
}
