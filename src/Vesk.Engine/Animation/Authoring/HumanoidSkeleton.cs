using System.Numerics;
using Vesk.Engine.Scenes;
using static Vesk.Engine.Animation.Authoring.HumanoidBones;

namespace Vesk.Engine.Animation.Authoring;

/// <summary>
/// The 20-bone skeleton of every humanoid body, 1.8 units tall, facing +Z. Its bind pose stands
/// with the arms hanging straight down, so limb meshes can be modelled as upright boxes; each
/// bone's own X axis runs along its limb (arms) or the bones stack along Y (spine, legs).
/// </summary>
public static class HumanoidSkeleton
{
    public const float HipHeight = 0.95f;

    public static SkeletonDefinition Definition { get; } = Build();

    /// <summary>Creates the bones under a body's rig object.</summary>
    public static Skeleton Create(Transform root) => Definition.Instantiate(root);

    /// <summary>The left arm as an IK chain, its elbow bending backward when the arm lies straight.</summary>
    public static IKChain LeftArm(Skeleton skeleton) =>
        new(skeleton[LeftUpperArm], skeleton[LeftLowerArm], skeleton[LeftHand]) { BendHint = -Vector3.UnitZ };

    public static IKChain RightArm(Skeleton skeleton) =>
        new(skeleton[RightUpperArm], skeleton[RightLowerArm], skeleton[RightHand]) { BendHint = -Vector3.UnitZ };

    private static SkeletonDefinition Build()
    {
        var left = EulerMath.FromEuler(0, 0, 90);
        var right = EulerMath.FromEuler(0, 0, -90);
        return new SkeletonDefinition("humanoid")
            .Add(Root, null, Vector3.Zero)
            .Add(Hips, Root, new Vector3(0, HipHeight, 0))
            .Add(Spine, Hips, new Vector3(0, 0.12f, 0))
            .Add(Chest, Spine, new Vector3(0, 0.2f, 0))
            .Add(Neck, Chest, new Vector3(0, 0.22f, 0))
            .Add(Head, Neck, new Vector3(0, 0.1f, 0))
            .Add(LeftShoulder, Chest, new Vector3(-0.08f, 0.18f, 0))
            .Add(LeftUpperArm, LeftShoulder, new Vector3(-0.1f, 0, 0), left)
            .Add(LeftLowerArm, LeftUpperArm, new Vector3(-0.28f, 0, 0))
            .Add(LeftHand, LeftLowerArm, new Vector3(-0.25f, 0, 0))
            .Add(RightShoulder, Chest, new Vector3(0.08f, 0.18f, 0))
            .Add(RightUpperArm, RightShoulder, new Vector3(0.1f, 0, 0), right)
            .Add(RightLowerArm, RightUpperArm, new Vector3(0.28f, 0, 0))
            .Add(RightHand, RightLowerArm, new Vector3(0.25f, 0, 0))
            .Add(LeftUpperLeg, Hips, new Vector3(-0.1f, -0.05f, 0))
            .Add(LeftLowerLeg, LeftUpperLeg, new Vector3(0, -0.42f, 0))
            .Add(LeftFoot, LeftLowerLeg, new Vector3(0, -0.42f, 0))
            .Add(RightUpperLeg, Hips, new Vector3(0.1f, -0.05f, 0))
            .Add(RightLowerLeg, RightUpperLeg, new Vector3(0, -0.42f, 0))
            .Add(RightFoot, RightLowerLeg, new Vector3(0, -0.42f, 0));
    }
}
