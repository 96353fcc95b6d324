/*
 * Builds the work clips and the two involuntary reactions that the static properties of this class
 * hold. The work clips leave out isLooping and repeat, so their first and last keys must match or
 * the body would jump at each turn. The reactions pass isLooping: false, play once and bring the
 * hips and torso back upright. Tracks with two equal keys hold a limb in a fixed pose for the
 * whole clip.
 */
using Vesk.Engine.Animation;
using Vesk.Engine.Animation.Authoring;
using static Vesk.Engine.Animation.Authoring.HumanoidBones;
using static Vesk.Engine.Animation.Authoring.HumanoidClips;

namespace Vesk.Play.Animation.Clips;

public static partial class HumanoidActionClips
{
    // Straight down over the head at the rock; loops while the work goes on.
    private static AnimationClip BuildGatherPickaxe()
    {
        // The pick is highest at 0.45 and strikes at 0.62, which is about 0.81 in a length of 1.3;
        // the sound event uses the same fraction.
        var clip = new AnimationClip("GatherPickaxe", 1.3f);
        clip.Euler(Spine, (0, 5, 0, 0), (0.45f, -15, 0, 0), (0.62f, 30, 0, 0), (1, 5, 0, 0));
        clip.Euler(RightUpperArm, (0, -50, 0, -70), (0.45f, -175, 0, -45), (0.62f, -70, 0, -70), (1, -50, 0, -70));
        clip.Euler(LeftUpperArm, (0, -50, 0, 70), (0.45f, -170, 0, 45), (0.62f, -65, 0, 70), (1, -50, 0, 70));
        clip.Euler(RightLowerArm, (0, 0, -30, 0), (0.45f, 0, -40, 0), (0.62f, 0, -5, 0), (1, 0, -30, 0));
        clip.Euler(LeftLowerArm, (0, 0, 30, 0), (0.45f, 0, 40, 0), (0.62f, 0, 5, 0), (1, 0, 30, 0));
        clip.Euler(LeftUpperLeg, (0, -20, 0, 0), (1, -20, 0, 0));
        clip.Euler(LeftLowerLeg, (0, 20, 0, 0), (1, 20, 0, 0));
        clip.Euler(RightUpperLeg, (0, 10, 0, 0), (1, 10, 0, 0));
        clip.Curve(LeftHand0Weight, (0, 1), (1, 1));
        // The second left hand weight rises to 0.8 at the top and falls to 0.2 at the strike,
        // while the first stays at 1 throughout.
        clip.Curve(LeftHand1Weight, (0, 0), (0.45f, 0.8f), (0.62f, 0.2f), (1, 0));
        // The weapon rolls back 30 on the lift and 15 past neutral at the strike, ending at 0 to
        // match the start of the next swing.
        clip.Curve(WeaponRoll, (0, 0), (0.45f, -30), (0.62f, 15), (1, 0));
        clip.Event(0.62f, ActionSoundEvent);
        return clip;
    }

    // Crouched, both hands picking at the ground by turns.
    private static AnimationClip BuildGatherHands()
    {
        var clip = new AnimationClip("GatherHands", 1.0f);
        // The hips stay 0.35 below standing height, and the bent thighs and knees below must fit
        // that drop; change them together or the feet leave the ground.
        clip.Move(Hips, (0, 0, H - 0.35f, 0), (1, 0, H - 0.35f, 0));
        clip.Euler(Spine, (0, 35, 0, 0), (0.5f, 40, 0, 0), (1, 35, 0, 0));
        clip.Euler(Head, (0, 20, 0, 0), (1, 20, 0, 0));
        clip.Euler(LeftUpperLeg, (0, -80, 0, -10), (1, -80, 0, -10));
        clip.Euler(RightUpperLeg, (0, -70, 0, 10), (1, -70, 0, 10));
        clip.Euler(LeftLowerLeg, (0, 110, 0, 0), (1, 110, 0, 0));
        clip.Euler(RightLowerLeg, (0, 100, 0, 0), (1, 100, 0, 0));
        // The right arm dips at 0.25 and rests through the second half; the left rests through the
        // first half and dips at 0.75, so the hands alternate. Only the right hand's dip carries a
        // sound.
        clip.Euler(RightUpperArm, (0, -60, 0, -75), (0.25f, -80, 0, -75), (0.5f, -60, 0, -75), (1, -60, 0, -75));
        clip.Euler(LeftUpperArm, (0, -60, 0, 75), (0.5f, -60, 0, 75), (0.75f, -80, 0, 75), (1, -60, 0, 75));
        clip.Euler(RightLowerArm, (0, 0, -20, 0), (1, 0, -20, 0));
        clip.Euler(LeftLowerArm, (0, 0, 20, 0), (1, 0, 20, 0));
        clip.Event(0.25f, ActionSoundEvent);
        return clip;
    }

