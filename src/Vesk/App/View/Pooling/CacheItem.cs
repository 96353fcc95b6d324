/*
 * Finds the pool for a key and passes takes, releases and removals on to it. Pools enter the
 * lookup in two ways: FillScreenPool initialises those listed in Pools, and AddToPool builds one
 * from a registered template at run time. VeskCacheProvider.Take and Release arrive here, and a
 * key without a pool makes them throw.
 */
using Vesk.Engine.Scenes;

namespace Vesk.App.View.Pooling;

/// <summary>One scene's set of pools, by key.</summary>
public sealed class CacheItem : ControllerBase
{
    private readonly Dictionary<string, ObjectPoolController> _poolControllers = new(StringComparer.Ordinal);

    public List<ObjectPoolController> Pools { get; } = [];

    public static CacheItem CreateCacheItem(Transform parent, string name)
    {
        var obj = new SceneObject(name + " ObjectsCacheItem", parent);
        return obj.AddComponent<CacheItem>();
    }

    public void FillScreenPool()
    {
        foreach (var pool in Pools)
        {
            pool.Init(Transform);
            _poolControllers[pool.Key] = pool;
        }
    }

    public void AddToPool(string key, string path, int count)
    {
        // A known key just grows its pool by count; path is then ignored, even if it names another
        // template.
        if (_poolControllers.TryGetValue(key, out var pool))
        {
            pool.Add(count);
            return;
        }

        var template = PoolTemplates.Find(path) ?? throw new KeyNotFoundException($"No template '{path}' for the pool '{key}'");
        var created = new ObjectPoolController();
        // Filled before it is stored, so a template that throws leaves no half-made pool under the
        // key.
        created.Init(key, Transform, template, count);
        _poolControllers[key] = created;
    }

    /// <summary>
    /// Returns null for an unknown key, where Take, Release and RemoveFromPool throw.
    /// </summary>
    public ObjectPoolController? GetPool(string key) => _poolControllers.GetValueOrDefault(key);

    public IPoolItemObject? Take(string key) => Pool(key).Take();

    public void Release(IPoolItemObject item) => Pool(item.Key).Release(item);

    public void RemoveFromPool(string key, int count) => Pool(key).Remove(count);

    public override void Dispose()
    {
        foreach (var pool in _poolControllers.Values)
        {
            pool.Clear();
        }

        _poolControllers.Clear();
    }

    private ObjectPoolController Pool(string key) =>
        _poolControllers.TryGetValue(key, out var pool) ? pool : throw new KeyNotFoundException($"Item '{key}' not pooled ");
}
