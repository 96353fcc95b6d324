/*
 * Builds an articulated figure of eleven rigid bodies under one root object, for tests that need
 * many jointed bodies. Build makes the pelvis through Part, then adds the other ten through Link,
 * which nests each new body under its parent, joins the two and records the pair. Because Link
 * appends to both lists and the pelvis goes only into Parts, Parts[0] is the pelvis and Links[i]
 * describes Parts[i + 1].
 */
using System.Numerics;
using Vesk.Engine.Physics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Tests.Physics;

/// <summary>A small ragdoll nested as a skeleton is: pelvis, chest, head, two arms and two legs.</summary>
internal sealed class TestRagdoll
{
    private TestRagdoll(Rigidbody pelvis) => Pelvis = pelvis;

    public Rigidbody Pelvis { get; }

    public List<Rigidbody> Parts { get; } = [];

    /// <summary>Child part, parent part and the distance between their origins when built.</summary>
    public List<(Rigidbody Child, Rigidbody Parent, float Gap)> Links { get; } = [];

    /// <summary>
    /// The masses add up to 18: pelvis 3, chest 3, head 1, and 5.5 for the arm and leg on each
    /// side. A parent has to be linked before its children, since Link needs the parent's body.
    /// </summary>
    public static TestRagdoll Build(Vector3 position)
    {
        var root = new SceneObject("Ragdoll");
        root.Transform.Position = position;
        var pelvis = Part(root.Transform, "Pelvis", Vector3.Zero, new BoxCollider { Size = new Vector3(0.3f, 0.2f, 0.2f) }, 3f);
        var ragdoll = new TestRagdoll(pelvis);
        ragdoll.Parts.Add(pelvis);

        var chest = ragdoll.Link(pelvis, "Chest", new Vector3(0, 0.3f, 0), new BoxCollider { Size = new Vector3(0.35f, 0.3f, 0.2f) }, 3f, hinge: false);
        ragdoll.Link(chest, "Head", new Vector3(0, 0.3f, 0), new SphereCollider { Radius = 0.12f }, 1f, hinge: false);
        foreach (var side in new[] { -1f, 1f })
        {
            var upperArm = ragdoll.Link(chest, $"UpperArm{side}", new Vector3(0.25f * side, 0.1f, 0), Limb(), 1f, hinge: false);
            ragdoll.Link(upperArm, $"Forearm{side}", new Vector3(0, -0.3f, 0), Limb(), 1f, hinge: true);
            var thigh = ragdoll.Link(pelvis, $"Thigh{side}", new Vector3(0.1f * side, -0.25f, 0), Limb(), 2f, hinge: false);
            ragdoll.Link(thigh, $"Shin{side}", new Vector3(0, -0.4f, 0), Limb(), 1.5f, hinge: true);
        }

        return ragdoll;
    }

    private static CapsuleCollider Limb() => new() { Radius = 0.06f, Height = 0.3f };

    private static Rigidbody Part(Transform parent, string name, Vector3 offset, Collider shape, float mass)
    {
        var obj = new SceneObject(name, parent);
        // The offset is local to the parent. Nothing is rotated or scaled while building, so its
        // length is also the world distance between the two origins, which Link stores as Gap.
        obj.Transform.LocalPosition = offset;
        obj.AddComponent(shape);
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    private Rigidbody Link(Rigidbody parent, string name, Vector3 offset, Collider shape, float mass, bool hinge)
    {
        var part = Part(parent.Transform, name, offset, shape, mass);
        // Elbows and knees bend about X only, from 0 to 120 degrees; the other joints may swing.
        Joint joint = hinge
            ? new HingeJoint { Axis = Vector3.UnitX, UseLimits = true, MinAngle = 0f, MaxAngle = 120f }
            : new CharacterJoint { Axis = Vector3.UnitY, SwingLimit = 45f };
        part.SceneObject.AddComponent(joint);
        joint.ConnectedBody = parent;
        Parts.Add(part);
        Links.Add((part, parent, offset.Length()));
        return part;
    }
}
