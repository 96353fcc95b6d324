namespace Vesk.Foundation;

/// <summary>A signal whose listeners return promises; an emission waits for all of them.</summary>
public interface QoAsyncSignal
{
    void Bind(Func<QoPromise> callback);

    void Once(Func<QoPromise> callback);

    void Tear(Func<QoPromise> callback);
}
