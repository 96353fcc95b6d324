/*
 * Gives a collider its shapes on a body of the physics library and takes them back. Under a
 * rigidbody the shapes join that body, placed relative to it; otherwise the collider gets a static
 * body of its own. Sync calls Bind again when a scale or mesh changed, and Bind first undoes the
 * old binding through Unbind. Both mark the trigger inputs changed, so the next UpdateTriggers
 * takes a full look.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace Vesk.Engine.Physics;

// Putting a collider's shapes on a body of the library, and taking them off again.
internal sealed partial class PhysicsWorld
{
    private void Bind(Collider collider)
    {
        Unbind(collider);
        _triggerInputsChanged = true;

        var transform = collider.Transform;
        var body = collider.CanMove ? collider.FindRigidbody() : null;
        // A rigidbody that has no library body yet counts as none: the collider is bound as a
        // static one.
        if (body?.Native == null)
        {
            body = null;
        }

        var scale = transform.LossyScale;
        var position = transform.Position;
        var rotation = transform.Rotation;
        // Sync compares the transform with these three to choose between a rebuild, a move and
        // nothing.
        collider.BuiltScale = scale;
        collider.SyncedPosition = position;
        collider.SyncedRotation = rotation;

        _shapeBuffer.Clear();
        RigidBody native;
        if (body != null)
        {
            // The shapes need the pose in the body's own space: with an unturned body at (10, 0,
            // 0), a collider at (12, 0, 0) gets local (2, 0, 0).
            var toBody = Quaternion.Inverse(body.Transform.Rotation);
            var local = Vector3.Transform(position - body.Transform.Position, toBody);
            collider.CreateShapes(_shapeBuffer, local, toBody * rotation, scale);
            native = body.Native!;
            body.Colliders.Add(collider);
        }
        else
        {
            collider.CreateShapes(_shapeBuffer, Vector3.Zero, Quaternion.Identity, scale);
            native = _world.CreateRigidBody();
            native.MotionType = MotionType.Static;
            native.Position = position;
            native.Orientation = rotation;
            native.Tag = collider;
        }

        collider.Native = native;
        collider.Body = body;
        if (_shapeBuffer.Count > 0)
        {
            // Preserve leaves the mass as it is; RefreshMass below brings it up to date for a
            // rigidbody.
            native.AddShapes(_shapeBuffer, MassInertiaUpdateMode.Preserve);
            collider.Shapes.AddRange(_shapeBuffer);
            body?.RefreshMass();
        }

        _shapeBuffer.Clear();
    }

    private void Unbind(Collider collider)
    {
        _triggerInputsChanged = true;
        var native = collider.Native;
        if (native == null)
        {
            return;
        }

        if (collider.Body != null)
        {
            // A library body that is gone or belongs to another world is left alone; only the
            // collider's own records are cleared.
            if (collider.Shapes.Count > 0 && native.IsValid && native.World == _world)
            {
                native.RemoveShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
                collider.Body.RefreshMass();
            }

            collider.Body.Colliders.Remove(collider);
        }
        else if (native.IsValid && native.World == _world)
        {
            _world.Remove(native);
        }

        collider.Shapes.Clear();
        collider.Native = null;
        collider.Body = null;
    }
}
