using Jitter2.Collision;

namespace Vesk.Engine.Physics;

/// <summary>
/// Keeps pairs out of the solver that must not push each other: anything with a trigger (triggers are
/// found by their own overlap pass) and layers set to ignore each other.
/// </summary>
internal sealed class ColliderPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderProxy a || proxyB is not IColliderProxy b)
        {
            return true;
        }

        var first = a.Owner;
        var second = b.Owner;
        return !first.IsTrigger && !second.IsTrigger && !Physics.GetIgnoreLayerCollision(first.Layer, second.Layer);
    }
}
