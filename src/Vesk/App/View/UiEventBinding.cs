/*
 * Holds one UiEvent subscription; Tear removes the listener, clears both references and returns
 * the object to its pool.
 */
using Vesk.Engine.Ui.Events;

namespace Vesk.App.View;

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
