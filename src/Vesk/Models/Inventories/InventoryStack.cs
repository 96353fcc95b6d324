using System.Runtime.CompilerServices;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.Models.Inventories;

/// <summary>The base of the stack kinds, built from its record in "inventory_stacks".</summary>
public abstract class InventoryStack : QoSchemeObject, IInventoryStack
{
    // What a record gives every stack built from it, read once per record: stacks are created and
    // cloned on every move, and their tags and use script never change.
    private static readonly ConditionalWeakTable<Dictionary<string, object?>, RecordParts> _records = new();

    private readonly RecordParts _record;
    private readonly QoSchemeValue<string> _id;

    protected InventoryStack(string id, Dictionary<string, object?> node)
        : base(DataPolicy.Discard)
    {
        Id = id;
        Node = node;
        _record = _records.GetValue(node, record => new RecordParts(record));
        _id = new QoSchemeValue<string>(id);
        AddEntry("id", _id);
    }

    public event Action<IInventoryStack>? Changed;

    public event Action<IInventoryStack, int, int>? AmountChanged;

    public string Id { get; }

    public string Type => _record.Type;

    public bool Useable => _record.Useable;

    public IReadOnlySet<string> Tags => _record.Tags;

    public ScriptNode UseScript => _record.UseScript;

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

    private sealed class RecordParts(Dictionary<string, object?> node)
    {
        public string Type { get; } = node.GetString("type", string.Empty);

        public bool Useable { get; } = node.GetBool("useable", false);

        public HashSet<string> Tags { get; } = new(node.GetStringList("tags"), StringComparer.Ordinal);

        public ScriptNode UseScript { get; } = ScriptNode.Build(node, "use_script", 0);
    }

    public override string ToString() => string.Concat(Id, " x", GetAmount().ToString(System.Globalization.CultureInfo.InvariantCulture));
}
