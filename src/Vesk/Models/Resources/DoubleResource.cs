/*
 * Stores the amount as a saved entry and sends each assignment through the virtual Write, where
 * subclasses can limit the value.
 */
using Vesk.Foundation;
using Vesk.App.Data;

namespace Vesk.Models.Resources;

/// <summary>A plain saved double.</summary>
public class DoubleResource : Resource
{
    protected readonly SchemeGuardedDouble AmountNode = new(0.0);

    public DoubleResource(Dictionary<string, object?>? node)
        : base(node)
    {
        AddEntry("amount", AmountNode);
    }

    public override double Amount
    {
        get => AmountNode.Value;
        set => Write(value);
    }

    protected virtual void Write(double value)
    {
        var old = AmountNode.Value;
        AmountNode.Value = value;
        // Writing the value already held raises no change signal.
        if (Math.Abs(old - value) > 0)
        {
            EmitChanged(old, value);
        }
    }
}
