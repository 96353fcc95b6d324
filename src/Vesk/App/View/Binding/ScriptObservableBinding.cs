/*
 * Undoes an observable's subscription, then disposes the observable itself, so it must not be used
 * after the binder is torn.
 */
using Vesk.Content.Scripts;

namespace Vesk.App.View.Binding;

public sealed class ScriptObservableBinding : IBinding
{
    internal QoScript.IObservable Observable = null!;
    internal Action Callback = null!;

    public void Tear()
    {
        Observable.ChangedSignal?.Tear(Callback);
        Observable.Dispose();
        Observable = null!;
        Callback = null!;
        BindingPool<ScriptObservableBinding>.Release(this);
    }
}
