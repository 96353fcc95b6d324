/*
 * Ends the subscription of a one-argument callback, then returns to the pool of bindings for the
 * same T.
 */
using Vesk.Foundation;

namespace Vesk.App.View;

public sealed class SignalBinding<T> : IBinding
{
    internal QoSignal<T> _signal = null!;
    internal Action<T> _callback = null!;

    public void Tear()
    {
        _signal.Tear(_callback);
        _signal = null!;
        _callback = null!;
        BindingPool<SignalBinding<T>>.Release(this);
    }
}
