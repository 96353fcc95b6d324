using Vesk.App.Data;
using Vesk.Content.Raw;

namespace Vesk.Models.Inventories;

/// <summary>A countable stack of 0 to max_amount of one item; fresh from the factory it is full.</summary>
public class LimitedInvetoryStack : InventoryStack
{
    private readonly SchemeGuardedInt _amount;

    public LimitedInvetoryStack(string id, Dictionary<string, object?> node)
        : base(id, node)
    {
        maxAmount = node.GetInt("max_amount", 0);
        _amount = new SchemeGuardedInt(maxAmount);
        AddEntry("amount", _amount);
    }

    public int maxAmount { get; }

    public int amount => _amount.value;

    public override int GetAmount() => _amount.value;

    public override int MaxAmount() => maxAmount;

    public override bool IsEmpty() => _amount.value == 0;

    public override int ChangeAmount(int diff)
    {
        var old = _amount.value;
        var wanted = (long)old + diff;
        var stored = (int)Math.Max(0, Math.Min(wanted, maxAmount));
        _amount.value = stored;
        if (stored != old)
        {
            CallAmountChanged(old, stored);
        }

        return (int)(wanted - stored);
    }

    public int SetAmount(int value) => ChangeAmount(value - _amount.value);

    public override bool CanMerge(IInventoryStack stack) => stack.GetType() == GetType() && stack.Id == Id;

    public override void Merge(IInventoryStack stack)
    {
        var other = (LimitedInvetoryStack)stack;
        var moved = Math.Min(maxAmount - _amount.value, other.GetAmount());
        ChangeAmount(moved);
        other.ChangeAmount(-moved);
    }

    public override IInventoryStack Clone()
    {
        var clone = new LimitedInvetoryStack(Id, Node);
        clone.ChangeAmount(_amount.value - clone.GetAmount());
        return clone;
    }
}
