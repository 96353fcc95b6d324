using Vesk.Foundation;
using Vesk.App.Data;
using Vesk.Content.Raw;

namespace Vesk.Models.Inventories;

/// <summary>One item with a durability from 0 to its maximum; a new item is at full durability.</summary>
public class DurabilityInventoryStack : InventoryStack
{
    private readonly SchemeGuardedInt _durability;

    public DurabilityInventoryStack(string id, Dictionary<string, object?> node)
        : base(id, node)
    {
        MaxDurability = node.GetInt("max_durability", 0);
        Brokeable = node.GetBool("brokeable", true);
        _durability = new SchemeGuardedInt(MaxDurability);
        AddEntry("durability", _durability);
        PreviousDurability = MaxDurability;
    }

    public event Action<DurabilityInventoryStack, int, int>? DurabilityChanged;

    public int MaxDurability { get; }

    public bool Brokeable { get; }

    public int Durability => _durability.Value;

    /// <summary>
    /// The durability before the latest change (the current one until a change happens), so that
    /// a listener of <see cref="InventoryStack.Changed"/> can tell a repair or a wear-out from other changes.
    /// </summary>
    public int PreviousDurability { get; private set; }

    public override int GetAmount() => 1;

    public override int MaxAmount() => 1;

    public override bool IsEmpty() => false;

    public override int ChangeAmount(int diff) => diff;

    public override bool CanMerge(IInventoryStack stack) => false;

    public override void Merge(IInventoryStack stack)
    {
    }

    public int ChangeDurability(int diff)
    {
        var old = _durability.Value;
        var wanted = (long)old + diff;
        var stored = (int)Math.Max(0, Math.Min(wanted, MaxDurability));
        Store(old, stored);
        return (int)(wanted - stored);
    }

    public void SetDurability(int value) => Store(_durability.Value, Math.Max(0, Math.Min(value, MaxDurability)));

    public override IInventoryStack Clone()
    {
        var clone = (DurabilityInventoryStack)CreateTwin();
        clone.SetDurability(_durability.Value);
        clone.PreviousDurability = clone.Durability;
        return clone;
    }

    protected virtual InventoryStack CreateTwin() => new DurabilityInventoryStack(Id, Node);

    protected override void OnDataAttached()
    {
        base.OnDataAttached();
        PreviousDurability = _durability.Value;
    }

    private void Store(int old, int stored)
    {
        PreviousDurability = old;
        _durability.Value = stored;
        if (stored != old)
        {
            DurabilityChanged?.Invoke(this, old, stored);
            CallChanged();
        }
    }
}
