using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.Models.Inventories;

/// <summary>The context of a stack's use script: the stack keywords work on the used cell's set.</summary>
public class UseStackContext : ScriptContext
{
    public UseStackContext(IEntity owner, IInventoryCell cell)
        : base(owner, null)
    {
        this.Cell = cell;
    }

    public IInventoryCell Cell { get; }
}
