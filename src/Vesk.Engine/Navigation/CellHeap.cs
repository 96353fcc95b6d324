namespace Vesk.Engine.Navigation;

/// <summary>
/// A binary min-heap of cell indices keyed by their estimated path length. Stale entries are not removed
/// when a cell is found cheaper; the search skips them when they surface, which is cheaper than
/// tracking heap positions. Its storage only grows, so a warmed-up search allocates nothing.
/// </summary>
internal sealed class CellHeap
{
    private float[] _keys;
    private int[] _cells;

    public CellHeap(int capacity)
    {
        _keys = new float[Math.Max(16, capacity)];
        _cells = new int[_keys.Length];
    }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int cell, float key)
    {
        if (Count == _keys.Length)
        {
            Array.Resize(ref _keys, _keys.Length * 2);
            Array.Resize(ref _cells, _cells.Length * 2);
        }

        var i = Count++;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (_keys[parent] <= key)
            {
                break;
            }

            _keys[i] = _keys[parent];
            _cells[i] = _cells[parent];
            i = parent;
        }

        _keys[i] = key;
        _cells[i] = cell;
    }

    public int Pop()
    {
        var top = _cells[0];
        var last = --Count;
        if (last > 0)
        {
            var key = _keys[last];
            var cell = _cells[last];
            var i = 0;
            while (true)
            {
                var child = 2 * i + 1;
                if (child >= last)
                {
                    break;
                }

                if (child + 1 < last && _keys[child + 1] < _keys[child])
                {
                    child++;
                }

                if (_keys[child] >= key)
                {
                    break;
                }

                _keys[i] = _keys[child];
                _cells[i] = _cells[child];
                i = child;
            }

            _keys[i] = key;
            _cells[i] = cell;
        }

        return top;
    }
}
