/*
 * Resolves the moment a swing lands. Strike decides between a real hit and a blank one, wears the
 * weapon, passes the damage on through HitBehaviour and HitOverBehaviour, and then tells the
 * attacker's scripts and the OnHit listeners. It relies on the weapon, stack, hit state and miss
 * flag that InternalInit has set, and it moves the swing's clock so that Update can time the
 * ending from the hit.
 */
using System.Numerics;
using Vesk.Content.Scripts;
using Vesk.Models.Characters;
using Vesk.Models.Equipment;
using Vesk.Models.Inventories;
using Vesk.Models.Items;

namespace Vesk.Models.Activities;

public abstract partial class WeaponAttackActivity<T>
{
    private readonly List<DurabilityInventoryStack> _armour = [];

    private void Strike(CharacterModel attacker)
    {
        var weapon = _weaponDescription!;
        var critical = false;
        var blankShot = true;
        var target = Target;
        // A blank shot results from no target, a wall between the two, a miss decided at the
        // start, or a target whose health is 0 or absent. Without a current world no wall is
        // assumed, since null != true holds.
        if (target != null
            && World?.IsWallOnTheWay(target.Position, attacker.Position) != true
            && !_willMiss
            && (target.Stats["health"]?.Amount ?? 0) > 0)
        {
            WearWeapon(attacker, weapon);
            var criticalModifier = 1f;
            if (_isPlayer)
            {
                // Only a player's swing evaluates the script; others keep 1. A result of 1.5 is
                // critical and multiplies the damage, while exactly 1 is an ordinary hit.
                criticalModifier = (float)weapon.CriticalModifier.Eval(new ScriptContext(attacker, target));
                critical = criticalModifier > 1f;
            }

            HitBehaviour(attacker.Position, weapon, HitState, criticalModifier);
            HitOverBehaviour();
            // Only a landed hit stops the turning; after a blank shot the attacker keeps facing
            // its target until the swing ends.
            _follow = false;
            blankShot = false;
        }

        attacker.DispatchEvent("attack");
        if (weapon.IsRechargeable)
        {
            // Blank shots count towards the recharge as well.
            attacker.AddAttackCount();
        }

        CallHit(critical, blankShot);
        _damaged = true;
        // Restarts the clock at the planned hit and keeps the overshoot: 0.45 elapsed with a
        // damage time of 0.4 leaves 0.05 towards the ending time.
        _elapsedTime -= _attackDamageTime;
    }

    /// <summary>Wears the swung weapon; a broken one leaves the hand and the quick-slot weapon takes its place.</summary>
    private void WearWeapon(CharacterModel attacker, WeaponDescription weapon)
    {
        if (_weaponStack == null)
        {
            return;
        }

        _weaponStack.ChangeDurability(-weapon.DurabilityPrice);
        if (_weaponStack.Durability != 0 || !_weaponStack.Brokeable)
        {
            return;
        }

        attacker.Equip.RemoveStack(_weaponStack);
        var quick = attacker.Equip.FirstStack<IInventoryStack>("quick");
        if (quick != null && quick.Tags.Contains("weapon"))
        {
            attacker.Equip.RemoveStack(quick);
            attacker.Equip.AddStack(quick);
        }
    }

    protected void HitTargetBehaviour(CharacterModel target, Vector3 position, WeaponDescription weapon, int hitState, float criticalModifier)
    {
        // Worked out before the armour loop, so the wear this hit causes does not weaken the
        // protection against it.
        var damage = CalculateDamage(target, criticalModifier);
        target.Hit(damage, position, DamageSource.MOB, weapon, hitState, _avatarDescription, Character.Name);
        target.DispatchEvent("damage");
        // Taken first: a broken piece leaves the equipment while the rest are worn down.
        _armour.Clear();
        target.Equip.CollectStacks("armor", _armour);
        foreach (var armour in _armour)
        {
            var item = References.Items.Get<EquipItemDescription>(armour.Id)!;
            armour.ChangeDurability(-item.DurabilityPrice);
            if (armour.Durability == 0 && armour.Brokeable)
            {
                target.Equip.RemoveStack(armour);
            }
        }

        _armour.Clear();
    }

    protected void HitOverTargetBehaviour(CharacterModel? target)
    {
        // Must run after the damage is dealt, because IsDead reads the health that Hit has just
        // lowered.
        if (target != null && target.IsDead && _isPlayer)
        {
            target.DispatchEvent("kill");
            Analytics?.TrackMobKill(target.Avatar?.Id ?? string.Empty);
        }
    }

    private static Vesk.Content.References References => Vesk.Foundation.QoInjector.Require<Vesk.Content.References>();
}
