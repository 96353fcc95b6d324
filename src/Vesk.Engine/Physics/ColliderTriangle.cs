using Jitter2.Collision.Shapes;

namespace Vesk.Engine.Physics;

/// <summary>One triangle of a mesh collider.</summary>
internal sealed class ColliderTriangle : TriangleShape, IColliderProxy
{
    public ColliderTriangle(Collider owner, TriangleMesh mesh, int index)
        : base(mesh, index)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}
