using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Vesk.Engine.Physics;

// What the physics world keeps on each collider it holds.
public abstract partial class Collider
{
    /// <summary>Order of registration; keeps the world's iteration independent of hash codes.</summary>
    internal long Id { get; set; }

    internal bool IsRegistered { get; set; }

    /// <summary>The library body the shapes are on: the collider's own static one, or its rigid body's.</summary>
    internal RigidBody? Native { get; set; }

    internal Rigidbody? Body { get; set; }

    internal List<RigidBodyShape> Shapes { get; } = [];

    /// <summary>World pose and scale when the shapes were last placed; a change moves or rebuilds them.</summary>
    internal Vector3 SyncedPosition { get; set; }

    internal Quaternion SyncedRotation { get; set; }

    internal Vector3 BuiltScale { get; set; }

    /// <summary>The trigger pass's mark while the collider is among the moved ones it looks at again.</summary>
    internal long MovedMark;

    /// <summary>The trigger pass's mark while the collider is already counted in the look under way.</summary>
    internal long SeenMark;

    /// <summary>The trigger pass's marks on the other side of a moved collider's pairs: found inside it as a trigger, and found holding it.</summary>
    internal long InsideMark;

    internal long HoldsMark;

    /// <summary>The trigger pairs held with this collider on either side, valid for <see cref="PairsWorld"/> only.</summary>
    internal List<TriggerPair>? HeldPairs;

    internal object? PairsWorld;
}
