namespace Vesk.Foundation;

/// <summary>A double leaf of the save document: a timestamp or an amount that runs continuously.</summary>
public sealed class SchemeGuardedDouble : SchemeGuardedValue<double>
{
    public SchemeGuardedDouble(double defaultValue)
        : base(defaultValue)
    {
    }

    // A NaN is never a change; but a node holding NaN (from a damaged save) must still take a real
    // number, or it would stay NaN for good.
    private protected override bool Differs(double current, double next) => !double.IsNaN(next) && !next.Equals(current);

    private protected override double Read(object stored) => SchemeValueConversion.ToDouble(stored);
}
