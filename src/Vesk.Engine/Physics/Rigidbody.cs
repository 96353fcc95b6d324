using System.Numerics;
using Jitter2.Dynamics;

namespace Vesk.Engine.Physics;

/// <summary>
/// Puts its object under the physics: the colliders on it and on its children (those without a rigid
/// body of their own) move as one body. A kinematic body follows its transform and pushes others; a
/// dynamic one falls, collides and moves its transform. Bodies that have come to rest sleep until
/// something touches or pushes them.
/// </summary>
public sealed partial class Rigidbody : Scenes.Component
{
    private float _mass = 1f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private float _drag;
    private float _angularDrag = 0.05f;

    /// <summary>Mass in kilograms, above 0.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-4f);
            Native?.SetMassInertia(_mass);
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Native != null)
            {
                Native.AffectedByGravity = value;
            }
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
            {
                return;
            }

            _isKinematic = value;
            if (Native != null)
            {
                Native.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                Native.SetActivationState(true);
            }
        }
    }

    /// <summary>How fast moving slows down by itself, per second; 0 keeps it going.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(0f, value);
            ApplyDamping();
        }
    }

    /// <summary>How fast turning slows down by itself, per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(0f, value);
            ApplyDamping();
        }
    }

    /// <summary>Units per second in the world.</summary>
    public Vector3 Velocity
    {
        get => Native?.Velocity ?? _velocity;
        set
        {
            _velocity = value;
            if (Native != null)
            {
                Native.Velocity = value;
                Native.SetActivationState(true);
            }
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Native?.AngularVelocity ?? _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Native != null)
            {
                Native.AngularVelocity = value;
                Native.SetActivationState(true);
            }
        }
    }

    /// <summary>At rest and left out of the simulation until woken.</summary>
    public bool IsSleeping => Native is { IsActive: false };

    public void WakeUp() => Native?.SetActivationState(true);

    public void Sleep() => Native?.SetActivationState(false);

    /// <summary>Pushes the body; kinematic bodies ignore forces.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Native == null || _isKinematic)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                Native.AddForce(force, true);
                break;
            case ForceMode.Acceleration:
                Native.AddForce(force * _mass, true);
                break;
            case ForceMode.Impulse:
                Native.ApplyImpulse(force, true);
                break;
            default:
                Native.Velocity += force;
                Native.SetActivationState(true);
                break;
        }
    }

    /// <summary>Turns the body about the world axes; kinematic bodies ignore torques.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Native == null || _isKinematic)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                Native.Torque += torque;
                break;
            case ForceMode.Acceleration:
                Native.AngularVelocity += torque * PhysicsWorld.FixedStep;
                break;
            case ForceMode.Impulse:
                Native.AngularVelocity += WorldInverseInertiaTimes(torque);
                break;
            default:
                Native.AngularVelocity += torque;
                break;
        }

        Native.SetActivationState(true);
    }

    protected override void OnEnable() => PhysicsWorld.Current.AddRigidbody(this);

    protected override void OnDisable() => PhysicsWorld.Current.RemoveRigidbody(this);
}
