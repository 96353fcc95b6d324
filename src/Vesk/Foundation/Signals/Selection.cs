namespace Vesk.Foundation;

/// <summary>An observable single value: every set, also of an equal value, calls the handlers.</summary>
public sealed class Selection<T>
{
    private T? _item;

    public event SelectedHandler<T>? Selected;

    public T? Item
    {
        get => _item;
        set
        {
            var old = _item;
            _item = value;
            CallSelected(old, value);
        }
    }

    // The values of this pass are passed on, so a nested set inside a handler does not change what
    // the remaining handlers of the outer pass are told.
    private void CallSelected(T? oldItem, T? newItem) => Selected?.Invoke(this, oldItem, newItem);
}
