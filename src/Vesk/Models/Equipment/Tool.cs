using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Models.Equipment;

/// <summary>The base of the tools: a description and the stack it wears, both given at construction.</summary>
public abstract class Tool<T> : ITool
    where T : class, IInventoryStack
{
    protected readonly T? _stack;

    protected Tool(ToolDescription? description, T? stack)
    {
        Description = description;
        _stack = stack;
    }

    public ToolDescription? Description { get; set; }

    public T? Stack => _stack;

    public abstract bool IsBroken { get; }

    public abstract void Use(IEntity entity);
}
