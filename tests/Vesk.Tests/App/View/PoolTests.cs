/*
 * Tests keyed object pools held by a CacheItem, both directly and through a cache provider that
 * files the item under a CacheType. Configured adds a pool to the shared item, and FillScreenPool
 * then makes its premade bubbles available. Bubbles leave through Take and come back through
 * Dispose or Release. The tests read FreeCount for what is waiting and Objects for what the pool
 * owns, so a taken bubble leaves the first number but stays in the second.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.App.View.Pooling;

namespace Vesk.Tests.App.View;

public sealed class PoolTests : ViewTest
{
    private readonly VeskCacheProvider _cache = new();
    private readonly CacheItem _item;

    public PoolTests()
    {
        QoInjector.Bind(_cache);
        _item = CacheItem.CreateCacheItem(new SceneObject("Scene", SceneManager.ActiveScene).Transform, "Location");
    }

    [Fact]
    public void A_pool_grows_to_the_most_items_taken_at_once()
    {
        // With 3 premade bubbles and 4 taken, the fourth has to be built from the template, so
        // Objects grows to 4. Filling yields 3 free bubbles, not 10: Count does not pre-build
        // anything here.
        var pool = Configured("bar", premade: 3, count: 10);
        _item.FillScreenPool();
        Assert.Equal(3, pool.FreeCount);

        _cache.Add(CacheType.GUI, _item);
        var taken = Enumerable.Range(0, 4).Select(_ => _cache.Take<Bubble>(CacheType.GUI, "bar")).ToList();
        Assert.Equal(4, pool.Objects.Count);
        Assert.All(taken, b => Assert.Equal(CacheType.GUI, b.Type));
        Assert.All(taken, b => Assert.False(b.State));
        Assert.Equal(0, pool.FreeCount);

        // Disposing returns a bubble to its pool rather than destroying it, which is why FreeCount
        // climbs from 0 to 4.
        foreach (var bubble in taken)
        {
            bubble.Dispose();
        }

        Assert.Equal(4, pool.FreeCount);
        Assert.All(taken, b => Assert.Equal(1, b.Prepared));
        // Free items come back first in, first out.
        Assert.Same(taken[0], _cache.Take<Bubble>(CacheType.GUI, "bar"));
    }

    [Fact]
    public void Released_items_go_to_their_place()
    {
        var local = Configured("local", premade: 1, count: 0);
        local.IsLocalPool = true;
        local.Offset = new Vector3(0, -500, 0);
        var other = Configured("other", premade: 1, count: 0);
        var home = new SceneObject("Home", SceneManager.ActiveScene).Transform;
        other.ParentTransform = home;
        _item.FillScreenPool();

        // Both bubbles are moved under a foreign parent first, so the asserts can tell a pool that
        // re-parents on release from one that leaves the parent alone. The local pool only sets
        // the local position to its Offset.
        var a = (Bubble)_item.Take("local")!;
        var b = (Bubble)_item.Take("other")!;
        var elsewhere = new SceneObject("Elsewhere", SceneManager.ActiveScene).Transform;
        a.Transform.SetParent(elsewhere);
        b.Transform.SetParent(elsewhere);
        _item.Release(a);
        _item.Release(b);
        Assert.Same(elsewhere, a.Transform.Parent);
        Assert.Equal(new Vector3(0, -500, 0), a.Transform.LocalPosition);
        Assert.Same(home, b.Transform.Parent);
    }

    [Fact]
    public void Lookups_that_cannot_succeed()
    {
        // A pool with neither objects nor a template answers null, whereas an unknown key or an
        // unfilled cache type throws.
        var empty = new ObjectPoolController();
        empty.Init(_item.Transform);
        Assert.Null(empty.Take());

        var error = Assert.Throws<KeyNotFoundException>(() => _item.Take("missing"));
        Assert.Equal("Item 'missing' not pooled ", error.Message);
        Assert.Throws<KeyNotFoundException>(() => _cache.Take<Bubble>(CacheType.Object, "bar"));

        // Two pools share one key, and the one added later wins the lookup.
        var first = Configured("same", premade: 1, count: 0);
        var second = Configured("same", premade: 2, count: 0);
        _item.FillScreenPool();
        Assert.Same(second, _item.GetPool("same"));

        // Released after its scene removed its container: only a warning.
        _cache.Add(CacheType.Object, _item);
        var bubble = _cache.Take<Bubble>(CacheType.Object, "same");
        _cache.Remove(CacheType.Object);
        bubble.Dispose();
        Assert.Contains("Cannot release cache item Object because it was never allocated", Warnings);
        // The second pool began with 2 and one was taken, so 1 shows that the late bubble did not
        // come back.
        Assert.Equal(1, second.FreeCount);
        Assert.Equal(1, first.FreeCount);
    }

    [Fact]
    public void Add_to_pool_builds_from_a_registered_template()
    {
        PoolTemplates.Register("Tests/Bubble", parent => NewBubble(parent).SceneObject);
        _cache.Add(CacheType.Object, _item);
        _item.AddToPool("made", "Tests/Bubble", 2);
        // A second call under the same key extends the existing pool: 2 + 1 = 3.
        _item.AddToPool("made", "Tests/Bubble", 1);
        Assert.Equal(3, _item.GetPool("made")!.FreeCount);
        _item.RemoveFromPool("made", 2);
        Assert.Equal(1, _item.GetPool("made")!.FreeCount);
        Assert.Single(_item.GetPool("made")!.Objects);

        // A removed item's own disposal must not slip it back into the pool.
        _item.GetPool("made")!.Objects[0].Type = CacheType.Object;
        _item.RemoveFromPool("made", 1);
        Assert.Equal(0, _item.GetPool("made")!.FreeCount);
    }

    /// <summary>
    /// Leaves the pool unfilled; callers run FillScreenPool once their pools are set up.
    /// </summary>
    private ObjectPoolController Configured(string key, int premade, int count)
    {
        var pool = new ObjectPoolController { Key = key, Count = count, Template = parent => NewBubble(parent).SceneObject };
        for (var i = 0; i < premade; i++)
        {
            pool.Objects.Add(NewBubble(_item.Transform));
        }

        _item.Pools.Add(pool);
        return pool;
    }

    /// <summary>
    /// Without a parent the bubble goes under the first root object, so the active scene must have
    /// one.
    /// </summary>
    private static Bubble NewBubble(Transform? parent) => new SceneObject("Bubble", parent ?? SceneManager.ActiveScene.RootObjects[0].Transform).AddComponent<Bubble>();

    public sealed class Bubble : PoolItemController
    {
        public int Prepared { get; private set; }

        public override void Prepare()
        {
            Prepared++;
            base.Prepare();
        }
    }
}
