using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vesk.Engine.Physics;

/// <summary>A convex shape of the physics library that knows the collider it was built for.</summary>
internal sealed class ColliderShape : TransformedShape, IColliderProxy
{
    public ColliderShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix transform)
        : base(shape, translation, transform)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}
