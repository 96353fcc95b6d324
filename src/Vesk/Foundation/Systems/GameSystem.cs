
namespace Vesk.Foundation;

/// <summary>
/// A system over a set of entities, each updated once per pass. Additions and removals made during
/// a pass go to side collections, so the set being walked never changes under the walk.
/// </summary>
public abstract class GameSystem<T> : IGameSystem
    where T : class
{
    private readonly HashSet<T> _items = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<T> _removed = new(ReferenceEqualityComparer.Instance);
    private readonly List<T> _added = [];
    private bool _isUpdating;

    public int Count => _items.Count;

    public bool Contains(T item) => _items.Contains(item);

    public void Add(T item)
    {
        if (_isUpdating)
        {
            _added.Add(item);
        }
        else
        {
            _items.Add(item);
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
            _items.Remove(item);
        }
    }

    public virtual void Update(double deltaTime)
    {
        // A failure below leaves the flag set on purpose: changes made before the next pass are
        // then queued, and that pass applies them as usual.
        _isUpdating = true;
        foreach (var item in _items)
        {
            if (!_removed.Contains(item))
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

            _items.Add(item);
            Update(item, deltaTime);
        }

        _added.Clear();
        foreach (var item in _removed)
        {
            _items.Remove(item);
        }

        _removed.Clear();
    }

    protected abstract void Update(T item, double deltaTime);
}
