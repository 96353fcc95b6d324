/*
 * Bind and Once fill one list; Emit calls a copy of it in binding order, joins the returned
 * promises and then runs the removals Once has queued.
 */
namespace Vesk.Foundation;

/// <summary>The one-value form of <see cref="QoAsyncSignalEmitter"/>.</summary>
public class QoAsyncSignalEmitter<T> : QoAsyncSignal<T>
{
    private static readonly Action _nothing = () => { };

    private readonly List<Func<T, QoPromise>> _callbacks = [];
    private Action _cleanup = _nothing;

    public virtual void Bind(Func<T, QoPromise> callback) => _callbacks.Add(callback);

    public virtual void Once(Func<T, QoPromise> callback)
    {
        _callbacks.Add(callback);
        _cleanup += () => _callbacks.Remove(callback);
    }

    public virtual void Tear(Func<T, QoPromise> callback) => _callbacks.Remove(callback);

    public QoPromise Emit(T value)
    {
        var callbacks = _callbacks.ToArray();
        var promises = new QoPromise[callbacks.Length];
        for (var i = 0; i < callbacks.Length; i++)
        {
            promises[i] = callbacks[i](value);
        }

        var joined = QoPromise.Await(promises);
        // The Once listeners leave as soon as each listener has been called and the promises
        // joined, before the caller gets the joined promise.
        var cleanup = _cleanup;
        _cleanup = _nothing;
        cleanup();
        return joined;
    }
}
