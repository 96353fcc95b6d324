/*
 * Stands in as the tool when no item is needed, so there is no stack and Use costs nothing.
 */
using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Models.Equipment;

/// <summary>Bare hands: never breaks, never wears.</summary>
public class DefaultTool : Tool<IInventoryStack>
{
    public DefaultTool(ToolDescription? description)
        : base(description, null)
    {
    }

    public override bool IsBroken => false;

    public override void Use(IEntity entity)
    {
    }
}
