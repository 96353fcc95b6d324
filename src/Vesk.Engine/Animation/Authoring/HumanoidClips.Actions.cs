/*
 * Builds the attack, gather and death clips. Each method opens a clip, keys bones through the
 * ClipKeys extensions, adds curves and events where the motion has them, and returns the clip;
 * static initialisers of the class run each builder once, so callers share the result. Key times
 * are fractions of the length, so changing a length stretches poses, curves and events together.
 */
using static Vesk.Engine.Animation.Authoring.HumanoidBones;

namespace Vesk.Engine.Animation.Authoring;

public static partial class HumanoidClips
{
    // The right arm draws back and over, then cuts down across the body; the blow lands at 0.45.
    private static AnimationClip BuildAttackSwing()
    {
        var clip = new AnimationClip("AttackSwing", 0.9f, isLooping: false);
        clip.Euler(Spine, (0, 0, 0, 0), (0.3f, -4, -25, 0), (0.5f, 10, 20, 0), (1, 0, 0, 0));
        clip.Euler(Chest, (0, 0, 0, 0), (0.3f, 0, -10, 0), (0.5f, 4, 12, 0), (1, 0, 0, 0));
        // Most of the stroke falls between 0.3 and 0.5: pitch goes from -150 to -40 degrees in
        // 0.18 s of the 0.9 s clip. The key at 0.7 slows the follow-through before the arm returns
        // to rest.
        clip.Euler(RightUpperArm, (0, 0, 0, -ArmDown), (0.3f, -150, -30, -60), (0.5f, -40, 30, -70), (0.7f, -20, 20, -80), (1, 0, 0, -ArmDown));
        clip.Euler(RightLowerArm, (0, 0, -10, 0), (0.3f, 0, -70, 0), (0.5f, 0, -10, 0), (1, 0, -10, 0));
        clip.Euler(LeftUpperArm, (0, 0, 0, ArmDown), (0.3f, -40, 0, 70), (0.5f, -20, 0, 75), (1, 0, 0, ArmDown));
        clip.Euler(LeftLowerArm, (0, 0, 10, 0), (0.3f, 0, 60, 0), (1, 0, 10, 0));
        clip.Euler(LeftUpperLeg, (0, -10, 0, 0), (0.5f, -20, 0, 0), (1, 0, 0, 0));
        clip.Euler(RightUpperLeg, (0, 5, 0, 0), (0.5f, 15, 0, 0), (1, 0, 0, 0));
        clip.Curve(LeftHand0Weight, (0, 0.6f), (0.3f, 1), (0.6f, 1), (1, 0.6f));
        // Nonzero only around the blow: it rises from 0.4, peaks at 0.5 and is back to 0 by 0.7.
        clip.Curve(LeftHand1Weight, (0, 0), (0.4f, 0), (0.5f, 0.8f), (0.7f, 0), (1, 0));
        clip.Curve(WeaponRoll, (0, 0), (0.3f, -30), (0.5f, 15), (1, 0));
        // These fractions must move with the arm keys above. In seconds, the trail starts at
        // 0.225, the sound comes at 0.405 and the trail ends at 0.585 with 0.2 as its float.
        clip.Event(0.25f, TrailOnEvent).Event(0.45f, ActionSoundEvent).Event(0.65f, TrailOffEvent, 0.2f);
        return clip;
    }

