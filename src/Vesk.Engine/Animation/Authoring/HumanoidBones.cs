/*
 * Supplies the strings that tie clips to the skeleton: HumanoidSkeleton adds and parents its bones
 * under these names, its arm chains look bones up by them, and HumanoidClips keys tracks with
 * them. As constants they are copied into the code that uses them, so after a changed value every
 * assembly using it needs a rebuild.
 */
namespace Vesk.Engine.Animation.Authoring;

/// <summary>Bone names of the humanoid skeleton, which its clips key and templates look up.</summary>
public static class HumanoidBones
{
    public const string Root = "Root";
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string LeftShoulder = "LeftShoulder";
    public const string LeftUpperArm = "LeftUpperArm";
    public const string LeftLowerArm = "LeftLowerArm";
    public const string LeftHand = "LeftHand";
    public const string RightShoulder = "RightShoulder";
    public const string RightUpperArm = "RightUpperArm";
    public const string RightLowerArm = "RightLowerArm";
    public const string RightHand = "RightHand";
    public const string LeftUpperLeg = "LeftUpperLeg";
    public const string LeftLowerLeg = "LeftLowerLeg";
    public const string LeftFoot = "LeftFoot";
    public const string RightUpperLeg = "RightUpperLeg";
    public const string RightLowerLeg = "RightLowerLeg";
    public const string RightFoot = "RightFoot";
}
