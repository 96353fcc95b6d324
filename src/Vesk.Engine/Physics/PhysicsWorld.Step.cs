using System.Numerics;

namespace Vesk.Engine.Physics;

// One frame of physics: transforms to bodies, fixed steps, bodies to transforms, then triggers.
internal sealed partial class PhysicsWorld
{
    // The room a collider moved without simulation gets in the tree: a few frames of a running creature.
    private const float MovingRoom = 0.75f;

    private readonly List<Scenes.Transform> _movedTransforms = [];
    private readonly List<Collider> _toSync = [];
    private readonly List<MeshCollider> _meshColliders = [];
    private static readonly Comparison<Collider> _registrationOrder = (a, b) => a.Id.CompareTo(b.Id);
    private static readonly Comparison<Rigidbody> _parentsFirst = (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Id.CompareTo(b.Id);

    /// <summary>Runs the physics of one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void RunFrame(float deltaTime)
    {
        // A scene without colliders (the menus, the map) has nothing to simulate or to touch.
        if (_colliders.Count == 0 && _bodies.Count == 0 && _joints.Count == 0)
        {
            _accumulator = 0f;
            return;
        }

        SyncTransforms();
        BuildPendingJoints();

        // Without bodies or joints nothing in the library moves by itself: static colliders are put in the
        // tree as they are moved, triggers are found by their own pass, so the steps would change nothing.
        var simulates = _bodies.Count > 0 || _joints.Count > 0;
        _accumulator = MathF.Min(_accumulator + MathF.Max(deltaTime, 0f), FixedStep * MaxStepsPerFrame);
        var stepped = false;
        while (_accumulator >= FixedStep)
        {
            if (simulates)
            {
                _world.Step(FixedStep, multiThread: false);
            }

            _accumulator -= FixedStep;
            StepsRun++;
            stepped = true;
        }

        if (stepped)
        {
            WriteBackBodies();
        }

        // Bodies move themselves in the steps; with any in the world the contacts are always looked at again.
        if (_bodies.Count > 0 || _joints.Count > 0)
        {
            _triggerInputsChanged = true;
        }

        UpdateTriggers();
    }

    /// <summary>Moves the library's bodies to where the game has put their transforms, and remakes shapes whose scale or mesh changed.</summary>
    /// <remarks>
    /// Only colliders whose transform changed since they were last placed, and mesh colliders whose mesh changed, are
    /// looked at, in the order they were registered; every other one is where its transform is already.
    /// </remarks>
    public void SyncTransforms()
    {
        Scenes.Transform.TakeMovedWatched(_movedTransforms);
        _toSync.Clear();
        foreach (var transform in _movedTransforms)
        {
            var components = transform.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Collider { IsRegistered: true } collider)
                {
                    _toSync.Add(collider);
                }
            }
        }

        _movedTransforms.Clear();
        foreach (var mesh in _meshColliders)
        {
            if (mesh.MeshChangedSinceBuild)
            {
                _toSync.Add(mesh);
            }
        }

        // The transforms come in the order they changed, mostly the order their colliders came in already.
        if (!InRegistrationOrder(_toSync))
        {
            _toSync.Sort(_registrationOrder);
        }

        Collider? previous = null;
        foreach (var collider in _toSync)
        {
            if (collider != previous && collider.IsRegistered)
            {
                Sync(collider);
            }

            previous = collider;
        }

        _toSync.Clear();
        foreach (var body in _bodies)
        {
            var native = body.Native!;
            var position = body.Transform.Position;
            var rotation = body.Transform.Rotation;

            // Kinematic bodies follow their transforms; a dynamic one only when the game moved it since the last step.
            if (position != body.SyncedPosition || rotation != body.SyncedRotation)
            {
                body.SyncedPosition = position;
                body.SyncedRotation = rotation;
                native.Position = position;
                native.Orientation = rotation;
            }
        }
    }

    private static bool InRegistrationOrder(List<Collider> colliders)
    {
        for (var i = 1; i < colliders.Count; i++)
        {
            if (colliders[i - 1].Id > colliders[i].Id)
            {
                return false;
            }
        }

        return true;
    }

    private void Sync(Collider collider)
    {
        var transform = collider.Transform;
        if (transform.LossyScale != collider.BuiltScale || collider is MeshCollider { MeshChangedSinceBuild: true })
        {
            Bind(collider);
            return;
        }

        if (collider.Body != null || collider.Native == null)
        {
            return;
        }

        var position = transform.Position;
        var rotation = transform.Rotation;
        var moved = position != collider.SyncedPosition;
        var turned = rotation != collider.SyncedRotation;
        if (moved || turned)
        {
            collider.SyncedPosition = position;
            collider.SyncedRotation = rotation;
            MovedForTriggers(collider);

            // Each of the two puts the body in the tree again; bodies see the order the tree keeps its pairs in.
            var simulates = _bodies.Count > 0 || _joints.Count > 0;
            if (!simulates)
            {
                MoveUnsimulated(collider.Native, position, rotation);
                return;
            }

            collider.Native.Position = position;
            collider.Native.Orientation = rotation;
        }
    }

    // With nothing simulated no body is woken and no contact is kept, so all that must follow a moved collider is its
    // place in the tree. The tree takes a moved shape in with room around it, and the shape stays where it is in the
    // tree while its box is inside that room: a walk costs one placing every few frames, not one a frame, and a turn
    // that leaves the box where it was (a ball, an upright capsule turning about the vertical) none. The tree still
    // answers exactly: it tests each shape's own box, and the room only widens the boxes it descends through.
    private void MoveUnsimulated(Jitter2.Dynamics.RigidBody native, Vector3 position, Quaternion rotation)
    {
        ref var data = ref native.Data;
        data.Position = position;
        data.Orientation = rotation;
        var tree = _world.DynamicTree;
        foreach (var shape in native.Shapes)
        {
            shape.UpdateWorldBoundingBox(0f);
            var box = shape.WorldBoundingBox;
            if (tree.Nodes[((Jitter2.Collision.IDynamicTreeProxy)shape).NodePtr].ExpandedBox.Contains(in box))
            {
                continue;
            }

            if (shape is ColliderShape placed)
            {
                placed.Room = MovingRoom;
                tree.Update(shape);
                placed.Room = 0f;
                shape.UpdateWorldBoundingBox(0f);
            }
            else
            {
                tree.Update(shape);
            }
        }
    }

    private void WriteBackBodies()
    {
        foreach (var body in _bodies)
        {
            body.Depth = DepthOf(body.Transform);
        }

        _bodies.Sort(_parentsFirst);
        foreach (var body in _bodies)
        {
            // Sleeping bodies are written too: a parent body that moved would otherwise carry them along.
            var native = body.Native!;
            if (body.IsKinematic)
            {
                continue;
            }

            Vector3 position = native.Position;
            Quaternion rotation = native.Orientation;
            body.Transform.SetPositionAndRotation(position, rotation);

            // What the transform reads back (after the parent's share) is what the next sync compares with.
            body.SyncedPosition = body.Transform.Position;
            body.SyncedRotation = body.Transform.Rotation;
        }
    }

    private static int DepthOf(Scenes.Transform transform)
    {
        var depth = 0;
        for (var t = transform.Parent; t != null; t = t.Parent)
        {
            depth++;
        }

        return depth;
    }
}
