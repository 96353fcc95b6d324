using Vesk.Content.Raw;
using Vesk.Foundation;

namespace Vesk.Models.Inventories;

/// <summary>
/// The base of the cell kinds: a container of one saved stack under "stack". It always stores a
/// clone of what it is given, so a caller's stack object never ends up inside a cell.
/// </summary>
public abstract class InventoryCell : QoSchemeContainer<IInventoryStack>, IInventoryCell
{
    private const string StackKey = "stack";

    private IInventoryStack? _stack;

    protected InventoryCell(Inventory inventory, string id, Dictionary<string, object?>? node)
        : base(DataPolicy.CreateEntry)
    {
        this.Inventory = inventory;
        Id = id;
        Type = node?.GetString("type", string.Empty) ?? string.Empty;
    }

    public event Action<IInventoryCell, IInventoryStack>? StackAdded;

    public event Action<IInventoryCell, IInventoryStack>? StackRemoved;

    public string Id { get; }

    public string Type { get; }

    public Inventory Inventory { get; }

    IInventory IInventoryCell.Inventory => Inventory;

    public IInventoryStack? Stack => _stack;

    public bool IsEmpty() => _stack == null;

    public abstract bool CanAdd(IInventoryStack stack, IInventoryCell? stackCell);

    public abstract bool CanRemove(IInventoryCell? other);

    public virtual void Add(IInventoryStack stack)
    {
        if (_stack != null)
        {
            throw new InvalidOperationException(string.Concat("Cell '", Id, "' already holds ", _stack.Id));
        }

        var held = stack.Clone();
        _stack = held;
        AddEntry(StackKey, held);
        held.Changed += OnStackChanged;
        StackAdded?.Invoke(this, held);
        ChangedEmitter.Emit();
    }

    public virtual void Remove()
    {
        var removed = _stack;
        if (removed == null)
        {
            return;
        }

        removed.Changed -= OnStackChanged;
        _stack = null;
        RemoveEntry(StackKey);
        StackRemoved?.Invoke(this, removed);
        ChangedEmitter.Emit();
    }

    protected virtual void OnStackChanged(IInventoryStack changed) => ChangedEmitter.Emit();

    /// <summary>Rebuilds a saved stack; it then reads its amount or durability from the same data. No add event is raised.</summary>
    protected override IInventoryStack? CreateEntry(string dataKey, object? dataValue)
    {
        if (dataKey != StackKey || dataValue is not Dictionary<string, object?> data)
        {
            return null;
        }

        var restored = InventoryStackFactory.Create(data.GetString("id", string.Empty));
        _stack = restored;
        restored.Changed += OnStackChanged;
        return restored;
    }

    public override string ToString() => string.Concat(Inventory.Key, "/", Id, _stack == null ? " (empty)" : " " + _stack);
}
