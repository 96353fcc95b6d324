using System.Collections;
using System.Globalization;

namespace Vesk.Foundation;

/// <summary>
/// Like items under increasing numeric keys ("1", "2", ...), rebuilt from the data on attach, whose
/// changes reach the collection's listeners on the next drain. Numbers are not reused while the
/// collection lives.
/// </summary>
public abstract class IndexedCollection<T> : QoSchemeContainer<T>, IModel, IEnumerable<T>
    where T : class, QoSchemeNode, IModel
{
    private readonly Dictionary<T, string> _indices = new(ReferenceEqualityComparer.Instance);
    private int _index;

    protected IndexedCollection()
        : base(DataPolicy.CreateEntry)
    {
    }

    public int Count => Entries.Count;

    public void Add(T item)
    {
        _index++;
        var key = _index.ToString(CultureInfo.InvariantCulture);
        AddEntry(key, item);
        _indices[item] = key;
        OnItemAdded(item);
    }

    public void Remove(T item)
    {
        if (!_indices.Remove(item, out var key))
        {
            return;
        }

        RemoveEntry(key);
        OnItemRemoved(item);
        ChangedEmitter.Emit();
    }

    /// <summary>The key an item is stored under, or null when it is not in the collection.</summary>
    public string? KeyOf(T item) => _indices.TryGetValue(item, out var key) ? key : null;

    public IEnumerator<T> GetEnumerator() => Entries.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected abstract override T? CreateEntry(string dataKey, object? dataValue);

    protected virtual void OnItemAdded(T item) => ChangedEmitter.Listen(item.ChangedSignal);

    protected virtual void OnItemRemoved(T item) => ChangedEmitter.Forget(item.ChangedSignal);

    protected override void OnDataAttached()
    {
        base.OnDataAttached();
        foreach (var (key, item) in Entries.ToArray())
        {
            _index = Math.Max(_index, int.Parse(key, NumberStyles.Integer, CultureInfo.InvariantCulture));

            // An item added before the attach is already relayed; relaying it twice would leave it
            // relaying after its removal, since one removal forgets one binding.
            if (_indices.TryAdd(item, key))
            {
                OnItemAdded(item);
            }
        }
    }
}
