/*
 * Builds the forward death fall as a clip that plays once and ends lying down instead of returning
 * to its first pose. It is made in a static initializer from the constants ArmDown and H, which
 * the other part of the class declares.
 */
using Vesk.Engine.Animation;
using Vesk.Engine.Animation.Authoring;
using static Vesk.Engine.Animation.Authoring.HumanoidBones;

namespace Vesk.Play.Animation.Clips;

public static partial class HumanoidActionClips
{
    /// <summary>Struck from behind: the knees give, the body pitches forward onto its face, the arms out to break the fall.</summary>
    public static AnimationClip DeathForward { get; } = BuildDeathForward();

    private static AnimationClip BuildDeathForward()
    {
        var clip = new AnimationClip("DeathForward", 1.2f, isLooping: false);
        // The hips drop from H to 0.15 and travel 0.5 forward by 0.8, then hold, so the body lies
        // still while the limbs settle.
        clip.Move(Hips, (0, 0, H, 0), (0.4f, 0, H - 0.3f, 0.15f), (0.8f, 0, 0.15f, 0.5f), (1, 0, 0.15f, 0.5f));
        clip.Euler(Hips, (0, 0, 0, 0), (0.4f, 25, 0, 0), (0.8f, 85, 0, 0), (1, 88, 0, 0));
        clip.Euler(Spine, (0, 0, 0, 0), (0.4f, 15, 0, 0), (0.8f, 5, 0, 0), (1, 0, 0, 0));
        // The head tilts back against the pitch of the body and turns aside, so the face is not
        // driven straight into the ground.
        clip.Euler(Head, (0, 0, 0, 0), (0.5f, -20, 0, 0), (0.85f, -35, 20, 0), (1, -30, 25, 0));
        clip.Euler(LeftUpperArm, (0, 0, 0, ArmDown), (0.4f, -70, 0, 40), (0.8f, -120, 0, 30), (1, -125, 0, 30));
        clip.Euler(RightUpperArm, (0, 0, 0, -ArmDown), (0.4f, -75, 0, -40), (0.8f, -115, 0, -30), (1, -120, 0, -30));
        clip.Euler(LeftUpperLeg, (0, 0, 0, 0), (0.4f, -35, 0, 0), (0.8f, 5, 0, -5), (1, 10, 0, -8));
        clip.Euler(RightUpperLeg, (0, 0, 0, 0), (0.4f, -20, 0, 0), (0.8f, 0, 0, 5), (1, 5, 0, 8));
        clip.Euler(LeftLowerLeg, (0, 0, 0, 0), (0.4f, 70, 0, 0), (0.8f, 30, 0, 0), (1, 20, 0, 0));
        clip.Euler(RightLowerLeg, (0, 0, 0, 0), (0.4f, 50, 0, 0), (0.8f, 25, 0, 0), (1, 15, 0, 0));
        return clip;
    }
}
