/*
 * Keeps the smallest element at index 0, with the children of index i at 2i + 1 and 2i + 2. Add
 * appends and lifts the element with Raise, while both removals fill the gap with the last element
 * and move that to a valid place. The order rests on CompareTo alone, so an element's sort value
 * must not change while it is queued.
 */
namespace Vesk.Foundation;

/// <summary>A binary min-heap over a list; equal elements never swap.</summary>
public sealed class QoPriorityQueue<T>
    where T : class, IComparable<T>
{
    private readonly List<T> _entries = [];

    public T? TopValue => _entries.Count > 0 ? _entries[0] : null;

    public int Count => _entries.Count;

    public bool IsEmpty => _entries.Count == 0;

    public void Add(T value)
    {
        _entries.Add(value);
        Raise(_entries.Count - 1);
    }

    public void RemoveTop()
    {
        if (_entries.Count == 0)
        {
            return;
        }

        if (_entries.Count == 1)
        {
            _entries.Clear();
            return;
        }

        _entries[0] = _entries[^1];
        _entries.RemoveAt(_entries.Count - 1);
        Sink(0);
    }

    /// <summary>
    /// Searches from the front by reference, so another element that compares as equal stays; an
    /// absent entry changes nothing.
    /// </summary>
    public void Remove(T entry)
    {
        var index = -1;
        for (var i = 0; i < _entries.Count; i++)
        {
            if (ReferenceEquals(_entries[i], entry))
            {
                index = i;
                break;
            }
        }

        if (index < 0)
        {
            return;
        }

        var last = _entries.Count - 1;
        _entries[index] = _entries[last];
        _entries.RemoveAt(last);
        // The removed entry was the last one, so nothing moved into its place.
        if (index >= _entries.Count)
        {
            return;
        }

        // The moved element may come from another branch and be smaller than its new parent. In
        // [1, 10, 2, 11, 12, 3, 4], removing 11 puts 4 at index 3 under 10, so it must rise to
        // index 1.
        if (index > 0 && _entries[index].CompareTo(_entries[(index - 1) / 2]) < 0)
        {
            Raise(index);
        }
        else
        {
            Sink(index);
        }
    }

    private void Raise(int i)
    {
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (_entries[i].CompareTo(_entries[parent]) >= 0)
            {
                return;
            }

            (_entries[i], _entries[parent]) = (_entries[parent], _entries[i]);
            i = parent;
        }
    }

    private void Sink(int i)
    {
        var n = _entries.Count;
        while (2 * i + 1 < n)
        {
            var child = 2 * i + 1;
            // Takes the smaller child, since lifting the larger one would put it above its smaller
            // sibling.
            if (child + 1 < n && _entries[child + 1].CompareTo(_entries[child]) < 0)
            {
                child++;
            }

            if (_entries[child].CompareTo(_entries[i]) >= 0)
            {
                return;
            }

            (_entries[i], _entries[child]) = (_entries[child], _entries[i]);
            i = child;
        }
    }
}
