namespace Vesk.Foundation;

/// <summary>Anything that announces its changes.</summary>
public interface IModel
{
    QoSignal changedSignal { get; }
}
