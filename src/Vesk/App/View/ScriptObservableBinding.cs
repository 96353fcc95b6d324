/*
 * Ends one subscription to a script observable: Tear unsubscribes the callback, disposes the
 * observable and returns the binding to its pool.
 */
using Vesk.Content.Scripts;

namespace Vesk.App.View;

public sealed class ScriptObservableBinding : IBinding
{
    internal QoScript.IObservable _observable = null!;
    internal Action _callback = null!;

    public void Tear()
    {
        _observable.changedSignal?.Tear(_callback);
        _observable.Dispose();
        _observable = null!;
        _callback = null!;
        // Released last, with its fields cleared, since the pool may hand it out again.
        BindingPool<ScriptObservableBinding>.Release(this);
    }
}
