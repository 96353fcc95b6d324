/*
 * Turns a local centre and size into world bounds and into a physics box; a new size goes through
 * MarkShapeChanged, which rebuilds shapes only while the collider is registered.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Vesk.Engine.Rendering;

namespace Vesk.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, in the object's own axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = Vector3.Abs(value);
            MarkShapeChanged();
        }
    }

    internal override Bounds ComputeBounds(Matrix4x4 localToWorld) =>
        TransformedBox(Center - (_size * 0.5f), Center + (_size * 0.5f), localToWorld);

    internal override void CreateShapes(List<RigidBodyShape> into, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // The floor keeps a flat box from having zero thickness: size (2, 0, 1) at scale (-1, 1,
        // 3) becomes (2, 0.0001, 3).
        var size = Vector3.Max(_size * Vector3.Abs(scale), new Vector3(1e-4f));
        AddConvex(into, new BoxShape(size), Center * scale, Quaternion.Identity, position, rotation);
    }
}
