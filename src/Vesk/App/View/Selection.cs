namespace Vesk.App.View;

/// <summary>An observable selected value: every set announces the old and the new value, equal or not.</summary>
public sealed class Selection<T>
{
    private T _item = default!;

    public event SelectedHandler<T>? Selected;

    public T Item
    {
        get => _item;
        set
        {
            var old = _item;
            _item = value;
            CallSelected(old);
        }
    }

    private void CallSelected(T oldItem) => Selected?.Invoke(this, oldItem, _item);
}
