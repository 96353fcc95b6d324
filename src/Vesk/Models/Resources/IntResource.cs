/*
 * Keeps a whole number behind the double-valued Amount; its setter converts and then goes through
 * IntAmount, which signals only when the number differs.
 */
using Vesk.Foundation;
using Vesk.App.Data;

namespace Vesk.Models.Resources;

/// <summary>A saved whole number; doubles written to it are truncated toward zero.</summary>
public class IntResource : Resource
{
    private readonly SchemeGuardedInt _amount = new(0);

    public IntResource(Dictionary<string, object?>? node)
        : base(node)
    {
        AddEntry("amount", _amount);
    }

    public int IntAmount
    {
        get => _amount.Value;
        set
        {
            var old = _amount.Value;
            _amount.Value = value;
            if (old != value)
            {
                EmitChanged(old, value);
            }
        }
    }

    public override double Amount
    {
        get => IntAmount;
        set => IntAmount = TruncateToInt(value);
    }

    private static int TruncateToInt(double value)
    {
        // NaN fails both range comparisons below and would reach the cast, so it becomes 0 here.
        if (double.IsNaN(value))
        {
            return 0;
        }

        var whole = Math.Truncate(value);
        // Values beyond the int range stop at its limits: -2.7 gives -2, while 3e9 gives
        // 2147483647.
        return whole >= int.MaxValue ? int.MaxValue : whole <= int.MinValue ? int.MinValue : (int)whole;
    }
}
