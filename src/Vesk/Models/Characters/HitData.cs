using System.Numerics;

namespace Vesk.Models.Characters;

/// <summary>The record of one hit.</summary>
public sealed class HitData
{
    public HitData(int damage, Vector3 position, string? weaponId, int hitState, string? avatarId, string targetName, DamageSource damageSource)
    {
        this.Damage = damage;
        this.Position = position;
        this.WeaponId = weaponId;
        this.HitState = hitState;
        this.AvatarId = avatarId;
        this.TargetName = targetName;
        this.DamageSource = damageSource;
    }

    public int Damage { get; }

    /// <summary>Where the hit came from.</summary>
    public Vector3 Position { get; }

    public string? WeaponId { get; }

    public int HitState { get; }

    /// <summary>The attacker's avatar.</summary>
    public string? AvatarId { get; }

    public string TargetName { get; }

    public DamageSource DamageSource { get; }
}
