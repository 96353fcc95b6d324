/*
 * Chains work onto a promise that carries a value. Success handlers receive that value, and the
 * method chosen decides whether the derived promise carries a new value, the same one or none.
 * Handlers run from the queue through Schedule, where an exception rejects the derived promise,
 * while a missing failure handler forwards the error directly.
 */
namespace Vesk.Foundation;

public partial class QoPromise<R>
{
    public QoPromise Then(Action<R>? onDone = null, Action<Exception>? onFail = null)
    {
        var derived = new QoPromise();
        // The value ends here: the derived promise only reports completion. An onFail that returns
        // normally counts as recovery and resolves it.
        Register(
            onDone == null ? _ => derived.DoResolve() : v => Schedule(() => { onDone(v); derived.DoResolve(); }, derived.DoReject),
            onFail == null ? derived.DoReject : e => Schedule(() => { onFail(e); derived.DoResolve(); }, derived.DoReject));
        return derived;
    }

    public QoPromise<T> ThenT<T>(Func<R, T>? onDone, Func<Exception, T>? onFail = null)
    {
        if (onDone == null)
        {
            throw new NotImplementedException("ThenT needs a success handler");
        }

        var derived = new QoPromise<T>();
        // onDone maps the value, so a promise of 3 with v => v * 2 yields a promise of 6.
        Register(
            v => Schedule(() => derived.DoResolve(onDone(v)), derived.DoReject),
            onFail == null ? derived.DoReject : e => Schedule(() => derived.DoResolve(onFail(e)), derived.DoReject));
        return derived;
    }

    public QoPromise ThenP(Func<R, QoPromise>? onDone, Action<Exception>? onFail = null)
    {
        var derived = new QoPromise();
        // Without onDone the derived promise resolves at once and drops the value. A null promise
        // returned by onDone fails at the inner Then, and Schedule turns that into a rejection.
        Register(
            onDone == null ? _ => derived.DoResolve() : v => Schedule(() => onDone(v).Then(derived.DoResolve, derived.DoReject), derived.DoReject),
            onFail == null ? derived.DoReject : e => Schedule(() => { onFail(e); derived.DoResolve(); }, derived.DoReject));
        return derived;
    }

    /// <summary>
    /// Flattens the promise onDone returns, so callers get its value and not a promise within a
    /// promise. onFail hears only this promise's rejection; a failure of the inner one goes
    /// straight to the derived promise.
    /// </summary>
    public QoPromise<T> ThenF<T>(Func<R, QoPromise<T>>? onDone, Func<Exception, T>? onFail = null)
    {
        if (onDone == null)
        {
            throw new NotImplementedException("ThenF needs a success handler");
        }

        var derived = new QoPromise<T>();
        Register(
            v => Schedule(() => onDone(v).Then(derived.DoResolve, derived.DoReject), derived.DoReject),
            onFail == null ? derived.DoReject : e => Schedule(() => derived.DoResolve(onFail(e)), derived.DoReject));
        return derived;
    }

    /// <summary>Runs <paramref name="onPass"/> on either outcome and passes the same value or error on.</summary>
    public QoPromise<R> Pass(Action? onPass)
    {
        // With nothing to run, the caller gets this same instance, not a derived promise.
        if (onPass == null)
        {
            return this;
        }

        var derived = new QoPromise<R>();
        Register(
            v => Schedule(() => { onPass(); derived.DoResolve(v); }, derived.DoReject),
            e => Schedule(() => { onPass(); derived.DoReject(e); }, derived.DoReject));
        return derived;
    }
}
