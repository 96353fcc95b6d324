using Vesk.Engine.Core;
using Vesk.Engine.Hosting;

namespace Vesk.Foundation;

/// <summary>
/// A promise without a result. Handlers given to a continuation never run inside the registering
/// or the settling call: they are put on the frame loop's next-tick queue. Only the library's own
/// forwarding (a missing handler passing the outcome on) happens at once.
/// </summary>
public partial class QoPromise
{
    public const int PENDING = 0;
    public const int FULFILLED = 1;
    public const int RejectedState = -1;

    private readonly List<Pair> _pairs = [];
    private int _state;
    private Exception? _error;

    protected internal QoPromise()
    {
    }

    public bool IsCompleted => _state != PENDING;

    public int State => _state;

    public Exception? Error => _error;

    public static QoPromise Resolved()
    {
        var holder = new QoPromiseHolder();
        holder.Resolve();
        return holder;
    }

    public static QoPromise<T> Resolved<T>(T value) => QoPromise<T>.Resolved(value);

    public static QoPromise Rejected()
    {
        var holder = new QoPromiseHolder();
        holder.Reject(new RejectedException());
        return holder;
    }

    protected internal void DoResolve()
    {
        if (_state != PENDING)
        {
            return;
        }

        _state = FULFILLED;
        foreach (var pair in _pairs)
        {
            pair.Done();
        }
    }

    protected internal void DoReject(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (_state != PENDING)
        {
            return;
        }

        if (e is not RejectedException)
        {
            Log.Warning(e.Message + "\n" + e.StackTrace);
        }

        _state = RejectedState;
        _error = e;
        foreach (var pair in _pairs)
        {
            pair.Fail(e);
        }
    }

    /// <summary>Puts a handler step on the next-tick queue; a failure in it rejects the derived promise.</summary>
    internal static void Schedule(Action step, Action<Exception> reject)
    {
        QoInjector.Require<QoSystem>().ScheduleNextTick(() =>
        {
            try
            {
                step();
            }
            catch (Exception e)
            {
                reject(e);
            }
        });
    }

    private void Register(Action done, Action<Exception> fail)
    {
        var pair = new Pair(done, fail);
        if (_state == PENDING)
        {
            _pairs.Add(pair);
        }
        else
        {
            Trigger(pair);
        }
    }

    private void Trigger(Pair pair)
    {
        if (_state == RejectedState)
        {
            pair.Fail(_error!);
        }
        else
        {
            pair.Done();
        }
    }

    private readonly record struct Pair(Action Done, Action<Exception> Fail);
}
