using Vesk.Foundation;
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

    /// <summary>Makes a swing that left its queue into a new one; false while it is queued or for another kind of attack.</summary>
    bool TryRestart(Player? player, IEntity? location, CharacterModel? target, WeaponAttackActionDescription attackActionDescription);
}
