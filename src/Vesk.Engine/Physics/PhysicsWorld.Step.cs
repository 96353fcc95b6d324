using System.Numerics;

namespace Vesk.Engine.Physics;

// One frame of physics: transforms to bodies, fixed steps, bodies to transforms, then triggers.
internal sealed partial class PhysicsWorld
{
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

        _accumulator = MathF.Min(_accumulator + MathF.Max(deltaTime, 0f), FixedStep * MaxStepsPerFrame);
        var stepped = false;
        while (_accumulator >= FixedStep)
        {
            _world.Step(FixedStep, multiThread: false);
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
    public void SyncTransforms()
    {
        foreach (var collider in _colliders)
        {
            var transform = collider.Transform;
            if (transform.LossyScale != collider.BuiltScale || collider is MeshCollider { MeshChangedSinceBuild: true })
            {
                Bind(collider);
                continue;
            }

            if (collider.Body != null || collider.Native == null)
            {
                continue;
            }

            var position = transform.Position;
            var rotation = transform.Rotation;
            if (position != collider.SyncedPosition || rotation != collider.SyncedRotation)
            {
                collider.SyncedPosition = position;
                collider.SyncedRotation = rotation;
                _triggerInputsChanged = true;
                collider.Native.Position = position;
                collider.Native.Orientation = rotation;
            }
        }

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
