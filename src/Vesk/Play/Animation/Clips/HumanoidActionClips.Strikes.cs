/*
 * Builds the four attack clips that the static properties of this class hold. Each plays once and
 * goes from a ready pose through a wind-up to a blow and back to the same pose, so it can be
 * repeated without a jump. The sound event shares its time with the key of the blow; move one and
 * the other must follow. The clips with both hands on the weapon also keep the left hand's IK
 * weight at 1.
 */
using Vesk.Engine.Animation;
using Vesk.Engine.Animation.Authoring;
using static Vesk.Engine.Animation.Authoring.HumanoidBones;
using static Vesk.Engine.Animation.Authoring.HumanoidClips;

namespace Vesk.Play.Animation.Clips;

public static partial class HumanoidActionClips
{
    // A right jab then a left hook; the blow lands at 0.35.
    private static AnimationClip BuildAttackFists()
    {
        // With length 0.6, the jab and its sound fall at 0.21 and the hook at 0.42.
        var clip = new AnimationClip("AttackFists", 0.6f, isLooping: false);
        // The torso twists to 25 with the jab and swings back to -15 with the hook, adding reach
        // to each arm in turn.
        clip.Euler(Spine, (0, 5, 0, 0), (0.35f, 10, 25, 0), (0.7f, 8, -15, 0), (1, 5, 0, 0));
        clip.Euler(RightUpperArm, (0, -50, 0, -60), (0.2f, -40, 20, -60), (0.35f, -85, 0, -10), (0.6f, -50, 0, -60), (1, -50, 0, -60));
        // The elbow folds further to -120 before the jab and opens to -10 at the blow, which gives
        // the punch its snap.
        clip.Euler(RightLowerArm, (0, 0, -100, 0), (0.2f, 0, -120, 0), (0.35f, 0, -10, 0), (0.6f, 0, -100, 0), (1, 0, -100, 0));
        // The key at 0.5 repeats the first one to hold the guard; without it the left arm would
        // drift towards the hook during the jab.
        clip.Euler(LeftUpperArm, (0, -50, 0, 60), (0.5f, -50, 0, 60), (0.7f, -80, -30, 20), (1, -50, 0, 60));
        clip.Euler(LeftLowerArm, (0, 0, 100, 0), (0.5f, 0, 110, 0), (0.7f, 0, 40, 0), (1, 0, 100, 0));
        clip.Euler(LeftUpperLeg, (0, -15, 0, 0), (1, -15, 0, 0));
        clip.Euler(RightUpperLeg, (0, 10, 0, 0), (1, 10, 0, 0));
        clip.Event(0.35f, ActionSoundEvent);
        return clip;
    }

    // Both hands on the haft: raised over the right shoulder, brought down across.
    private static AnimationClip BuildAttackTwoHands()
    {
        var clip = new AnimationClip("AttackTwoHands", 1.0f, isLooping: false);
        clip.Euler(Spine, (0, 0, 0, 0), (0.35f, -10, -30, 0), (0.55f, 20, 20, 0), (1, 0, 0, 0));
        // The arms are highest at 0.35 and down at 0.55, so the stroke takes a fifth of the clip
        // while the recovery takes 0.45 of it.
        clip.Euler(RightUpperArm, (0, -40, 0, -70), (0.35f, -160, -20, -50), (0.55f, -50, 20, -75), (1, -40, 0, -70));
        clip.Euler(RightLowerArm, (0, 0, -40, 0), (0.35f, 0, -60, 0), (0.55f, 0, -5, 0), (1, 0, -40, 0));
        clip.Euler(LeftUpperArm, (0, -40, 0, 70), (0.35f, -150, 0, 50), (0.55f, -55, -10, 70), (1, -40, 0, 70));
        clip.Euler(LeftLowerArm, (0, 0, 40, 0), (0.35f, 0, 50, 0), (0.55f, 0, 5, 0), (1, 0, 40, 0));
        clip.Euler(LeftUpperLeg, (0, -20, 0, 0), (0.55f, -30, 0, 0), (1, -20, 0, 0));
        clip.Euler(LeftLowerLeg, (0, 15, 0, 0), (0.55f, 30, 0, 0), (1, 15, 0, 0));
        clip.Euler(RightUpperLeg, (0, 10, 0, 0), (1, 10, 0, 0));
        // A constant weight of 1 keeps the left hand on the haft by IK for the whole swing,
        // whatever the keyed left arm does.
        clip.Curve(LeftHand0Weight, (0, 1), (1, 1));
        clip.Curve(WeaponRoll, (0, 0), (0.35f, -25), (0.55f, 10), (1, 0));
        // The trail spans the stroke: on at 0.3, just before the top, and off at 0.7, after the
        // blow at 0.55. The 0.2 travels with the off event as its float parameter.
        clip.Event(0.3f, TrailOnEvent).Event(0.55f, ActionSoundEvent).Event(0.7f, TrailOffEvent, 0.2f);
        return clip;
    }

