/*
 * Bind and Tear replace one delegate chain, which Emit calls in binding order; the chain starts
 * from a do-nothing delegate, so Emit needs no null check.
 */
namespace Vesk.Foundation;

/// <summary>A two-value signal over an immutable chain, like <see cref="QoSignalEmitter{T}"/>.</summary>
public class QoSignalEmitter<T1, T2> : QoSignal<T1, T2>
{
    private static readonly Action<T1, T2> _nothing = (_, _) => { };

    private Action<T1, T2> _bindings = _nothing;

    public virtual void Bind(Action<T1, T2> callback) => _bindings += callback;

    public virtual void Tear(Action<T1, T2> callback) => _bindings = (_bindings - callback) ?? _nothing;

    public void Emit(T1 first, T2 second) => _bindings(first, second);
}
