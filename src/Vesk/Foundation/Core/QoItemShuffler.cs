namespace Vesk.Foundation;

/// <summary>Hands out a fixed set of values in a random order, each once per pass.</summary>
public sealed class QoItemShuffler<T>
{
    private readonly QoRandom _random;
    private readonly T[] _values;
    private Stack<T>? _pool;

    public QoItemShuffler(QoRandom? random, IEnumerable<T>? values)
    {
        _random = random ?? new QoRandom();
        _values = values as T[] ?? values?.ToArray() ?? [];
    }

    public int Count => _values.Length;

    public T? GetNextItem()
    {
        if (_values.Length == 0)
        {
            return default;
        }

        if (_pool == null || _pool.Count == 0)
        {
            Refill();
        }

        return _pool!.Pop();
    }

    private void Refill()
    {
        // Sattolo's shuffle: j never equals i, so the result is one cycle and no value stays put.
        var list = new List<T>(_values);
        for (var i = list.Count - 1; i >= 1; i--)
        {
            var j = _random.Index(i);
            (list[i], list[j]) = (list[j], list[i]);
        }

        _pool = new Stack<T>(list);
    }
}
