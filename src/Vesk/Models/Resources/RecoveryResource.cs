/*
 * Works recovery out on demand: reading Amount or Ts calls Update, which turns the time since the
 * saved "ts" into points. Write caps the value at the maximum and restarts the period when the
 * amount drops from full.
 */
using Vesk.Foundation;
using Vesk.App.Data;
using Vesk.Content.Raw;

namespace Vesk.Models.Resources;

/// <summary>Energy: regains one point per recovery period up to its maximum.</summary>
public class RecoveryResource : TimedResource
{
    private readonly SchemeGuardedDouble _ts = new(0.0);
    private readonly double _maxAmount;

    public RecoveryResource(Dictionary<string, object?>? node)
        : base(node)
    {
        TimeRecovery = node?.GetDouble("time_recovery", 0.0) ?? 0.0;
        _maxAmount = node?.GetDouble("max_amount", 0.0) ?? 0.0;
        AddEntry("ts", _ts);
    }

    public double MaxAmount => _maxAmount;

    public double TimeRecovery { get; }

    public double Ts
    {
        get
        {
            Update();
            return _ts.Value;
        }
    }

    public override double Amount
    {
        get
        {
            Update();
            return AmountNode.Value;
        }
        set => Write(value);
    }

    public override void Update()
    {
        var old = AmountNode.Value;

        // Without a positive period nothing is regained over time.
        if (old >= _maxAmount || TimeRecovery <= 0)
        {
            return;
        }

        var now = TsNow;
        var passed = now - _ts.Value;
        // If the clock reads earlier than "ts", the quotient is negative; the floor of 0 keeps
        // that from taking points away.
        var k = Math.Max(0, Math.Floor(passed / TimeRecovery));
        var recovered = Math.Min(old + k, _maxAmount);
        // Carries the unfinished period over: with a TimeRecovery of 60 and 150 passed, 2 points
        // are due and "ts" lands 30 before now.
        _ts.Value = now - (passed % TimeRecovery);
        AmountNode.Value = recovered;
        if (Math.Abs(old - recovered) > 0)
        {
            EmitChanged(old, recovered);
        }
    }

    protected override void Write(double value)
    {
        var old = AmountNode.Value;
        var capped = Math.Min(value, _maxAmount);
        // Update leaves "ts" alone while the amount is full, so without this restart the time
        // spent full would come back as points at once.
        if (old >= _maxAmount && capped < _maxAmount)
        {
            // The first point is counted from the moment of spending.
            _ts.Value = TsNow;
        }

        AmountNode.Value = capped;
        if (Math.Abs(old - capped) > 0)
        {
            EmitChanged(old, capped);
        }
    }
}
