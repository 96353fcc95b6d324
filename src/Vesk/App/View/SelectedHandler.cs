/*
 * Signature of Selection<T>.Selected, which is raised after the new value is stored.
 */
namespace Vesk.App.View;

public delegate void SelectedHandler<T>(Selection<T> self, T oldItem, T newItem);
