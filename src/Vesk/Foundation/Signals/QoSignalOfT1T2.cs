namespace Vesk.Foundation;

/// <summary>A notification carrying two values.</summary>
public interface QoSignal<T1, T2>
{
    void Bind(Action<T1, T2> callback);

    void Tear(Action<T1, T2> callback);
}
