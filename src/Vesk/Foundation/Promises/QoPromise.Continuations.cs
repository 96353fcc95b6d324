/*
 * Chains work onto a promise that carries no result. Each continuation creates a derived promise,
 * registers one callback per outcome on this one and returns the derived promise for further
 * chaining. Handlers go through Schedule, which queues them and turns an exception into a
 * rejection of the derived promise.
 */
namespace Vesk.Foundation;

public partial class QoPromise
{
    public QoPromise Then(Action? onDone = null, Action<Exception>? onFail = null)
    {
        var derived = new QoPromise();
        // If onDone throws, the derived promise rejects; the onFail given beside it is not called,
        // as it only hears this promise's own failure.
        Register(
            onDone == null ? derived.DoResolve : () => Schedule(() => { onDone(); derived.DoResolve(); }, derived.DoReject),
            onFail == null ? derived.DoReject : e => Schedule(() => { onFail(e); derived.DoResolve(); }, derived.DoReject));
        return derived;
    }

    /// <summary>
    /// A null onDone throws at the call, since there would be no T to resolve with. The value
    /// onFail returns turns a rejection into a success.
    /// </summary>
    public QoPromise<T> ThenT<T>(Func<T>? onDone, Func<Exception, T>? onFail = null)
    {
        if (onDone == null)
        {
            throw new NotImplementedException("ThenT needs a success handler");
        }

        var derived = new QoPromise<T>();
        Register(
            () => Schedule(() => derived.DoResolve(onDone()), derived.DoReject),
            onFail == null ? derived.DoReject : e => Schedule(() => derived.DoResolve(onFail(e)), derived.DoReject));
        return derived;
    }

    /// <summary>
    /// The derived promise waits for the promise onDone returns and takes its outcome. That inner
    /// Then queues its handlers too, so settling needs a further trip through the queue.
    /// </summary>
    public QoPromise ThenP(Func<QoPromise>? onDone, Action<Exception>? onFail = null)
    {
        var derived = new QoPromise();
        Register(
            onDone == null ? derived.DoResolve : () => Schedule(() => onDone().Then(derived.DoResolve, derived.DoReject), derived.DoReject),
            onFail == null ? derived.DoReject : e => Schedule(() => { onFail(e); derived.DoResolve(); }, derived.DoReject));
        return derived;
    }

    public QoPromise<T> ThenF<T>(Func<QoPromise<T>>? onDone, Func<Exception, T>? onFail = null)
    {
        if (onDone == null)
        {
            throw new NotImplementedException("ThenF needs a success handler");
        }

        var derived = new QoPromise<T>();
        Register(
            () => Schedule(() => onDone().Then(derived.DoResolve, derived.DoReject), derived.DoReject),
            onFail == null ? derived.DoReject : e => Schedule(() => derived.DoResolve(onFail(e)), derived.DoReject));
        return derived;
    }

    /// <summary>Runs <paramref name="onPass"/> on either outcome and passes the outcome on.</summary>
    public QoPromise Pass(Action? onPass)
    {
        if (onPass == null)
        {
            return this;
        }

        var derived = new QoPromise();
        // After a rejection the original error goes on, unless onPass itself throws; then its
        // exception replaces it.
        Register(
            () => Schedule(() => { onPass(); derived.DoResolve(); }, derived.DoReject),
            e => Schedule(() => { onPass(); derived.DoReject(e); }, derived.DoReject));
        return derived;
    }
}
