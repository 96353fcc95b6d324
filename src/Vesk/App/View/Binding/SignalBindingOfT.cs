/*
 * Undoes one typed signal subscription; each T has its own pool, as generic statics are separate.
 */
using Vesk.Foundation;

namespace Vesk.App.View.Binding;

public sealed class SignalBinding<T> : IBinding
{
    internal QoSignal<T> Signal = null!;
    internal Action<T> Callback = null!;

    public void Tear()
    {
        Signal.Tear(Callback);
        Signal = null!;
        Callback = null!;
        BindingPool<SignalBinding<T>>.Release(this);
    }
}
