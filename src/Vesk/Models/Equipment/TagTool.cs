using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Models.Equipment;

/// <summary>A tool item: wears by each use, and a brokeable one that reaches 0 is taken from its user.</summary>
public class TagTool : Tool<DurabilityInventoryStack>
{
    public TagTool(ToolDescription? description, DurabilityInventoryStack? stack)
        : base(description, stack)
    {
    }

    public override bool IsBroken => ToolStack == null || ToolStack.Durability == 0;

    public override void Use(IEntity entity)
    {
        if (ToolStack == null || Description == null)
        {
            return;
        }

        // Through the set that holds the tool, so the wear is announced like any other change.
        var holder = new[] { entity.Get<IInventorySet>("inventories"), entity.Get<IInventorySet>("equip") }
            .OfType<InventorySet>()
            .Select(set => (Set: set, Cell: set.FindCell(ToolStack)))
            .FirstOrDefault(found => found.Cell != null);
        if (holder.Cell != null)
        {
            holder.Set.ChangeStackDurability(holder.Cell, -Description.DurabilityPrice);
        }
        else
        {
            ToolStack.ChangeDurability(-Description.DurabilityPrice);
        }

        if (ToolStack.Durability == 0 && ToolStack.Brokeable)
        {
            entity.Get<IInventorySet>("inventories").RemoveStack(ToolStack);
            entity.Get<IInventorySet>("equip").RemoveStack(ToolStack);
        }
    }
}
