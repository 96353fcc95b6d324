using Vesk.Content.Raw;

namespace Vesk.Models.Inventories;

/// <summary>A durability item that also wears while it is worn in a listed equipment cell.</summary>
public class UseDurabilityInventoryStack : DurabilityInventoryStack
{
    public UseDurabilityInventoryStack(string id, Dictionary<string, object?> node)
        : base(id, node)
    {
        Dot = node.GetInt("dot", 0);
    }

    public int Dot { get; }

    protected override InventoryStack CreateTwin() => new UseDurabilityInventoryStack(Id, Node);
}