    // The spear drawn back at the hip and driven forward; the lunge carries the body.
    private static AnimationClip BuildAttackPierce()
    {
        var clip = new AnimationClip("AttackPierce", 0.8f, isLooping: false);
        // The hips move 0.15 forward and sink 0.08 at the moment of the thrust, then return, so
        // the clip leaves no lasting offset.
        clip.Move(Hips, (0, 0, H, 0), (0.45f, 0, H - 0.08f, 0.15f), (1, 0, H, 0));
        clip.Euler(Spine, (0, 0, 20, 0), (0.3f, -5, 35, 0), (0.45f, 15, -10, 0), (1, 0, 20, 0));
        // The arm goes slightly behind the body at 0.3 and reaches -80 at 0.45; the short gap
        // between the keys makes the thrust fast.
        clip.Euler(RightUpperArm, (0, -30, 0, -75), (0.3f, 10, 0, -70), (0.45f, -80, 0, -15), (1, -30, 0, -75));
        clip.Euler(RightLowerArm, (0, 0, -70, 0), (0.3f, 0, -90, 0), (0.45f, 0, -5, 0), (1, 0, -70, 0));
        clip.Euler(LeftUpperArm, (0, -60, 0, 60), (0.3f, -50, 0, 60), (0.45f, -85, 0, 30), (1, -60, 0, 60));
        clip.Euler(LeftLowerArm, (0, 0, 60, 0), (0.45f, 0, 20, 0), (1, 0, 60, 0));
        clip.Euler(LeftUpperLeg, (0, -25, 0, 0), (0.45f, -45, 0, 0), (1, -25, 0, 0));
        clip.Euler(LeftLowerLeg, (0, 20, 0, 0), (0.45f, 40, 0, 0), (1, 20, 0, 0));
        clip.Euler(RightUpperLeg, (0, 15, 0, 0), (0.45f, 25, 0, 0), (1, 15, 0, 0));
        clip.Curve(LeftHand0Weight, (0, 1), (1, 1));
        clip.Event(0.45f, ActionSoundEvent);
        return clip;
    }

    // A slow wind-up over the head and a crushing blow in front.
    private static AnimationClip BuildAttackHeavy()
    {
        // The wind-up lasts until 0.45 of 1.4, or 0.63, and the blow lands at 0.84.
        var clip = new AnimationClip("AttackHeavy", 1.4f, isLooping: false);
        clip.Move(Hips, (0, 0, H, 0), (0.6f, 0, H - 0.12f, 0), (1, 0, H, 0));
        clip.Euler(Spine, (0, 0, 0, 0), (0.45f, -20, 0, 0), (0.6f, 35, 0, 0), (1, 0, 0, 0));
        clip.Euler(RightUpperArm, (0, -40, 0, -70), (0.45f, -175, 0, -40), (0.6f, -60, 0, -70), (1, -40, 0, -70));
        clip.Euler(LeftUpperArm, (0, -40, 0, 70), (0.45f, -175, 0, 40), (0.6f, -60, 0, 70), (1, -40, 0, 70));
        // The forearms have no key at the blow; they ease from the top of the swing straight to
        // the ready pose.
        clip.Euler(RightLowerArm, (0, 0, -30, 0), (0.45f, 0, -20, 0), (1, 0, -30, 0));
        clip.Euler(LeftLowerArm, (0, 0, 30, 0), (0.45f, 0, 20, 0), (1, 0, 30, 0));
        // Both knees bend as the hips sink 0.12 at 0.6, keeping the feet near the ground under the
        // blow.
        clip.Euler(LeftUpperLeg, (0, -25, 0, 0), (0.6f, -45, 0, 0), (1, -25, 0, 0));
        clip.Euler(LeftLowerLeg, (0, 20, 0, 0), (0.6f, 50, 0, 0), (1, 20, 0, 0));
        clip.Euler(RightUpperLeg, (0, 10, 0, 0), (0.6f, -10, 0, 0), (1, 10, 0, 0));
        clip.Euler(RightLowerLeg, (0, 5, 0, 0), (0.6f, 40, 0, 0), (1, 5, 0, 0));
        clip.Curve(LeftHand0Weight, (0, 1), (1, 1));
        clip.Event(0.6f, ActionSoundEvent);
        return clip;
    }
}
