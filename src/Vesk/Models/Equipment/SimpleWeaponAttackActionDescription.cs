namespace Vesk.Models.Equipment;

/// <summary>The one attack record class, built for every attack type.</summary>
public class SimpleWeaponAttackActionDescription : WeaponAttackActionDescription
{
    public SimpleWeaponAttackActionDescription(Dictionary<string, object?>? node)
        : base(node)
    {
    }
}
