using Vesk.Models.Characters;
using Vesk.Models.Equipment;

namespace Vesk.Models.Activities;

public interface IWeaponAttackActivity : ICharacterActivity
{
    event WeaponAttackActionHandler? OnHit;

    WeaponDescription? Weapon { get; }

    int HitState { get; }

    int CurrentIndexState { get; }

    CharacterModel? Target { get; }
}
