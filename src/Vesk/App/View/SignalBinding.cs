/*
 * Ends one signal subscription; the fields are cleared before release, so the pooled binding keeps
 * no signal or callback alive.
 */
using Vesk.Foundation;

namespace Vesk.App.View;

public sealed class SignalBinding : IBinding
{
    internal QoSignal _signal = null!;
    internal Action _callback = null!;

    public void Tear()
    {
        _signal.Tear(_callback);
        _signal = null!;
        _callback = null!;
        BindingPool<SignalBinding>.Release(this);
    }
}
