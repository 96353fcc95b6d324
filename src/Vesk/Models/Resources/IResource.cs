using Vesk.Foundation;

namespace Vesk.Models.Resources;

/// <summary>A saved number with a change signal carrying the old and the new amount.</summary>
public interface IResource : IModel
{
    QoSignal<double, double> AmountChangedSignal { get; }

    double Amount { get; set; }

    bool IsTrue { get; }
}
