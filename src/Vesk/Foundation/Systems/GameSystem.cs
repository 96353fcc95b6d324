
namespace Vesk.Foundation;

/// <summary>
/// A system over a set of entities, each updated once per pass. Additions and removals made during
/// a pass go to side collections, so the set being walked never changes under the walk.
/// </summary>
public abstract class GameSystem<T> : IGameSystem
    where T : class
{
    // The items in the order a pass walks them: as they came, a place given up taken again by the next item to come,
    // the last one given up first. A pass walks the places as an array, with no enumerator and no lookup an item.
    private readonly Dictionary<T, int> _places = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<int> _freePlaces = new();
    private readonly HashSet<T> _removed = new(ReferenceEqualityComparer.Instance);
    private readonly List<T> _added = [];
    private T?[] _items = [];
    private int _used;
    private bool _isUpdating;

    public int Count => _places.Count;

    public bool Contains(T item) => _places.ContainsKey(item);

    public void Add(T item)
    {
        if (_isUpdating)
        {
            _added.Add(item);
        }
        else
        {
            Place(item);
        }
    }

    public void Remove(T item)
    {
        if (_isUpdating)
        {
            _removed.Add(item);
        }
        else
        {
            Unplace(item);
        }
    }

    public virtual void Update(double deltaTime)
    {
        // A failure below leaves the flag set on purpose: changes made before the next pass are
        // then queued, and that pass applies them as usual.
        _isUpdating = true;
        var items = _items;
        var used = _used;
        for (var i = 0; i < used; i++)
        {
            var item = items[i];
            if (item != null && (_removed.Count == 0 || !_removed.Contains(item)))
            {
                Update(item, deltaTime);
            }
        }

        _isUpdating = false;

        foreach (var item in _added)
        {
            if (_removed.Contains(item))
            {
                continue;
            }

            Place(item);
            Update(item, deltaTime);
        }

        _added.Clear();
        foreach (var item in _removed)
        {
            Unplace(item);
        }

        _removed.Clear();
    }

    protected abstract void Update(T item, double deltaTime);

    private void Place(T item)
    {
        if (_places.ContainsKey(item))
        {
            return;
        }

        if (!_freePlaces.TryPop(out var place))
        {
            if (_used == _items.Length)
            {
                Array.Resize(ref _items, Math.Max(4, _items.Length * 2));
            }

            place = _used++;
        }

        _items[place] = item;
        _places.Add(item, place);
    }

    private void Unplace(T item)
    {
        if (_places.Remove(item, out var place))
        {
            _items[place] = null;
            _freePlaces.Push(place);
        }
    }
}
