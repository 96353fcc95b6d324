/*
 * Builds named colliders and bodies for the physics tests, setting size, layer and trigger flag
 * before handing them back. No frame is run here, so a caller can still change a body, for example
 * turn off its gravity, before the first step.
 */
using System.Numerics;
using Vesk.Engine.Physics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Tests.Physics;

/// <summary>Small builders for physics fixtures in the active scene of a headless host.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// Size is the full edge length: a box of size 1 at z = 5 has its front face at 4.5.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = Layers.Default, bool trigger = false)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, int layer = Layers.Default, bool trigger = false)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>A flat square of ground at height 0, one quad of two triangles.</summary>
    public static MeshCollider Ground(float halfSize = 50f, int layer = Layers.Ground)
    {
        // Both triangles share the diagonal from corner 0 to corner 2 and are wound alike, so the
        // cross product of their edges points up. The default half size of 50 gives a square 100
        // units wide.
        var mesh = new Mesh("ground")
        {
            Vertices = [new(-halfSize, 0, -halfSize), new(-halfSize, 0, halfSize), new(halfSize, 0, halfSize), new(halfSize, 0, -halfSize)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        var obj = new SceneObject("Ground") { Layer = layer };
        var collider = obj.AddComponent<MeshCollider>();
        collider.Mesh = mesh;
        return collider;
    }

    /// <summary>
    /// The body goes on the collider's own object, so the collider must exist first.
    /// </summary>
    public static Rigidbody Body(Collider collider, float mass = 1f, bool kinematic = false)
    {
        var body = collider.SceneObject.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.IsKinematic = kinematic;
        return body;
    }
}
