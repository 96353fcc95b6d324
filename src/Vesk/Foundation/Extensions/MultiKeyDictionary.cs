namespace Vesk.Foundation;

/// <summary>A dictionary of inner dictionaries, keyed twice.</summary>
public sealed class MultiKeyDictionary<T1, T2, T3>
    where T1 : notnull
    where T2 : notnull
{
    private readonly Dictionary<T1, Dictionary<T2, T3>> _outer = new();

    /// <summary>The inner dictionary of the key, created and stored on first access.</summary>
    public Dictionary<T2, T3> this[T1 key]
    {
        get
        {
            if (!_outer.TryGetValue(key, out var inner))
            {
                inner = new Dictionary<T2, T3>();
                _outer[key] = inner;
            }

            return inner;
        }
    }

    public int Count => _outer.Count;

    public bool ContainsKey(T1 key1, T2 key2) => _outer.TryGetValue(key1, out var inner) && inner.ContainsKey(key2);
}
