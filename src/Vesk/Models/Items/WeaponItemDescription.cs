using Vesk.Content.Raw;
using Vesk.Models.Equipment;

namespace Vesk.Models.Items;

/// <summary>A worn item that is a weapon; its weapon record is looked up when the references load.</summary>
public class WeaponItemDescription : EquipItemDescription
{
    public WeaponItemDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var refs = Vesk.Models.ModelDescriptions.CurrentReferences;
        WeaponDescription = refs.Weapons.Get<WeaponDescription>(node?.GetString("weapon", string.Empty) ?? string.Empty)!;
    }

    public WeaponDescription WeaponDescription { get; }
}