    // A two-handed chop at a tree or rock in front; it loops while the work goes on.
    private static AnimationClip BuildGather()
    {
        // Every track and curve here ends on the value it starts with, so the loop wraps without a
        // jump; change both ends together.
        var clip = new AnimationClip("Gather", 1.2f);
        clip.Euler(Spine, (0, 0, 0, 0), (0.4f, -8, -10, 0), (0.6f, 18, 5, 0), (1, 0, 0, 0));
        clip.Euler(RightUpperArm, (0, -40, 0, -70), (0.4f, -160, 0, -50), (0.6f, -60, 10, -70), (1, -40, 0, -70));
        clip.Euler(RightLowerArm, (0, 0, -30, 0), (0.4f, 0, -50, 0), (0.6f, 0, -5, 0), (1, 0, -30, 0));
        clip.Euler(LeftUpperArm, (0, -40, 0, 70), (0.4f, -150, 0, 50), (0.6f, -55, -10, 70), (1, -40, 0, 70));
        clip.Euler(LeftLowerArm, (0, 0, 30, 0), (0.4f, 0, 50, 0), (0.6f, 0, 5, 0), (1, 0, 30, 0));
        // Two equal keys hold the leg still, giving a braced stance for the whole cycle.
        clip.Euler(LeftUpperLeg, (0, -15, 0, 0), (1, -15, 0, 0));
        clip.Euler(LeftLowerLeg, (0, 15, 0, 0), (1, 15, 0, 0));
        clip.Euler(RightUpperLeg, (0, 10, 0, 0), (1, 10, 0, 0));
        clip.Curve(LeftHand0Weight, (0, 1), (1, 1));
        clip.Curve(LeftHand1Weight, (0, 0.2f), (0.4f, 1), (0.6f, 0.2f), (1, 0.2f));
        clip.Curve(WeaponRoll, (0, 0), (0.4f, -20), (0.6f, 10), (1, 0));
        // Matches the 0.6 keys where the arms reach the bottom of the chop, 0.72 s into the cycle.
        clip.Event(0.6f, ActionSoundEvent);
        return clip;
    }

    // Falls backward onto the ground and stays; the ragdoll takes over from the last pose.
    private static AnimationClip BuildDeath()
    {
        var clip = new AnimationClip("Death", 1.2f, isLooping: false);
        var h = HumanoidSkeleton.HipHeight;
        // Position keys are full local positions, not offsets, so standing height h must be
        // included: the hips go from 0.95 to 0.6, then 0.15, while sliding 0.5 back along Z.
        clip.Move(Hips, (0, 0, h, 0), (0.4f, 0, h - 0.35f, -0.2f), (0.8f, 0, 0.15f, -0.5f), (1, 0, 0.15f, -0.5f));
        clip.Euler(Hips, (0, 0, 0, 0), (0.4f, -25, 0, 0), (0.8f, -85, 0, 0), (1, -88, 0, 0));
        clip.Euler(Spine, (0, 0, 0, 0), (0.4f, 15, 0, 0), (0.8f, -5, 0, 0), (1, 0, 0, 0));
        clip.Euler(Head, (0, 0, 0, 0), (0.5f, 25, 0, 0), (0.85f, -20, 20, 0), (1, -15, 25, 0));
        // Roll shrinking from 84 towards 15 takes the arm away from the body's side, so it ends
        // spread out.
        clip.Euler(LeftUpperArm, (0, 0, 0, ArmDown), (0.4f, -30, 0, 40), (0.8f, 0, 0, 20), (1, 0, 0, 15));
        clip.Euler(RightUpperArm, (0, 0, 0, -ArmDown), (0.4f, -35, 0, -45), (0.8f, 0, 0, -25), (1, 0, 0, -20));
        clip.Euler(LeftUpperLeg, (0, 0, 0, 0), (0.4f, -30, 0, 0), (0.8f, -10, 0, -5), (1, -5, 0, -8));
        clip.Euler(RightUpperLeg, (0, 0, 0, 0), (0.4f, -15, 0, 0), (0.8f, -15, 0, 5), (1, -10, 0, 8));
        clip.Euler(LeftLowerLeg, (0, 0, 0, 0), (0.4f, 60, 0, 0), (0.8f, 20, 0, 0), (1, 10, 0, 0));
        clip.Euler(RightLowerLeg, (0, 0, 0, 0), (0.4f, 40, 0, 0), (0.8f, 15, 0, 0), (1, 5, 0, 0));
        return clip;
    }
}
