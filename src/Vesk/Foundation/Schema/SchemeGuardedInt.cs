namespace Vesk.Foundation;

/// <summary>A 32-bit integer leaf of the save document: an amount, a counter, a limit, a cell.</summary>
public sealed class SchemeGuardedInt : SchemeGuardedValue<int>
{
    public SchemeGuardedInt()
        : this(0)
    {
    }

    public SchemeGuardedInt(int defaultValue)
        : base(defaultValue)
    {
    }

    private protected override bool Differs(int current, int next) => next != current;

    private protected override int Read(object stored) => SchemeValueConversion.ToInt(stored);
}
