/*
 * Holds one subscription to an event with a value; Tear unsubscribes, clears both references and
 * pools the object.
 */
using Vesk.Engine.Ui.Events;

namespace Vesk.App.View;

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
