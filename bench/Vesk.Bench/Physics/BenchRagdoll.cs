/*
 * Builds a tree of jointed rigid bodies under one root object and returns the bodies in creation
 * order, pelvis first. Part makes an object with a collider and a body, and Link calls it and then
 * joints the new body to its parent, so the joints follow the transform hierarchy. The root object
 * only carries the position; it has no body and is not in the list.
 */
using System.Numerics;
using Vesk.Engine.Physics;
using Vesk.Engine.Scenes;

namespace Vesk.Bench.Physics;

/// <summary>An eleven-part ragdoll nested as a skeleton: pelvis, chest, head, arms and legs.</summary>
internal static class BenchRagdoll
{
    public static List<Rigidbody> Build(Vector3 position)
    {
        var parts = new List<Rigidbody>();
        var root = new SceneObject("Ragdoll");
        root.Transform.Position = position;
        var pelvis = Part(parts, root.Transform, "Pelvis", Vector3.Zero, new BoxCollider { Size = new Vector3(0.3f, 0.2f, 0.2f) });
        var chest = Link(parts, pelvis, "Chest", new Vector3(0, 0.3f, 0), new BoxCollider { Size = new Vector3(0.35f, 0.3f, 0.2f) }, false);
        Link(parts, chest, "Head", new Vector3(0, 0.3f, 0), new SphereCollider { Radius = 0.12f }, false);
        // Side mirrors the x offsets, such as -0.25 and 0.25 for the upper arms. Each pass adds
        // four bodies, which with pelvis, chest and head makes 3 + 2 * 4 = 11.
        foreach (var side in new[] { -1f, 1f })
        {
            var arm = Link(parts, chest, "UpperArm", new Vector3(0.25f * side, 0.1f, 0), Limb(), false);
            Link(parts, arm, "Forearm", new Vector3(0, -0.3f, 0), Limb(), true);
            var thigh = Link(parts, pelvis, "Thigh", new Vector3(0.1f * side, -0.25f, 0), Limb(), false);
            Link(parts, thigh, "Shin", new Vector3(0, -0.4f, 0), Limb(), true);
        }

        return parts;
    }

    /// <summary>
    /// Makes a new collider on each call, because each one is attached to a different object.
    /// </summary>
    private static CapsuleCollider Limb() => new() { Radius = 0.06f, Height = 0.3f };

    private static Rigidbody Part(List<Rigidbody> parts, Transform parent, string name, Vector3 offset, Collider shape)
    {
        var obj = new SceneObject(name, parent);
        // Offsets are local to the parent part: a shin at -0.4 under a thigh at -0.25 sits 0.65
        // below the pelvis.
        obj.Transform.LocalPosition = offset;
        obj.AddComponent(shape);
        var body = obj.AddComponent<Rigidbody>();
        parts.Add(body);
        return body;
    }

    private static Rigidbody Link(List<Rigidbody> parts, Rigidbody parent, string name, Vector3 offset, Collider shape, bool hinge)
    {
        var part = Part(parts, parent.Transform, name, offset, shape);
        // Forearms and shins bend about one axis only, from 0 to 120 degrees; the other links can
        // swing.
        Joint joint = hinge
            ? new HingeJoint { Axis = Vector3.UnitX, UseLimits = true, MinAngle = 0f, MaxAngle = 120f }
            : new CharacterJoint { Axis = Vector3.UnitY, SwingLimit = 45f };
        part.SceneObject.AddComponent(joint);
        // The joint sits on the child and points to the parent, so the parent must be built first.
        // The pelvis comes from Part alone and has no joint of its own.
        joint.ConnectedBody = parent;
        return part;
    }
}
