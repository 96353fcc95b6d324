using Vesk.Content.Descriptions;

namespace Vesk.Models.Equipment;

/// <summary>The typed attack record of a weapon; its type chooses the attack activity.</summary>
public abstract class WeaponAttackActionDescription : TypedDescription
{
    protected WeaponAttackActionDescription(Dictionary<string, object?>? node)
        : base(string.Empty, node)
    {
    }
}
