using Jitter2;
using Jitter2.Collision.Shapes;

namespace Vesk.Engine.Physics;

/// <summary>
/// The engine's one physics world over the physics library: it holds every enabled collider, rigid
/// body and joint, steps at a fixed rate from the frame's time, moves transforms and bodies to each
/// other, and finds trigger contacts. Only the engine sees the library.
/// </summary>
internal sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>Seconds of one simulation step; a frame runs as many as its time covers.</summary>
    public const float FixedStep = 1f / 60f;

    /// <summary>Most steps in one frame: a long stall slows the simulation rather than freezing the game.</summary>
    public const int MaxStepsPerFrame = 4;

    private static PhysicsWorld? _current;

    private readonly World _world;
    private readonly List<Collider> _colliders = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Joint> _joints = [];
    private readonly List<RigidBodyShape> _shapeBuffer = [];
    private readonly ColliderPairFilter _pairFilter;
    private long _nextId;
    private float _accumulator;
    private bool _jointsPending;

    private PhysicsWorld()
    {
        _world = new World();
        _world.Gravity = Physics.DefaultGravity;
        _pairFilter = new ColliderPairFilter();
        _world.BroadPhaseFilter = _pairFilter;

        // Pairs with a trigger never reach the solver (the pair filter drops them), so the tree does not keep them either.
        _world.DynamicTree.Filter = KeepsPair;
        _world.AllowDeactivation = true;
    }

    public static PhysicsWorld Current => _current ??= new PhysicsWorld();

    internal static bool Exists => _current != null;

    public World Native => _world;

    public IReadOnlyList<Collider> Colliders => _colliders;

    public IReadOnlyList<Rigidbody> Bodies => _bodies;

    public int StepsRun { get; private set; }

    /// <summary>Forgets the world (a new engine host starts clean).</summary>
    public static void Reset()
    {
        _current?.Dispose();
        _current = null;
        Scenes.Transform.ClearMovedWatched();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>A collider became a trigger or stopped being one: the tree finds its pairs again under the new flag.</summary>
    internal void TriggerFlagChanged(Collider collider)
    {
        _triggerInputsChanged = true;
        _collidersVersion++;
        foreach (var shape in collider.Shapes)
        {
            _world.DynamicTree.Update(shape);
        }
    }

    private static bool KeepsPair(Jitter2.Collision.IDynamicTreeProxy a, Jitter2.Collision.IDynamicTreeProxy b) =>
        World.DefaultDynamicTreeFilter(a, b) && a is not IColliderProxy { Owner.IsTrigger: true } && b is not IColliderProxy { Owner.IsTrigger: true };

    public void AddCollider(Collider collider)
    {
        if (collider.IsRegistered)
        {
            return;
        }

        collider.IsRegistered = true;
        collider.Id = ++_nextId;
        _colliders.Add(collider);
        _collidersVersion++;
        collider.Transform.ColliderWatchers++;
        if (collider is MeshCollider mesh)
        {
            _meshColliders.Add(mesh);
        }

        Bind(collider);
    }

    public void RemoveCollider(Collider collider)
    {
        if (!collider.IsRegistered)
        {
            return;
        }

        Unbind(collider);
        collider.IsRegistered = false;
        _colliders.Remove(collider);
        _collidersVersion++;
        collider.Transform.ColliderWatchers--;
        if (collider is MeshCollider mesh)
        {
            _meshColliders.Remove(mesh);
        }
    }

    /// <summary>Remakes a collider's shapes at once, so a query right after a change of size sees it.</summary>
    public void Rebuild(Collider collider) => Bind(collider);

    public void AddRigidbody(Rigidbody body)
    {
        if (body.Native != null)
        {
            return;
        }

        body.Id = ++_nextId;
        body.Attach(_world.CreateRigidBody());
        _bodies.Add(body);

        // Colliders already on the object or under it now move with the body.
        RebindUnder(body.SceneObject);
        _jointsPending = true;
    }

    public void RemoveRigidbody(Rigidbody body)
    {
        var native = body.Native;
        if (native == null)
        {
            return;
        }

        foreach (var joint in _joints)
        {
            if (joint.ConnectedBody == body || joint.SceneObject == body.SceneObject)
            {
                joint.Tear(_world);
            }
        }

        var colliders = body.Colliders.ToArray();
        foreach (var collider in colliders)
        {
            Unbind(collider);
        }

        body.Detach();
        _world.Remove(native);
        _bodies.Remove(body);

        // Its colliders fall back to a rigid body higher up, or become static.
        foreach (var collider in colliders)
        {
            if (collider.IsRegistered)
            {
                Bind(collider);
            }
        }

        _jointsPending = true;
    }

    public void AddJoint(Joint joint)
    {
        if (joint.IsRegistered)
        {
            return;
        }

        joint.IsRegistered = true;
        _joints.Add(joint);
        _jointsPending = true;
    }

    public void RemoveJoint(Joint joint)
    {
        if (!joint.IsRegistered)
        {
            return;
        }

        joint.Tear(_world);
        joint.IsRegistered = false;
        _joints.Remove(joint);
    }

    public void RebuildJoint(Joint joint)
    {
        joint.Tear(_world);
        _jointsPending = true;
    }

    private void RebindUnder(Scenes.SceneObject root)
    {
        foreach (var collider in root.GetComponentsInChildren<Collider>())
        {
            if (collider.IsRegistered)
            {
                Bind(collider);
            }
        }
    }

    private void BuildPendingJoints()
    {
        if (!_jointsPending)
        {
            return;
        }

        _jointsPending = false;
        foreach (var joint in _joints)
        {
            if (!joint.IsBuilt)
            {
                joint.Build(_world);
            }
        }
    }
}
