using Vesk.Foundation;
using Vesk.App.Data;
using Vesk.Content.Raw;

namespace Vesk.Models.Resources;

/// <summary>A double capped above at its maximum (the record's plus the saved boost); no lower bound.</summary>
public class LimitedResource : DoubleResource
{
    private readonly double _maxAmount;
    private readonly SchemeGuardedDouble _boost = new(0.0);

    public LimitedResource(Dictionary<string, object?>? node)
        : base(node)
    {
        _maxAmount = node?.GetDouble("max_amount", 0.0) ?? 0.0;
        AddEntry("boost", _boost);
    }

    public double Maximum => _maxAmount + BoostAmount;

    public double BoostAmount
    {
        get => _boost.Value;
        set
        {
            _boost.Value = value;
            ChangedEmitter.Emit();
        }
    }

    protected override void Write(double value)
    {
        var old = AmountNode.Value;
        var capped = Math.Min(value, Maximum);
        if (Math.Abs(old - capped) > 0)
        {
            AmountNode.Value = capped;

            // The requested value, not the capped one: listeners see what was asked for.
            EmitChanged(old, value);
        }
    }
}
