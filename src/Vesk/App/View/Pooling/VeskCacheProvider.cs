using Vesk.Engine.Core;

namespace Vesk.App.View.Pooling;

/// <summary>Routes requests for pooled objects to the pool container of the running scene.</summary>
public sealed class VeskCacheProvider
{
    private readonly Dictionary<CacheType, CacheItem> _items = [];

    public void Add(CacheType cache, CacheItem cacheItem) => _items.Add(cache, cacheItem);

    public void Remove(CacheType cache) => _items.Remove(cache);

    /// <summary>The pool container registered for a cache type, or none.</summary>
    public CacheItem? Get(CacheType cache) => _items.GetValueOrDefault(cache);

    public T Take<T>(CacheType cache, string key)
        where T : class, IPoolItemObject
    {
        // A pool without a template runs dry; say so rather than hand out nothing.
        var item = (T?)_items[cache].Take(key) ?? throw new InvalidOperationException($"Pool '{key}' has no free item and no template to make one");
        item.Type = cache;
        return item;
    }

    public void Release(PoolItemController item)
    {
        if (_items.TryGetValue(item.Type, out var cacheItem))
        {
            cacheItem.Release(item);
        }
        else
        {
            Log.Warning($"Cannot release cache item {item.Type} because it was never allocated");
        }
    }

    public void Clear()
    {
        foreach (var item in _items.Values)
        {
            item.Dispose();
        }

        _items.Clear();
    }
}
