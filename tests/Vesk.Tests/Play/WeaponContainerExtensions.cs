/*
 * Sets a weapon's attack animation and returns the same container, so calls can chain.
 */
using Vesk.Play.Animation;

namespace Vesk.Tests.Play;

internal static class WeaponContainerExtensions
{
    public static WeaponContainer With(this WeaponContainer weapon, WeaponAttackAnimation attack)
    {
        weapon.AttackAnimation = attack;
        return weapon;
    }
}
