/*
 * Keeps the details of a hit as saveable entries, flattened to numbers, texts and a vector.
 * UpdateHitData copies a hit in, overwriting the previous one, and the properties convert the
 * stored values back for readers. The object holds no reference to the HitData it was given, so
 * that record can be reused for the next hit.
 */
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

    public int Damage => _damage.Value;

    public Vector3 Position => _position.Value;

    public string WeaponId => _weaponId.Value ?? string.Empty;

    public int HitState => _hitState.Value;

    public string AvatarId => _avatarId.Value ?? string.Empty;

    public string TargetName => _targetName.Value ?? string.Empty;

    /// <summary>
    /// The source is saved as its enum number, so renumbering DamageSource would change the meaning
    /// of existing saves. The cast does not check the range.
    /// </summary>
    public DamageSource DamageSource => (DamageSource)_damageSource.Value;

    public void UpdateHitData(HitData hitData) =>
        UpdateHitData(hitData.Damage, hitData.Position, hitData.WeaponId, hitData.HitState, hitData.AvatarId, hitData.TargetName, hitData.DamageSource);

    public void UpdateHitData(int damage, Vector3 position, string? weaponId, int hitState, string? avatarId, string targetName, DamageSource damageSource)
    {
        _damage.Value = damage;
        _position.Value = position;
        // A missing weapon or avatar is stored as empty text, so readers test for empty and not
        // for null.
        _weaponId.Value = weaponId ?? string.Empty;
        _hitState.Value = hitState;
        _avatarId.Value = avatarId ?? string.Empty;
        _targetName.Value = targetName;
        _damageSource.Value = (int)damageSource;
    }
}
