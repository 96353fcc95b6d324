namespace Vesk.Foundation;

/// <summary>The settling side of a promise with a result.</summary>
public class QoPromiseHolder<R> : QoPromise<R>
{
    public QoPromise<R> Promise => this;

    public void Resolve(R value) => DoResolve(value);

    public void Reject(Exception e) => DoReject(e);
}
