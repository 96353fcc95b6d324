/*
 * Removes one typed listener from a UI event; the record returns to the pool for its own T.
 */
using Vesk.Engine.Ui.Events;

namespace Vesk.App.View.Binding;

public sealed class UiEventBinding<T> : IBinding
{
    internal UiEvent<T> UiEvent = null!;
    internal Action<T> Callback = null!;

    public void Tear()
    {
        UiEvent.RemoveListener(Callback);
        UiEvent = null!;
        Callback = null!;
        BindingPool<UiEventBinding<T>>.Release(this);
    }
}
