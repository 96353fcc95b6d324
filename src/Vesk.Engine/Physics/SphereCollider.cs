/*
 * Describes one sphere to two consumers: ComputeBounds gives its world box from the transform, and
 * CreateShapes adds it to a list of body shapes at the scale passed in.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Vesk.Engine.Rendering;

namespace Vesk.Engine.Physics;

/// <summary>A ball around <see cref="Collider.Center"/>; the object's largest scale axis scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            // A negative radius is stored as 0, and the shape is marked changed on every
            // assignment, even of an equal value.
            _radius = MathF.Max(0f, value);
            MarkShapeChanged();
        }
    }

    internal override Bounds ComputeBounds(Matrix4x4 localToWorld)
    {
        var center = Vector3.Transform(Center, localToWorld);
        var radius = _radius * MaxAbs(Transform.LossyScale);
        return new Bounds(center, new Vector3(radius * 2f));
    }

    internal override void CreateShapes(List<RigidBodyShape> into, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // The floor keeps a zero radius or zero scale from producing a sphere of no size.
        var radius = MathF.Max(_radius * MaxAbs(scale), 1e-4f);
        AddConvex(into, new SphereShape(radius), Center * scale, Quaternion.Identity, position, rotation);
    }
}
