namespace Vesk.Foundation;

/// <summary>The settling side of a promise, kept by whoever runs the operation.</summary>
public class QoPromiseHolder : QoPromise
{
    public QoPromise Promise => this;

    public void Resolve() => DoResolve();

    public void Reject(Exception e) => DoReject(e);
}