    // Kneeling at a lock or lid, hands working in front.
    private static AnimationClip BuildUseContainer()
    {
        var clip = new AnimationClip("UseContainer", 1.2f);
        // The height 0.55 is absolute rather than taken from H, so a change of hip height does not
        // move this pose.
        clip.Move(Hips, (0, 0, 0.55f, 0), (1, 0, 0.55f, 0));
        clip.Euler(Spine, (0, 25, 0, 0), (0.5f, 28, 5, 0), (1, 25, 0, 0));
        clip.Euler(Head, (0, 25, 0, 0), (1, 25, 0, 0));
        // The left thigh is level with the shin upright, while the right thigh hangs down with the
        // shin folded back: the body kneels on the right knee.
        clip.Euler(LeftUpperLeg, (0, -90, 0, 0), (1, -90, 0, 0));
        clip.Euler(LeftLowerLeg, (0, 90, 0, 0), (1, 90, 0, 0));
        clip.Euler(RightUpperLeg, (0, -5, 0, 0), (1, -5, 0, 0));
        clip.Euler(RightLowerLeg, (0, 100, 0, 0), (1, 100, 0, 0));
        // The right hand peaks at 0.3 and the left turns inward most at 0.4, so the two do not
        // work in step.
        clip.Euler(RightUpperArm, (0, -70, 10, -60), (0.3f, -80, 20, -55), (0.6f, -65, 0, -60), (1, -70, 10, -60));
        clip.Euler(LeftUpperArm, (0, -70, -10, 60), (0.4f, -60, -20, 55), (0.8f, -75, 0, 60), (1, -70, -10, 60));
        clip.Euler(RightLowerArm, (0, 0, -50, 0), (0.3f, 0, -70, 0), (1, 0, -50, 0));
        clip.Euler(LeftLowerArm, (0, 0, 50, 0), (0.4f, 0, 70, 0), (1, 0, 50, 0));
        return clip;
    }

    // Doubled over, heaving twice; the left hand goes to the mouth through IK.
    private static AnimationClip BuildPuke()
    {
        var clip = new AnimationClip("Puke", 1.6f, isLooping: false);
        clip.Move(Hips, (0, 0, H, 0), (0.3f, 0, H - 0.1f, -0.05f), (1, 0, H, 0));
        // The two heaves are the peaks of 45 at 0.3 and 50 at 0.6; the key of 30 between them
        // lifts the torso enough to tell them apart.
        clip.Euler(Spine, (0, 0, 0, 0), (0.3f, 45, 0, 0), (0.45f, 30, 0, 0), (0.6f, 50, 0, 0), (1, 0, 0, 0));
        clip.Euler(Chest, (0, 0, 0, 0), (0.3f, 15, 0, 0), (0.6f, 20, 0, 0), (1, 0, 0, 0));
        clip.Euler(Head, (0, 0, 0, 0), (0.3f, 20, 0, 0), (0.6f, 30, 0, 0), (1, 0, 0, 0));
        clip.Euler(RightUpperArm, (0, 0, 0, -ArmDown), (0.3f, -30, 0, -60), (1, 0, 0, -ArmDown));
        clip.Euler(LeftUpperLeg, (0, -20, 0, 0), (0.3f, -30, 0, 0), (1, 0, 0, 0));
        clip.Euler(LeftLowerLeg, (0, 10, 0, 0), (0.3f, 35, 0, 0), (1, 0, 0, 0));
        // The left arm has no keys here. Its IK weight rises to 1 by 0.2, before the first heave,
        // holds through the second and is released from 0.8, so the hand neither snaps to the
        // mouth nor away from it.
        clip.Curve(LeftHand0Weight, (0, 0), (0.2f, 1), (0.8f, 1), (1, 0));
        clip.Event(0.3f, ActionSoundEvent);
        return clip;
    }

    // A jump back with the arms up, then the body settles.
    private static AnimationClip BuildStartle()
    {
        var clip = new AnimationClip("Startle", 0.9f, isLooping: false);
        // The hips rise 0.08 and go back 0.2 at the jump, land lower and 0.3 back at 0.5, then
        // return to the start, so the clip itself moves the body nowhere.
        clip.Move(Hips, (0, 0, H, 0), (0.2f, 0, H + 0.08f, -0.2f), (0.5f, 0, H - 0.05f, -0.3f), (1, 0, H, 0));
        clip.Euler(Spine, (0, 0, 0, 0), (0.2f, -20, 0, 0), (0.6f, 5, 0, 0), (1, 0, 0, 0));
        clip.Euler(Head, (0, 0, 0, 0), (0.2f, -15, 0, 0), (1, 0, 0, 0));
        clip.Euler(RightUpperArm, (0, 0, 0, -ArmDown), (0.2f, -110, 0, -40), (0.6f, -60, 0, -60), (1, 0, 0, -ArmDown));
        clip.Euler(LeftUpperArm, (0, 0, 0, ArmDown), (0.2f, -110, 0, 40), (0.6f, -60, 0, 60), (1, 0, 0, ArmDown));
        clip.Euler(RightLowerArm, (0, 0, 0, 0), (0.2f, 0, -60, 0), (1, 0, 0, 0));
        clip.Euler(LeftLowerArm, (0, 0, 0, 0), (0.2f, 0, 60, 0), (1, 0, 0, 0));
        clip.Euler(LeftUpperLeg, (0, 0, 0, 0), (0.2f, -30, 0, 0), (0.5f, -10, 0, 0), (1, 0, 0, 0));
        clip.Euler(LeftLowerLeg, (0, 0, 0, 0), (0.2f, 40, 0, 0), (0.5f, 20, 0, 0), (1, 0, 0, 0));
        // The sound comes at 0.15, just before the top of the jump at 0.2.
        clip.Event(0.15f, ActionSoundEvent);
        return clip;
    }
}
