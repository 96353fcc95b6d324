using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Vesk.Engine.Scenes;
using Vesk.Engine.Rendering;

namespace Vesk.Engine.Physics;

/// <summary>
/// A shape on a scene object that rays hit and other colliders touch. Under a rigid body (on its object
/// or a parent) it moves with the body; otherwise it is static and follows its transform. A trigger
/// stops nothing: it reports the colliders that come into it and leave it to the components of its
/// object (<see cref="ITriggerEnterHandler"/>, <see cref="ITriggerExitHandler"/>). Its layer is its
/// object's layer.
/// </summary>
public abstract partial class Collider : Component
{
    private Vector3 _center;
    private bool _isTrigger;

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            MarkShapeChanged();
        }
    }

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            var changed = _isTrigger != value;
            _isTrigger = value;
            if (changed && IsRegistered)
            {
                PhysicsWorld.Current.TriggerFlagChanged(this);
            }
        }
    }

    public int Layer => SceneObject.Layer;

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => IsRegistered ? Body : CanMove ? FindRigidbody() : null;

    /// <summary>The box around the collider in the world, from its transform now.</summary>
    public Bounds Bounds => ComputeBounds(Transform.LocalToWorldMatrix);

    /// <summary>Casts a ray against this collider alone; a ray that starts inside it does not hit it.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!IsRegistered)
        {
            return false;
        }

        var found = false;
        var best = maxDistance;
        foreach (var shape in Shapes)
        {
            if (PhysicsWorld.RayCastShape(shape, ray, best, out var distance, out var normal))
            {
                found = true;
                best = distance;
                hit = new RaycastHit(this, ray.GetPoint(distance), normal, distance);
            }
        }

        return found;
    }

    /// <summary>The box in world space of the shape under the given local-to-world matrix.</summary>
    internal abstract Bounds ComputeBounds(Matrix4x4 localToWorld);

    /// <summary>
    /// Adds the physics shapes of this collider for a body in whose frame the collider's object stands
    /// at <paramref name="position"/> turned by <paramref name="rotation"/>, with the object's world scale.
    /// </summary>
    internal abstract void CreateShapes(List<RigidBodyShape> into, Vector3 position, Quaternion rotation, Vector3 scale);

    /// <summary>Whether the collider can be part of a moving body (meshes cannot).</summary>
    internal virtual bool CanMove => true;

    /// <summary>Places a convex shape, made at the origin in the object's scaled space, into the body's frame.</summary>
    private protected void AddConvex(List<RigidBodyShape> into, RigidBodyShape shape, Vector3 scaledCenter, Quaternion shapeRotation, Vector3 position, Quaternion rotation)
    {
        var translation = position + Vector3.Transform(scaledCenter, rotation);
        var orientation = JMatrix.CreateFromQuaternion(rotation * shapeRotation);
        into.Add(new ColliderShape(this, shape, translation, orientation));
    }

    private protected static Bounds TransformedBox(Vector3 min, Vector3 max, Matrix4x4 localToWorld)
    {
        var center = Vector3.Transform((min + max) * 0.5f, localToWorld);
        var half = (max - min) * 0.5f;

        // The world half-size of a turned box is the absolute matrix applied to the local half-size.
        var extents = new Vector3(
            (MathF.Abs(localToWorld.M11) * half.X) + (MathF.Abs(localToWorld.M21) * half.Y) + (MathF.Abs(localToWorld.M31) * half.Z),
            (MathF.Abs(localToWorld.M12) * half.X) + (MathF.Abs(localToWorld.M22) * half.Y) + (MathF.Abs(localToWorld.M32) * half.Z),
            (MathF.Abs(localToWorld.M13) * half.X) + (MathF.Abs(localToWorld.M23) * half.Y) + (MathF.Abs(localToWorld.M33) * half.Z));
        return new Bounds(center, extents * 2f);
    }

    private protected static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    protected void MarkShapeChanged()
    {
        if (IsRegistered)
        {
            PhysicsWorld.Current.Rebuild(this);
        }
    }

    protected sealed override void OnEnable() => PhysicsWorld.Current.AddCollider(this);

    protected sealed override void OnDisable() => PhysicsWorld.Current.RemoveCollider(this);

    internal Rigidbody? FindRigidbody()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            foreach (var component in t.SceneObject.Components)
            {
                if (component is Rigidbody { IsActiveAndEnabled: true } body)
                {
                    return body;
                }
            }
        }

        return null;
    }
}
