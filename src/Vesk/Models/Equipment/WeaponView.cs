/*
 * Carries a weapon's presentation data, read once from the "view" node that WeaponDescription
 * passes in. It is a plain class, not a Description, so it keeps the id itself.
 */
using Vesk.Content.Raw;

namespace Vesk.Models.Equipment;

/// <summary>What the scene needs to show a weapon: its model, animation and sounds.</summary>
public sealed class WeaponView
{
    public WeaponView(string id, Dictionary<string, object?>? node)
    {
        // A weapon without a view node still gets a view, with empty strings for the prefab,
        // animation and recharge sound, and a refill count of 0.
        var record = node ?? new Dictionary<string, object?>();
        Id = id;
        Prefab = record.GetString("prefab", string.Empty);
        AnimationId = record.GetString("animation_id", string.Empty);
        HitSounds = record.GetStringList("hit_sounds");
        HitEmptySounds = record.GetStringList("hit_empty_sounds");
        IsSteelarm = record.GetBool("is_steelarm", false);
        CountRefill = record.GetInt("count_refill", 0);
        RechargeSound = record.GetString("recharge_sound", string.Empty);
    }

    public string Id { get; }

    public string Prefab { get; }

    public string AnimationId { get; }

    public IReadOnlyList<string> HitSounds { get; }

    public IReadOnlyList<string> HitEmptySounds { get; }

    public bool IsSteelarm { get; }

    public int CountRefill { get; }

    public string RechargeSound { get; }
}
