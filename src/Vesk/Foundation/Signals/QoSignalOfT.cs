namespace Vesk.Foundation;

/// <summary>A notification carrying one value.</summary>
public interface QoSignal<T>
{
    void Bind(Action<T> callback);

    void Tear(Action<T> callback);
}
