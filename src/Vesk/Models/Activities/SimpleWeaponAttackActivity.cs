using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Equipment;

namespace Vesk.Models.Activities;

/// <summary>The attack activity of every weapon attack type; built by the factory under "simple".</summary>
public sealed class SimpleWeaponAttackActivity : WeaponAttackActivity<SimpleWeaponAttackActionDescription>
{
    public SimpleWeaponAttackActivity(CharacterModel character, Player? player, IEntity? location, CharacterModel? target, SimpleWeaponAttackActionDescription attackActionDescription)
        : base(character, player, location, target, attackActionDescription)
    {
    }
}
