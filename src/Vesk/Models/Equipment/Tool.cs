using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Models.Equipment;

/// <summary>The base of the tools: a description and the stack it wears, both given at construction.</summary>
public abstract class Tool<T> : ITool
    where T : class, IInventoryStack
{
    protected readonly T? ToolStack;

    protected Tool(ToolDescription? description, T? stack)
    {
        Description = description;
        ToolStack = stack;
    }

    public ToolDescription? Description { get; set; }

    public T? Stack => ToolStack;

    public abstract bool IsBroken { get; }

    public abstract void Use(IEntity entity);
}
