using Vesk.App.View.Pooling;

namespace Vesk.Scenes;

/// <summary>
/// What a scene's controllers will take from its pools and templates, checked when the scene is built:
/// a key or template that is not there fails the scene's start with its name, not a hand left empty later.
/// </summary>
public static class ScenePoolCheck
{
    /// <summary>Every key has a pool in the scene's pools that can make more of its item.</summary>
    public static void RequirePools(string scene, CacheItem pool, IEnumerable<string> keys)
    {
        ArgumentNullException.ThrowIfNull(pool);
        ArgumentNullException.ThrowIfNull(keys);
        foreach (var key in keys)
        {
            if (pool.GetPool(key) is not { Template: not null })
            {
                throw new InvalidOperationException($"The '{scene}' scene pools no '{key}'");
            }
        }
    }

    /// <summary>Every path names a registered template.</summary>
    public static void RequireTemplates(string scene, IEnumerable<string> paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        foreach (var path in paths.Where(p => p.Length > 0))
        {
            if (PoolTemplates.Find(path) == null)
            {
                throw new InvalidOperationException($"The '{scene}' scene has no template '{path}'");
            }
        }
    }
}
