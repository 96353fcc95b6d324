namespace Vesk.Foundation;

/// <summary>
/// A one-value signal over an immutable chain: an emission calls the chain as it stood when it
/// began, so binds and tears made by listeners count from the next emission on.
/// </summary>
public class QoSignalEmitter<T> : QoSignal<T>
{
    private static readonly Action<T> _nothing = _ => { };

    private Action<T> _bindings = _nothing;

    public virtual void Bind(Action<T> callback) => _bindings += callback;

    /// <summary>Removes the last binding equal to the callback.</summary>
    public virtual void Tear(Action<T> callback) => _bindings = (_bindings - callback) ?? _nothing;

    public void Emit(T value) => _bindings(value);
}
