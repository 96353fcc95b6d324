using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vesk.Engine.Physics;

// The link between a rigid body and its body in the physics library.
public sealed partial class Rigidbody
{
    internal RigidBody? Native { get; private set; }

    internal List<Collider> Colliders { get; } = [];

    /// <summary>How deep the object sits in its hierarchy; parents are written back before children.</summary>
    internal int Depth { get; set; }

    internal long Id { get; set; }

    /// <summary>The transform's pose when the body and it last agreed.</summary>
    internal Vector3 SyncedPosition { get; set; }

    internal Quaternion SyncedRotation { get; set; }

    internal void Attach(RigidBody native)
    {
        Native = native;
        native.Tag = this;
        native.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        native.AffectedByGravity = _useGravity;
        SyncedPosition = Transform.Position;
        SyncedRotation = Transform.Rotation;
        native.Position = SyncedPosition;
        native.Orientation = SyncedRotation;
        native.SetMassInertia(_mass);
        native.Velocity = _velocity;
        native.AngularVelocity = _angularVelocity;
        ApplyDamping();
    }

    internal void Detach()
    {
        if (Native != null)
        {
            _velocity = Native.Velocity;
            _angularVelocity = Native.AngularVelocity;
        }

        Native = null;
    }

    internal void RefreshMass() => Native?.SetMassInertia(_mass);

    // The library damps by a share per step; drag per second turns into that share at the fixed step.
    private void ApplyDamping()
    {
        if (Native != null)
        {
            Native.Damping = (StepShare(_drag), StepShare(_angularDrag));
        }
    }

    private static float StepShare(float drag) => drag * PhysicsWorld.FixedStep / (1f + (drag * PhysicsWorld.FixedStep));

    private Vector3 WorldInverseInertiaTimes(Vector3 v)
    {
        var native = Native!;
        var orientation = native.Orientation;
        var local = JVector.ConjugatedTransform(v, orientation);
        var scaled = JVector.Transform(local, native.InverseInertia);
        return JVector.Transform(scaled, orientation);
    }
}
