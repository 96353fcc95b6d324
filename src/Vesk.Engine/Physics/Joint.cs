using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Vesk.Engine.Physics;

/// <summary>
/// Ties the rigid body on this object to <see cref="ConnectedBody"/> (or to the world when none) at
/// <see cref="Anchor"/>. The joint takes the poses of both bodies when it is made as its rest pose.
/// </summary>
public abstract class Joint : Scenes.Component
{
    private readonly List<Constraint> _constraints = [];
    private Rigidbody? _connectedBody;
    private Vector3 _anchor;

    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            Rebuild();
        }
    }

    /// <summary>The joint's point in this object's own space.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            Rebuild();
        }
    }

    internal bool IsBuilt => _constraints.Count > 0;

    internal bool IsRegistered { get; set; }

    internal void Build(World world)
    {
        var own = GetComponent<Rigidbody>()?.Native;
        var other = _connectedBody == null ? world.NullBody : _connectedBody.Native;
        if (own == null || other == null || own == other)
        {
            return;
        }

        var anchor = Transform.TransformPoint(_anchor);
        AddConstraints(world, other, own, anchor, _constraints);
    }

    internal void Tear(World world)
    {
        foreach (var constraint in _constraints)
        {
            if (constraint.IsValid)
            {
                world.Remove(constraint);
            }
        }

        _constraints.Clear();
    }

    /// <summary>Makes the library's constraints between the connected body and this one at the world anchor.</summary>
    private protected abstract void AddConstraints(World world, RigidBody connected, RigidBody own, Vector3 anchor, List<Constraint> into);

    private protected void Rebuild()
    {
        if (IsRegistered)
        {
            PhysicsWorld.Current.RebuildJoint(this);
        }
    }

    protected override void OnEnable() => PhysicsWorld.Current.AddJoint(this);

    protected override void OnDisable() => PhysicsWorld.Current.RemoveJoint(this);
}
