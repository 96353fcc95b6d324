/*
 * Undo records for signals, UI events, script observables and views. Each is filled by whoever
 * makes the subscription, and its Tear disconnects the source, clears the fields and releases the
 * record to the pool of its own type. A record must be filled before Tear and torn only once per
 * use, since its fields are null afterwards.
 */
using Vesk.Content.Scripts;
using Vesk.Engine.Ui.Events;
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
        // Released last: from here the pool may hand the record out again, so its fields must
        // already be cleared.
        BindingPool<SignalBinding>.Release(this);
    }
}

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

public sealed class UiEventBinding : IBinding
{
    internal UiEvent _uiEvent = null!;
    internal Action _callback = null!;

    public void Tear()
    {
        _uiEvent.RemoveListener(_callback);
        _uiEvent = null!;
        _callback = null!;
        BindingPool<UiEventBinding>.Release(this);
    }
}

public sealed class UiEventBinding<T> : IBinding
{
    internal UiEvent<T> _uiEvent = null!;
    internal Action<T> _callback = null!;

    public void Tear()
    {
        _uiEvent.RemoveListener(_callback);
        _uiEvent = null!;
        _callback = null!;
        BindingPool<UiEventBinding<T>>.Release(this);
    }
}

public sealed class ScriptObservableBinding : IBinding
{
    internal QoScript.IObservable _observable = null!;
    internal Action _callback = null!;

    public void Tear()
    {
        // The signal is read again at tear time and may be null; the observable is disposed either
        // way.
        _observable.changedSignal?.Tear(_callback);
        _observable.Dispose();
        _observable = null!;
        _callback = null!;
        BindingPool<ScriptObservableBinding>.Release(this);
    }
}

public sealed class ViewBinding : IBinding
{
    internal VeskView _view = null!;

    public void Tear()
    {
        // A view the engine already destroyed detached itself; its record is simply dropped.
        if (_view.IsDestroyed)
        {
            // This path neither clears the record nor returns it to the pool.
            return;
        }

        _view.Detach();
        _view = null!;
        BindingPool<ViewBinding>.Release(this);
    }
}
