using Vesk.Foundation;
using Vesk.App.Data;
using Vesk.Content.Raw;

namespace Vesk.Models.Resources;

/// <summary>A count that falls back to 0 when a new calendar period starts (a daily counter).</summary>
public class ExpiringResource : TimedResource
{
    private readonly SchemeGuardedDouble _ts = new(0.0);
    private readonly double _begin;
    private readonly double _period;

    public ExpiringResource(Dictionary<string, object?>? node)
        : base(node)
    {
        _begin = node?.GetLong("begin", 0) ?? 0;
        _period = node?.GetLong("period", 0) ?? 0;
        AddEntry("ts", _ts);
    }

    public override double Amount
    {
        get
        {
            Update();
            return AmountNode.Value;
        }
        set
        {
            var old = AmountNode.Value;
            AmountNode.Value = value;
            _ts.Value = TsNow;
            EmitAmountOnly(old, value);
        }
    }

    public override void Update()
    {
        // Without a positive period there is no calendar to expire by.
        if (AmountNode.Value <= 0 || _period <= 0)
        {
            return;
        }

        var iNow = (long)Math.Truncate((TsNow - _begin) / _period);
        var iTs = (long)Math.Truncate((_ts.Value - _begin) / _period);
        if (iNow != iTs)
        {
            AmountNode.Value = 0;
        }
    }
}
