namespace Vesk.Foundation;

/// <summary>Told the selection, the value before and the value after a set.</summary>
public delegate void SelectedHandler<T>(Selection<T> self, T? oldItem, T? newItem);
