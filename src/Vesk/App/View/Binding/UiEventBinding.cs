/*
 * Removes one listener from a UI event, using the very callback that Binder added, then recycles
 * the record.
 */
using Vesk.Engine.Ui.Events;

namespace Vesk.App.View.Binding;

public sealed class UiEventBinding : IBinding
{
    internal UiEvent UiEvent = null!;
    internal Action Callback = null!;

    public void Tear()
    {
        UiEvent.RemoveListener(Callback);
        UiEvent = null!;
        Callback = null!;
        BindingPool<UiEventBinding>.Release(this);
    }
}
