/*
 * Lends out copies of one template and takes them back. One Init queues the items already in
 * Objects, the other creates count new ones from Template. Take then serves from the queue, or
 * builds another copy when it is empty, and Release puts an item back at the end. Objects lists
 * the controllers the pool knows, lent or free, while the queue holds the free ones.
 */
using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.App.View.Pooling;

/// <summary>Copies of one template under one key; free items wait first in, first out.</summary>
public sealed class ObjectPoolController
{
    private readonly Queue<IPoolItemObject> _queue = new();
    private bool _isInitialized;

    public string Key { get; set; } = string.Empty;

    public int Count { get; set; }

    /// <summary>Builds one new item under the given parent.</summary>
    public Func<Transform?, SceneObject>? Template { get; set; }

    public bool IsLocalPool { get; set; }

    public Vector3 Offset { get; set; }

    public Transform? ParentTransform { get; set; }

    public List<PoolItemController> Objects { get; } = [];

    public int FreeCount => _queue.Count;

    public bool IsInitialized => _isInitialized;

    public void Init(Transform parent)
    {
        // A parent assigned beforehand wins over the one passed in.
        ParentTransform ??= parent;
        foreach (var item in Objects)
        {
            item.Key = Key;
            Add(item);
        }

        _isInitialized = true;
    }

    public void Init(string key, Transform parent, Func<Transform?, SceneObject>? template, int count)
    {
        Key = key;
        ParentTransform = parent;
        Template = template;
        Create(count);
        _isInitialized = true;
    }

    public void Add(int count)
    {
        // Before Init the request does nothing.
        if (_isInitialized)
        {
            Create(count);
        }
    }

    public void Add(IPoolItemObject item)
    {
        item.State = true;
        _queue.Enqueue(item);
    }

    public PoolItemController CreateItemPoolController()
    {
        var copy = Template!(ParentTransform);
        var item = copy.GetComponent<PoolItemController>() ?? throw new InvalidOperationException($"Pool template of '{Key}' has no pooled item component");
        item.Key = Key;
        // Listed here but not queued: Create queues the copy, while Take hands it straight out.
        Objects.Add(item);
        return item;
    }

    public IPoolItemObject? Take()
    {
        IPoolItemObject? item;
        if (_queue.Count > 0)
        {
            item = _queue.Dequeue();
        }
        else if (Template != null)
        {
            item = CreateItemPoolController();
        }
        else
        {
            return null;
        }

        item.State = false;
        return item;
    }

    public void Release(IPoolItemObject item)
    {
        item.Prepare();
        if (item is PoolItemController controller)
        {
            // A local pool leaves the item under its current parent and moves it to Offset;
            // otherwise the item goes back under the pool's parent.
            if (IsLocalPool)
            {
                controller.Transform.LocalPosition = Offset;
            }
            else
            {
                controller.Transform.SetParent(ParentTransform, keepWorld: false);
            }
        }

        _queue.Enqueue(item);
    }

    public void Remove(int count)
    {
        // Lent items are out of reach: Remove(5) with 3 free removes those 3 and stops.
        for (var i = 0; i < count && _queue.Count > 0; i++)
        {
            var item = _queue.Dequeue();
            if (item is PoolItemController controller)
            {
                Objects.Remove(controller);
                // Must be set before Dispose, which would otherwise release the item through the
                // cache and so back into this queue.
                controller.IsRemoved = true;
                controller.Dispose();
            }
        }
    }

    public void Clear() => _queue.Clear();

    private void Create(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Add(CreateItemPoolController());
        }
    }
}
