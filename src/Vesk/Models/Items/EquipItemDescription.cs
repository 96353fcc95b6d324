using Vesk.Content.Factories;
using Vesk.Content.Raw;
using Vesk.Models.Equipment;

namespace Vesk.Models.Items;

/// <summary>An item that can be worn: what wearing it does, and the wear it takes per hit on its wearer.</summary>
public class EquipItemDescription : ItemDescription
{
    public EquipItemDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? new Dictionary<string, object?>();
        var behaviour = record.TryGetNode("equip_behaviour") ?? new Dictionary<string, object?>();
        EquipBehaviour = FactoryManager.Factory.Build<IEquipBehaviour>(behaviour.GetString("type", "null"), behaviour);
        DurabilityPrice = record.GetInt("durability_price", 0);
    }

    public IEquipBehaviour EquipBehaviour { get; }

    public int DurabilityPrice { get; }
}
