/*
 * Keeps an amount between 0 and Capacity, registered as the entry "amount". Setting, merging and
 * cloning all go through ChangeAmount, which clamps the result and reports a change only when the
 * stored number differs.
 */
using Vesk.Foundation;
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
        Capacity = node.GetBoundedInt("max_amount", 0, MaxCapacity, $"Stack '{id}'");
        _amount = new SchemeGuardedInt(Capacity);
        AddEntry("amount", _amount);
    }

    /// <summary>The most one stack may hold.</summary>
    public const int MaxCapacity = 1_000_000;

    public int Capacity { get; }

    public int Amount => _amount.Value;

    public override int GetAmount() => _amount.Value;

    public override int MaxAmount() => Capacity;

    public override bool IsEmpty() => _amount.Value == 0;

    public override int ChangeAmount(int diff)
    {
        var old = _amount.Value;
        // Added as long, since a large diff could overflow int before the clamp.
        var wanted = (long)old + diff;
        var stored = (int)Math.Max(0, Math.Min(wanted, Capacity));
        _amount.Value = stored;
        if (stored != old)
        {
            CallAmountChanged(old, stored);
        }

        // Returns what did not fit, with its sign: with capacity 10 and 8 held, +5 stores 10 and
        // returns 3, while -10 stores 0 and returns -2.
        return (int)(wanted - stored);
    }

    public int SetAmount(int value) => ChangeAmount(value - _amount.Value);

    public override bool CanMerge(IInventoryStack stack) => stack.GetType() == GetType() && stack.Id == Id;

    public override void Merge(IInventoryStack stack)
    {
        // Relies on CanMerge having been asked first; another stack class would fail this cast.
        var other = (LimitedInvetoryStack)stack;
        var moved = Math.Min(Capacity - _amount.Value, other.GetAmount());
        ChangeAmount(moved);
        other.ChangeAmount(-moved);
    }

    public override IInventoryStack Clone()
    {
        var clone = new LimitedInvetoryStack(Id, Node);
        // The new stack starts full, so this lowers it: from 10 to 4 is a change of -6.
        clone.ChangeAmount(_amount.Value - clone.GetAmount());
        return clone;
    }
}
