/*
 * Contract between a pool and its items: Prepare runs on release, before the item is queued again.
 */
namespace Vesk.App.View.Pooling;

public interface IPoolItemObject
{
    string Key { get; set; }

    bool State { get; set; }

    CacheType Type { get; set; }

    void Prepare();
}
