using Vesk.Content.Raw;
using Vesk.Foundation;

namespace Vesk.Models.Resources;

/// <summary>
/// The base of every resource kind. Its changed signal does not follow its saved values by itself:
/// only the explicit emissions of the kinds raise it, together with <see cref="AmountChangedSignal"/>.
/// </summary>
public abstract class Resource : QoSchemeObject, IResource
{
    private readonly QoSignalEmitter<double, double> _amountChangedSignal = new();

    protected Resource(Dictionary<string, object?>? node)
        : base(DataPolicy.Discard)
    {
        Type = node?.GetString("type", string.Empty) ?? string.Empty;
    }

    public string Type { get; }

    public QoSignal<double, double> AmountChangedSignal => _amountChangedSignal;

    public abstract double Amount { get; set; }

    public virtual bool IsTrue => Math.Abs(Amount) > 1e-8;

    /// <summary>The changed signal at once, then the amount signal.</summary>
    protected void EmitChanged(double oldAmount, double newAmount)
    {
        ChangedEmitter.Emit();
        _amountChangedSignal.Emit(oldAmount, newAmount);
    }

    protected void EmitAmountOnly(double oldAmount, double newAmount) => _amountChangedSignal.Emit(oldAmount, newAmount);

    protected void EmitChangedDeferred() => ChangedEmitter.EmitDeferred();

    public override string ToString() => string.Concat(GetType().Name, "(", Amount.ToString(System.Globalization.CultureInfo.InvariantCulture), ")");
}
