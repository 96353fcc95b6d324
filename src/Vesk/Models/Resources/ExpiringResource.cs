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

    public override double amount
    {
        get
        {
            Update();
            return _amount.value;
        }
        set
        {
            var old = _amount.value;
            _amount.value = value;
            _ts.value = TsNow;
            EmitAmountOnly(old, value);
        }
    }

    public override void Update()
    {
        // Without a positive period there is no calendar to expire by.
        if (_amount.value <= 0 || _period <= 0)
        {
            return;
        }

        var iNow = (long)Math.Truncate((TsNow - _begin) / _period);
        var iTs = (long)Math.Truncate((_ts.value - _begin) / _period);
        if (iNow != iTs)
        {
            _amount.value = 0;
        }
    }
}
