namespace Vesk.Foundation;

/// <summary>
/// Calls every listener, joins the promises they return and removes the listeners bound with
/// <see cref="Once"/>. A listener that throws ends the emission; its Once listeners stay bound.
/// </summary>
public class QoAsyncSignalEmitter : QoAsyncSignal
{
    private static readonly Action _nothing = () => { };

    private readonly List<Func<QoPromise>> _callbacks = [];
    private Action _cleanup = _nothing;

    public virtual void Bind(Func<QoPromise> callback) => _callbacks.Add(callback);

    public virtual void Once(Func<QoPromise> callback)
    {
        _callbacks.Add(callback);
        _cleanup += () => _callbacks.Remove(callback);
    }

    public virtual void Tear(Func<QoPromise> callback) => _callbacks.Remove(callback);

    public QoPromise Emit()
    {
        // A snapshot, so listeners may bind and tear during the emission; changes count from the next one.
        var callbacks = _callbacks.ToArray();
        var promises = new QoPromise[callbacks.Length];
        for (var i = 0; i < callbacks.Length; i++)
        {
            promises[i] = callbacks[i]();
        }

        var joined = QoPromise.Await(promises);
        var cleanup = _cleanup;
        _cleanup = _nothing;
        cleanup();
        return joined;
    }
}
