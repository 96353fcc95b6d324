/*
 * Builds a hinge from two constraints: a ball socket that holds the bodies together at the anchor,
 * and a hinge angle that leaves only rotation about the axis. The setters store values as given,
 * and AddConstraints makes them usable at build time. Changing one on a registered joint rebuilds
 * it, so the bodies' poses at that moment become the new zero angle.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Vesk.Engine.Physics;

/// <summary>A hinge about <see cref="Axis"/> (knees, elbows, doors), optionally kept between two angles in degrees.</summary>
public sealed class HingeJoint : Joint
{
    private Vector3 _axis = Vector3.UnitX;
    private bool _useLimits;
    private float _minAngle = -90f;
    private float _maxAngle = 90f;

    /// <summary>The hinge axis in this object's own space.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set
        {
            _axis = value;
            Rebuild();
        }
    }

    public bool UseLimits
    {
        get => _useLimits;
        set
        {
            _useLimits = value;
            Rebuild();
        }
    }

    public float MinAngle
    {
        get => _minAngle;
        set
        {
            _minAngle = value;
            Rebuild();
        }
    }

    public float MaxAngle
    {
        get => _maxAngle;
        set
        {
            _maxAngle = value;
            Rebuild();
        }
    }

    private protected override void AddConstraints(World world, RigidBody connected, RigidBody own, Vector3 anchor, List<Constraint> into)
    {
        // An axis shorter than about 1e-6 cannot be normalized reliably, so x stands in.
        var axis = Transform.TransformDirection(_axis.LengthSquared() > 1e-12f ? Vector3.Normalize(_axis) : Vector3.UnitX);
        // Limits given in reverse are swapped here: min 90 and max -90 give -90 to 90.
        var limit = _useLimits
            ? AngularLimit.FromDegree(MathF.Min(_minAngle, _maxAngle), MathF.Max(_minAngle, _maxAngle))
            : AngularLimit.Full;

        var socket = world.CreateConstraint<BallSocket>(connected, own);
        socket.Initialize(anchor);
        into.Add(socket);

        var hinge = world.CreateConstraint<HingeAngle>(connected, own);
        hinge.Initialize(axis, limit);
        into.Add(hinge);
    }
}
