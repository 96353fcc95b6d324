using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Vesk.Engine.Physics;

/// <summary>
/// A ball joint for ragdoll limbs: the body swings within a cone around <see cref="Axis"/> and twists
/// about it within the twist limits, all in degrees from the pose the joint was made in.
/// </summary>
public sealed class CharacterJoint : Joint
{
    private Vector3 _axis = Vector3.UnitX;
    private float _lowTwistLimit = -20f;
    private float _highTwistLimit = 70f;
    private float _swingLimit = 40f;

    /// <summary>The twist axis in this object's own space.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set
        {
            _axis = value;
            Rebuild();
        }
    }

    public float LowTwistLimit
    {
        get => _lowTwistLimit;
        set
        {
            _lowTwistLimit = value;
            Rebuild();
        }
    }

    public float HighTwistLimit
    {
        get => _highTwistLimit;
        set
        {
            _highTwistLimit = value;
            Rebuild();
        }
    }

    /// <summary>Largest angle between the twist axis and its rest direction.</summary>
    public float SwingLimit
    {
        get => _swingLimit;
        set
        {
            _swingLimit = value;
            Rebuild();
        }
    }

    private protected override void AddConstraints(World world, RigidBody connected, RigidBody own, Vector3 anchor, List<Constraint> into)
    {
        var axis = Transform.TransformDirection(_axis.LengthSquared() > 1e-12f ? Vector3.Normalize(_axis) : Vector3.UnitX);

        var socket = world.CreateConstraint<BallSocket>(connected, own);
        socket.Initialize(anchor);
        into.Add(socket);

        var cone = world.CreateConstraint<ConeLimit>(connected, own);
        cone.Initialize(axis, AngularLimit.FromDegree(0f, MathF.Max(0f, _swingLimit)));
        into.Add(cone);

        var twist = world.CreateConstraint<TwistAngle>(connected, own);
        twist.Initialize(axis, axis, AngularLimit.FromDegree(MathF.Min(_lowTwistLimit, _highTwistLimit), MathF.Max(_lowTwistLimit, _highTwistLimit)));
        into.Add(twist);
    }
}
