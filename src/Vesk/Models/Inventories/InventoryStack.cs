using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.Models.Inventories;

/// <summary>The base of the stack kinds, built from its record in "inventory_stacks".</summary>
public abstract class InventoryStack : QoSchemeObject, IInventoryStack
{
    private readonly HashSet<string> _tags;
    private readonly QoSchemeValue<string> _id;

    protected InventoryStack(string id, Dictionary<string, object?> node)
        : base(DataPolicy.Discard)
    {
        Id = id;
        Node = node;
        Type = node.GetString("type", string.Empty);
        Useable = node.GetBool("useable", false);
        _tags = new HashSet<string>(node.GetStringList("tags"), StringComparer.Ordinal);
        UseScript = ScriptNode.Build(node, "use_script", 0);
        _id = new QoSchemeValue<string>(id);
        AddEntry("id", _id);
    }

    public event Action<IInventoryStack>? Changed;

    public event Action<IInventoryStack, int, int>? AmountChanged;

    public string Id { get; }

    public string Type { get; }

    public bool Useable { get; }

    public IReadOnlySet<string> Tags => _tags;

    public ScriptNode UseScript { get; }

    /// <summary>The stack's reference record, kept so that a clone is built the same way.</summary>
    public Dictionary<string, object?> Node { get; }

    public abstract bool IsEmpty();

    public abstract bool CanMerge(IInventoryStack stack);

    public abstract void Merge(IInventoryStack stack);

    public abstract IInventoryStack Clone();

    public abstract int GetAmount();

    public abstract int MaxAmount();

    public abstract int ChangeAmount(int diff);

    protected void CallChanged() => Changed?.Invoke(this);

    protected void CallAmountChanged(int oldAmount, int newAmount)
    {
        AmountChanged?.Invoke(this, oldAmount, newAmount);
        Changed?.Invoke(this);
    }

    public override string ToString() => string.Concat(Id, " x", GetAmount().ToString(System.Globalization.CultureInfo.InvariantCulture));
}
