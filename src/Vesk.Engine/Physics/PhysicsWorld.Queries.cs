/*
 * Answers ray casts with the nearest hit or with a sorted list of hits. Raycast tries the cheap
 * ways first: a mask without a present layer fails at once, a mask with few shapes goes to
 * FewOnMask, and the rest walks the library's tree through two filters. SeeLayers keeps both
 * shortcuts current by comparing version numbers before they are used. RaycastAll takes neither
 * shortcut and tests each candidate of the tree itself. Calls share the candidate list and the
 * query fields, so two queries must not run at the same time.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Vesk.Engine.Rendering;

namespace Vesk.Engine.Physics;

// Ray casts against the world. A ray that starts inside a collider does not hit that collider.
internal sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> _rayCandidates = [];
    /// <summary>
    /// Both filters are made at the first tree walk and reused, so a cast allocates no delegate.
    /// They take no mask of their own and read it from the two query fields, which Raycast sets
    /// just before the walk.
    /// </summary>
    private DynamicTree.RayCastFilterPre? _preFilter;
    private DynamicTree.RayCastFilterPost? _postFilter;
    private int _queryMask;
    private bool _queryTriggers;

    // The layers some registered collider is on (and those some solid one is on), worked out again when a collider
    // comes or goes or the scene's make-up changes (a layer's change is one): a ray on none of them meets nothing.
    private int _layersPresent;
    private int _solidLayersPresent;
    /// <summary>
    /// The collider version starts at 0, so -1 makes the first query work the layers out.
    /// </summary>
    private long _layersSeenColliders = -1;
    private long _layersSeenStructure = -1;
    private long _collidersVersion;

    /// <summary>The nearest hit along the ray within the distance, on the layers of the mask.</summary>
    public bool Raycast(Ray ray, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        // Written as a negation so that NaN is turned away along with zero and negative distances.
        if (!(maxDistance > 0f))
        {
            return false;
        }

        // With colliders on layers 0 and 3 the present bits are 1 | 8 = 9; a mask of only layer 8
        // is 256, and 256 & 9 is 0, so no shape is tested.
        if ((layerMask & LayersPresent(hitTriggers)) == 0)
        {
            return false;
        }

        // The default distance is infinity; both ways below get a finite limit instead.
        var limit = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (FewOn(layerMask, hitTriggers) is { } few)
        {
            return few.Raycast(ray, limit, out hit);
        }

        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
        _preFilter ??= AcceptsProxy;
        _postFilter ??= AcceptsResult;
        if (!_world.DynamicTree.RayCast(ray.Origin, ray.Direction, limit, _preFilter, _postFilter, out var proxy, out var normal, out var lambda)
            || proxy is not IColliderProxy found)
        {
            return false;
        }

        hit = new RaycastHit(found.Owner, ray.GetPoint(lambda), (Vector3)normal, lambda);
        return true;
    }

    /// <summary>Every collider the ray meets within the distance on the mask's layers, nearest first.</summary>
    public List<RaycastHit> RaycastAll(Ray ray, float maxDistance, int layerMask, bool hitTriggers)
    {
        var hits = new List<RaycastHit>();
        _rayCandidates.Clear();
        // This query knows neither mask nor distance, so the loop applies both.
        _world.DynamicTree.Query(_rayCandidates, ray.Origin, ray.Direction);
        foreach (var proxy in _rayCandidates)
        {
            if (proxy is not IColliderProxy { Owner: var owner } || !Accepts(owner, layerMask, hitTriggers))
            {
                continue;
            }

            if (!RayCastShape((RigidBodyShape)proxy, ray, maxDistance, out var distance, out var normal))
            {
                continue;
            }

            // One hit per collider: its nearest shape.
            var index = hits.FindIndex(h => h.Collider == owner);
            // If a collider's shapes are met at 5 and then at 3, the entry made for 5 is replaced
            // by the one for 3.
            if (index < 0)
            {
                hits.Add(new RaycastHit(owner, ray.GetPoint(distance), normal, distance));
            }
            else if (distance < hits[index].Distance)
            {
                hits[index] = new RaycastHit(owner, ray.GetPoint(distance), normal, distance);
            }
        }

        // Equal distances go by collider Id, so the result does not depend on the order the tree
        // gave.
        hits.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.Id.CompareTo(b.Collider.Id));
        return hits;
    }

    private int LayersPresent(bool withTriggers)
    {
        SeeLayers();
        return withTriggers ? _layersPresent : _solidLayersPresent;
    }

    private void SeeLayers()
    {
        if (_layersSeenColliders != _collidersVersion || _layersSeenStructure != Scenes.SceneStructure.Version)
        {
            _layersSeenColliders = _collidersVersion;
            _layersSeenStructure = Scenes.SceneStructure.Version;
            // The kept entries were chosen by the same layers and trigger flags, so they go stale
            // together with the masks.
            ForgetFewOnMasks();

            _layersPresent = 0;
            _solidLayersPresent = 0;
            foreach (var collider in _colliders)
            {
                // A trigger on layer 3 sets bit 8 in the first mask only, so a cast that leaves
                // triggers out can still skip that layer.
                var bit = 1 << collider.Layer;
                _layersPresent |= bit;
                if (!collider.IsTrigger)
                {
                    _solidLayersPresent |= bit;
                }
            }
        }
    }

    /// <summary>
    /// Zero is excluded and the limit itself included: at a limit of 5, a hit at exactly 5 counts.
    /// An infinite limit works as it is, and a NaN one lets nothing through.
    /// </summary>
    internal static bool RayCastShape(RigidBodyShape shape, Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        JVector origin = ray.Origin;
        JVector direction = ray.Direction;
        if (shape.RayCast(origin, direction, out var hitNormal, out var lambda) && lambda > 0f && lambda <= maxDistance)
        {
            distance = lambda;
            normal = hitNormal;
            return true;
        }

        distance = 0f;
        normal = Vector3.Zero;
        return false;
    }

    private static bool Accepts(Collider owner, int layerMask, bool hitTriggers) =>
        owner.IsRegistered && LayerMask.Contains(layerMask, owner.Layer) && (hitTriggers || !owner.IsTrigger);

    private bool AcceptsProxy(IDynamicTreeProxy proxy) => proxy is IColliderProxy p && Accepts(p.Owner, _queryMask, _queryTriggers);

    /// <summary>
    /// Turning down a hit at 0, where the ray starts inside the shape, lets the walk go on to
    /// shapes farther along.
    /// </summary>
    private bool AcceptsResult(DynamicTree.RayCastResult result) => result.Lambda > 0f;
}
