using System.Numerics;

namespace Vesk.Models.Characters;

/// <summary>The record of one hit.</summary>
public sealed class HitData
{
    public HitData(int damage, Vector3 position, string? weaponId, int hitState, string? avatarId, string targetName, DamageSource damageSource)
    {
        Set(damage, position, weaponId, hitState, avatarId, targetName, damageSource);
    }

    public int Damage { get; private set; }

    /// <summary>Where the hit came from.</summary>
    public Vector3 Position { get; private set; }

    public string? WeaponId { get; private set; }

    public int HitState { get; private set; }

    /// <summary>The attacker's avatar.</summary>
    public string? AvatarId { get; private set; }

    public string TargetName { get; private set; } = string.Empty;

    public DamageSource DamageSource { get; private set; }

    /// <summary>Writes another hit into this record: a character's last hit is kept in one record, not one per hit.</summary>
    internal void Set(int damage, Vector3 position, string? weaponId, int hitState, string? avatarId, string targetName, DamageSource damageSource)
    {
        Damage = damage;
        Position = position;
        WeaponId = weaponId;
        HitState = hitState;
        AvatarId = avatarId;
        TargetName = targetName;
        DamageSource = damageSource;
    }
}
