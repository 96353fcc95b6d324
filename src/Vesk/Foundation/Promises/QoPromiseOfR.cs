/*
 * Holds a result that settles once, either fulfilled with a value or rejected with an exception,
 * and hands it to registered callback pairs. Register queues a pair while the promise is pending;
 * DoResolve or DoReject then records the outcome and runs the matching half of each queued pair in
 * registration order. A pair registered after that runs at once from the stored value or error.
 */
using Vesk.Engine.Core;
using Vesk.Engine.Hosting;

namespace Vesk.Foundation;

/// <summary>A promise with a result of type <typeparamref name="R"/>; the same rules as <see cref="QoPromise"/>.</summary>
public partial class QoPromise<R>
{
    private readonly List<Pair> _pairs = [];
    private int _state;
    private Exception? _error;
    private R _value = default!;

    protected internal QoPromise()
    {
    }

    public bool IsCompleted => _state != QoPromise.PENDING;

    public int State => _state;

    public Exception? Error => _error;

    /// <summary>The value of a fulfilled promise; the type's default before.</summary>
    public R Value => _value;

    public static QoPromise<R> Resolved(R value)
    {
        var holder = new QoPromiseHolder<R>();
        holder.Resolve(value);
        return holder;
    }

    public static QoPromise<R> Rejected()
    {
        var holder = new QoPromiseHolder<R>();
        holder.Reject(new QoPromise.RejectedException());
        return holder;
    }

    protected internal void DoResolve(R value)
    {
        if (_state != QoPromise.PENDING)
        {
            return;
        }

        // State and value are set before the callbacks run, so a callback that registers another
        // pair gets it run at once; adding to the list during this loop would make the enumeration
        // throw.
        _state = QoPromise.FULFILLED;
        _value = value;
        foreach (var pair in _pairs)
        {
            pair.Done(value);
        }
    }

    protected internal void DoReject(Exception e)
    {
        // Checked before the state, so a null throws even when the promise has already settled.
        ArgumentNullException.ThrowIfNull(e);
        if (_state != QoPromise.PENDING)
        {
            return;
        }

        if (e is not QoPromise.RejectedException)
        {
            Log.Warning(e.Message + "\n" + e.StackTrace);
        }

        _state = QoPromise.RejectedState;
        _error = e;
        foreach (var pair in _pairs)
        {
            pair.Fail(e);
        }
    }

    private static void Schedule(Action step, Action<Exception> reject) => QoPromise.Schedule(step, reject);

    private void Register(Action<R> done, Action<Exception> fail)
    {
        var pair = new Pair(done, fail);
        if (_state == QoPromise.PENDING)
        {
            _pairs.Add(pair);
        }
        else if (_state == QoPromise.RejectedState)
        {
            pair.Fail(_error!);
        }
        else
        {
            pair.Done(_value);
        }
    }

    private readonly record struct Pair(Action<R> Done, Action<Exception> Fail);
}
