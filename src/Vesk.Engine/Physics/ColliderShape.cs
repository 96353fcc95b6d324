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

        // A ball is a point with a radius, a capsule a segment with one (the library's capsules lie along their y axis);
        // the trigger pass measures those directly.
        switch (shape)
        {
            case SphereShape sphere:
                IsRound = true;
                Radius = sphere.Radius;
                break;
            case CapsuleShape capsule:
                IsRound = true;
                Radius = capsule.Radius;
                HalfSegment = capsule.Length * 0.5f;
                SegmentAxis = JVector.Transform(JVector.UnitY, transform);
                break;
        }
    }

    public Collider Owner { get; }

    /// <summary>How far beyond the shape the box it reports reaches, while the tree takes it in with room to move.</summary>
    internal float Room { get; set; }

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        base.CalculateBoundingBox(orientation, position, out box);
        if (Room > 0f)
        {
            box.Min -= new JVector(Room);
            box.Max += new JVector(Room);
        }
    }

    /// <summary>Whether the shape is a ball or a capsule: the points within <see cref="Radius"/> of a segment.</summary>
    internal bool IsRound { get; }

    internal float Radius { get; }

    /// <summary>Half the segment's length; 0 for a ball.</summary>
    internal float HalfSegment { get; }

    /// <summary>The segment's direction in the body's frame.</summary>
    internal JVector SegmentAxis { get; }
}
