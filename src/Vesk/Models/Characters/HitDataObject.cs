using System.Numerics;
using Vesk.Foundation;

namespace Vesk.Models.Characters;

/// <summary>A saved last hit (the player keeps one as "hit_data").</summary>
public class HitDataObject : QoSchemeObject
{
    private readonly QoSchemeValue<int> _damage = new(0);
    private readonly SchemeVector3 _position = new(new Vector3(0, 0, 1));
    private readonly QoSchemeValue<string> _weaponId = new(string.Empty);
    private readonly QoSchemeValue<int> _hitState = new(0);
    private readonly QoSchemeValue<string> _avatarId = new(string.Empty);
    private readonly QoSchemeValue<string> _targetName = new(string.Empty);
    private readonly QoSchemeValue<int> _damageSource = new(0);

    public HitDataObject()
        : base(DataPolicy.Discard)
    {
        AddEntry("damage", _damage);

        // The saved key is spelled so.
        AddEntry("positon", _position);
        AddEntry("weapon_id", _weaponId);
        AddEntry("hit_state", _hitState);
        AddEntry("avatar_id", _avatarId);
        AddEntry("target_name", _targetName);
        AddEntry("damage_source", _damageSource);
    }

    public int damage => _damage.value;

    public Vector3 position => _position.value;

    public string weaponId => _weaponId.value ?? string.Empty;

    public int hitState => _hitState.value;

    public string avatarId => _avatarId.value ?? string.Empty;

    public string targetName => _targetName.value ?? string.Empty;

    public DamageSource damageSource => (DamageSource)_damageSource.value;

    public void UpdateHitData(HitData hitData) =>
        UpdateHitData(hitData.damage, hitData.position, hitData.weaponId, hitData.hitState, hitData.avatarId, hitData.targetName, hitData.damageSource);

    public void UpdateHitData(int damage, Vector3 position, string? weaponId, int hitState, string? avatarId, string targetName, DamageSource damageSource)
    {
        _damage.value = damage;
        _position.value = position;
        _weaponId.value = weaponId ?? string.Empty;
        _hitState.value = hitState;
        _avatarId.value = avatarId ?? string.Empty;
        _targetName.value = targetName;
        _damageSource.value = (int)damageSource;
    }
}
