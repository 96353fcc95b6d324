namespace Vesk.Foundation;

/// <summary>An awaitable signal carrying one value.</summary>
public interface QoAsyncSignal<T>
{
    void Bind(Func<T, QoPromise> callback);

    void Once(Func<T, QoPromise> callback);

    void Tear(Func<T, QoPromise> callback);
}
