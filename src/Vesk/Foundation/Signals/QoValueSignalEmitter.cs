namespace Vesk.Foundation;

/// <summary>A one-value signal that remembers the last value and hands it to every new listener.</summary>
public class QoValueSignalEmitter<T> : QoSignal<T>
{
    private static readonly Action<T> _nothing = _ => { };

    private T _value = default!;
    private Action<T> _bindings = _nothing;

    public T Value => _value;

    public virtual void Bind(Action<T> callback)
    {
        _bindings += callback;
        callback(_value);
    }

    public virtual void Tear(Action<T> callback) => _bindings = (_bindings - callback) ?? _nothing;

    /// <summary>Calls the callback with the current value without binding it.</summary>
    public void Once(Action<T> callback) => callback(_value);

    public void Emit(T value)
    {
        _value = value;
        _bindings(value);
    }
}
