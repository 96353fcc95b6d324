/*
 * Pairs each subscription with a pooled record that knows how to undo it. Each Bind overload takes
 * a record from BindingPool, fills it, makes the connection and adds the record to one list.
 * TearAll has the records disconnect themselves and then empties the list, after which the binder
 * can be used again.
 */
using Vesk.Content.Scripts;
using Vesk.Engine.Ui.Events;
using Vesk.Foundation;

namespace Vesk.App.View.Binding;

/// <summary>
/// Every subscription one presenter or interface element made, so that all of them go with one
/// <see cref="TearAll"/>, the latest first.
/// </summary>
public sealed class Binder
{
    private readonly List<IBinding> _bindings = [];

    public int Count => _bindings.Count;

    public void Bind(UiEvent uiEvent, Action callback)
    {
        ArgumentNullException.ThrowIfNull(uiEvent);
        var b = BindingPool<UiEventBinding>.Take();
        b.UiEvent = uiEvent;
        b.Callback = callback;
        uiEvent.AddListener(callback);
        _bindings.Add(b);
    }

    public void Bind<T>(UiEvent<T> uiEvent, Action<T> callback)
    {
        ArgumentNullException.ThrowIfNull(uiEvent);
        var b = BindingPool<UiEventBinding<T>>.Take();
        b.UiEvent = uiEvent;
        b.Callback = callback;
        uiEvent.AddListener(callback);
        _bindings.Add(b);
    }

    public void Bind(QoSignal signal, Action callback)
    {
        ArgumentNullException.ThrowIfNull(signal);
        var b = BindingPool<SignalBinding>.Take();
        b.Signal = signal;
        b.Callback = callback;
        _bindings.Add(b);
        // Recorded before binding: a sticky signal calls back inside Bind, and a callback that
        // throws there must still be torn with the rest.
        signal.Bind(callback);
    }

    public void Bind<T>(QoSignal<T> signal, Action<T> callback)
    {
        ArgumentNullException.ThrowIfNull(signal);
        var b = BindingPool<SignalBinding<T>>.Take();
        b.Signal = signal;
        b.Callback = callback;
        // Recorded before binding, as in the overload without a value, so a callback that throws
        // during Bind can still be torn.
        _bindings.Add(b);
        signal.Bind(callback);
    }

    public void Bind(QoScript.IObservable observable, Action callback)
    {
        ArgumentNullException.ThrowIfNull(observable);
        // Checked before a record is taken, so a rejected observable is neither recorded nor later
        // disposed.
        var signal = observable.ChangedSignal ?? throw new ArgumentNullException(nameof(observable), "The observable has no change signal");
        var b = BindingPool<ScriptObservableBinding>.Take();
        // The record holds the observable, not just its signal, because tearing also disposes it:
        // binding here hands its ownership to the binder.
        b.Observable = observable;
        b.Callback = callback;
        _bindings.Add(b);
        signal.Bind(callback);
    }

    public void Bind<T>(VeskView<T> view, T presenter)
        where T : VeskPresenter
    {
        ArgumentNullException.ThrowIfNull(view);
        // Attached before recording: if Attach throws, no record remains that would later detach
        // the view.
        view.Attach(presenter);
        var b = BindingPool<ViewBinding>.Take();
        b.View = view;
        _bindings.Add(b);
    }

    public void TearAll()
    {
        for (var i = _bindings.Count - 1; i >= 0; i--)
        {
            _bindings[i].Tear();
        }

        // Torn records may already be in use by another binder, so the references must go; a
        // second TearAll then does nothing.
        _bindings.Clear();
    }
}
