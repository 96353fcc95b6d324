/*
 * Undoes one signal subscription, clearing its references before release so the pooled record
 * keeps neither object alive.
 */
using Vesk.Foundation;

namespace Vesk.App.View.Binding;

public sealed class SignalBinding : IBinding
{
    internal QoSignal Signal = null!;
    internal Action Callback = null!;

    public void Tear()
    {
        Signal.Tear(Callback);
        Signal = null!;
        Callback = null!;
        BindingPool<SignalBinding>.Release(this);
    }
}
