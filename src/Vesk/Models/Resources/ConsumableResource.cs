using Vesk.Foundation;
using Vesk.App.Data;
using Vesk.Content.Raw;

namespace Vesk.Models.Resources;

/// <summary>
/// Hunger and thirst: grows by a step each period while running, up to its maximum. Time spent
/// while stopped never counts; a write restarts the current period.
/// </summary>
public class ConsumableResource : TimedResource
{
    private readonly SchemeGuardedDouble _ts = new(0.0);
    private readonly int _period;
    private readonly int _step;
    private readonly int _maximum;
    private double _startTs;
    private bool _isRunning;

    public ConsumableResource(Dictionary<string, object?>? node)
        : base(node)
    {
        _period = node?.GetInt("period", 0) ?? 0;
        _step = node?.GetInt("step", 1) ?? 1;
        _maximum = node?.GetInt("maximum", 0) ?? 0;
        _startTs = TsNow;
        AddEntry("ts", _ts);
    }

    public int Period => _period;

    public int Step => _step;

    public int Maximum => _maximum;

    /// <summary>Seconds already run into the current period.</summary>
    public double Ts => _ts.Value;

    public bool IsRunning
    {
        get => _isRunning;
        set
        {
            if (value)
            {
                _startTs = TsNow;
            }

            _isRunning = value;
        }
    }

    public bool IsAtMaximumAndRunning => Amount >= _maximum && _isRunning;

    public override double Amount
    {
        get
        {
            if (_isRunning)
            {
                Update();
            }

            return AmountNode.Value;
        }
        set => Write(value);
    }

    public override void Update()
    {
        if (!_isRunning)
        {
            return;
        }

        var now = TsNow;
        var elapsed = now - _startTs;
        _startTs = now;

        // A period of 0 or less cannot be counted in; the value then only changes by writes.
        if (_period <= 0)
        {
            return;
        }

        var acc = elapsed + _ts.Value;
        var n = (long)Math.Truncate(acc / _period);
        _ts.Value = acc - ((double)_period * n);
        var old = AmountNode.Value;
        var grown = Math.Min(old + ((double)n * _step), _maximum);
        AmountNode.Value = grown;
        if (Math.Abs(old - grown) > 1.401298464324817e-45)
        {
            EmitChanged(old, grown);
        }
    }

    protected override void Write(double value)
    {
        var old = AmountNode.Value;
        var clamped = Math.Max(0, Math.Min(value, _maximum));
        AmountNode.Value = clamped;
        _ts.Value = 0;
        _startTs = TsNow;
        if (Math.Abs(old - clamped) > 0)
        {
            EmitChanged(old, clamped);
        }
    }
}
