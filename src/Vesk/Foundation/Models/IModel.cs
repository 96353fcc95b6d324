namespace Vesk.Foundation;

/// <summary>Anything that announces its changes.</summary>
public interface IModel
{
    QoSignal ChangedSignal { get; }
}
