/*
 * Describes a capsule as a segment with a radius, both for world bounds and for the physics shape.
 * Both paths take their measures from ScaledSize, so box and shape agree on how scale stretches
 * the capsule. The setters clamp negative lengths to zero and then ask for a rebuild, which
 * happens only while the collider is registered.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Vesk.Engine.Rendering;

namespace Vesk.Engine.Physics;

/// <summary>
/// A capsule around <see cref="Collider.Center"/> along one of the object's axes: <see cref="Height"/>
/// is the whole length, the rounded ends included.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Max(0f, value);
            MarkShapeChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = MathF.Max(0f, value);
            MarkShapeChanged();
        }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            MarkShapeChanged();
        }
    }

    internal override Bounds ComputeBounds(Matrix4x4 localToWorld)
    {
        var scale = Transform.LossyScale;
        var (radius, halfSegment) = ScaledSize(scale);
        // Normalized because halfSegment already includes the scale; otherwise it would count
        // twice.
        var axis = Vector3.Normalize(Vector3.TransformNormal(AxisVector, localToWorld));
        var center = Vector3.Transform(Center, localToWorld);
        // Each end ball fits a cube of side 2 * radius, and the box around both cubes holds the
        // whole capsule.
        var box = new Bounds(center + (axis * halfSegment), new Vector3(radius * 2f));
        box.Encapsulate(new Bounds(center - (axis * halfSegment), new Vector3(radius * 2f)));
        return box;
    }

    internal override void CreateShapes(List<RigidBodyShape> into, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var (radius, halfSegment) = ScaledSize(scale);
        // The library's capsule lies along y, so a quarter turn about z or x lays it along x or z;
        // the sign is irrelevant as both ends are alike.
        var turn = _direction switch
        {
            CapsuleDirection.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
            CapsuleDirection.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        AddConvex(into, new CapsuleShape(MathF.Max(radius, 1e-4f), halfSegment * 2f), Center * scale, turn, position, rotation);
    }

    private Vector3 AxisVector => _direction switch
    {
        CapsuleDirection.X => Vector3.UnitX,
        CapsuleDirection.Z => Vector3.UnitZ,
        _ => Vector3.UnitY,
    };

    private (float Radius, float HalfSegment) ScaledSize(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        var (along, across) = _direction switch
        {
            CapsuleDirection.X => (s.X, MathF.Max(s.Y, s.Z)),
            CapsuleDirection.Z => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
        var radius = _radius * across;
        // Height includes the caps, so the radius comes off each half, and a capsule too short for
        // its caps becomes a ball. Along y with height 2, radius 0.5 and scale (1, 2, 3), the
        // radius is 1.5 and the half segment 2 - 1.5 = 0.5.
        return (radius, MathF.Max(0f, (_height * along * 0.5f) - radius));
    }
}
