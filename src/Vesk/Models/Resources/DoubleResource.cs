using Vesk.App.Data;

namespace Vesk.Models.Resources;

/// <summary>A plain saved double.</summary>
public class DoubleResource : Resource
{
    protected readonly SchemeGuardedDouble _amount = new(0.0);

    public DoubleResource(Dictionary<string, object?>? node)
        : base(node)
    {
        AddEntry("amount", _amount);
    }

    public override double amount
    {
        get => _amount.value;
        set => Write(value);
    }

    protected virtual void Write(double value)
    {
        var old = _amount.value;
        _amount.value = value;
        if (Math.Abs(old - value) > 0)
        {
            EmitChanged(old, value);
        }
    }
}
