using System.Numerics;

namespace Vesk.Models.Characters;

/// <summary>The record of one hit.</summary>
public sealed class HitData
{
    public HitData(int damage, Vector3 position, string? weaponId, int hitState, string? avatarId, string targetName, DamageSource damageSource)
    {
        this.damage = damage;
        this.position = position;
        this.weaponId = weaponId;
        this.hitState = hitState;
        this.avatarId = avatarId;
        this.targetName = targetName;
        this.damageSource = damageSource;
    }

    public int damage { get; }

    /// <summary>Where the hit came from.</summary>
    public Vector3 position { get; }

    public string? weaponId { get; }

    public int hitState { get; }

    /// <summary>The attacker's avatar.</summary>
    public string? avatarId { get; }

    public string targetName { get; }

    public DamageSource damageSource { get; }
}
