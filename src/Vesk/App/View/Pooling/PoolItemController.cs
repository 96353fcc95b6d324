namespace Vesk.App.View.Pooling;

/// <summary>The base of pooled scene objects: disposing one sends it back to its pool.</summary>
public class PoolItemController : ControllerBase, IPoolItemObject
{
    public virtual string Key { get; set; } = string.Empty;

    public virtual bool State { get; set; }

    public bool IsInited { get; private set; }

    public virtual CacheType Type { get; set; }

    /// <summary>Set when its pool removes it, so its disposal does not hand it back to that pool.</summary>
    internal bool IsRemoved { get; set; }

    public void InnerInit() => IsInited = true;

    public virtual void Prepare() => State = false;

    public override void Dispose()
    {
        IsInited = false;
        if (!IsRemoved)
        {
            Cache?.Release(this);
        }
    }
}
