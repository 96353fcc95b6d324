/*
 * Turns a weapon's content record into read-only attack settings. Plain numbers and flags fall
 * back to 0 or false when absent, while the nested parts are built by others: the attack action by
 * the factory, the critical modifier as a script node and the view by WeaponView. All of it
 * happens in the constructor, so a failure in any nested part stops the whole description from
 * being created.
 */
using Vesk.Content.Descriptions;
using Vesk.Content.Factories;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.Models.Equipment;

/// <summary>Every number of an attack (timing, damage, reach, wear, recharging, critical hits) and its view.</summary>
public class WeaponDescription : Description
{
    public WeaponDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? new Dictionary<string, object?>();
        AttackDamageTime = record.GetFloat("attack_damage_time", 0f);
        AttackEndingTime = record.GetFloat("attack_ending_time", 0f);
        RechargingTime = record.GetFloat("recharging_time", 0f);
        Damage = record.GetInt("damage", 0);
        RechargeCount = record.GetInt("recharge_count", 0);
        IsRechargeable = record.GetBool("is_rechargeable", false);
        AttackRange = record.GetFloat("attack_range", 0f);
        DurabilityPrice = record.GetInt("durability_price", 0);
        SpeedModifier = record.GetFloat("speed_modifier", 0f);
        HitStates = record.GetIntList("states_count");
        var action = record.GetNode("attack_action") ?? new Dictionary<string, object?>();
        // The factory is called even when the record has no "attack_action" node, and then gets an
        // empty dictionary to build from.
        AttackActionDescription = FactoryManager.Factory.Build<WeaponAttackActionDescription>(action);
        CriticalModifier = ScriptNode.Build(record, "critical_modifier", 1);
        // The view takes the weapon's own id, and accepts a missing "view" node.
        View = new WeaponView(id, record.GetNode("view"));
    }

    public float AttackDamageTime { get; }

    public float AttackEndingTime { get; }

    public float RechargingTime { get; }

    public int Damage { get; }

    public int RechargeCount { get; }

    public bool IsRechargeable { get; }

    public float AttackRange { get; }

    public int DurabilityPrice { get; }

    public float SpeedModifier { get; }

    public IReadOnlyList<int> HitStates { get; }

    public WeaponAttackActionDescription AttackActionDescription { get; }

    public ScriptNode CriticalModifier { get; }

    public WeaponView View { get; }
}
