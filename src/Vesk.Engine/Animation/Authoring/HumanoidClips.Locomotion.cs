/*
 * Builds the looping idle, walk and run clips. Idle is keyed by hand, while walk and run pass
 * their own numbers to Gait, which lays out one shared cycle. Since both gaits place their strikes
 * at the same fractions, a blend that keeps one normalised time keeps their feet in step. Each
 * track must end on its starting value, or the loop would jump.
 */
using static Vesk.Engine.Animation.Authoring.HumanoidBones;

namespace Vesk.Engine.Animation.Authoring;

public static partial class HumanoidClips
{
    private static AnimationClip BuildIdle()
    {
        var clip = new AnimationClip("Idle", 2.4f);
        clip.Euler(Chest, (0, 0, 0, 0), (0.5f, 3, 0, 0), (1, 0, 0, 0));
        clip.Euler(Head, (0, 0, 0, 0), (0.3f, -2, 4, 0), (0.7f, -1, -4, 0), (1, 0, 0, 0));
        clip.Euler(LeftUpperArm, (0, 0, 0, ArmDown), (0.5f, 2, 0, ArmDown - 2), (1, 0, 0, ArmDown));
        // Mirrors the left arm by negating roll: 2 - 84 is -82, against 82 on the left, so both
        // arms ease outward together.
        clip.Euler(RightUpperArm, (0, 0, 0, -ArmDown), (0.5f, 2, 0, 2 - ArmDown), (1, 0, 0, -ArmDown));
        clip.Euler(LeftLowerArm, (0, 0, 8, 0), (1, 0, 8, 0));
        clip.Euler(RightLowerArm, (0, 0, -8, 0), (1, 0, -8, 0));
        clip.Move(Hips, (0, 0, HumanoidSkeleton.HipHeight, 0), (0.5f, 0, HumanoidSkeleton.HipHeight - 0.01f, 0), (1, 0, HumanoidSkeleton.HipHeight, 0));
        return clip;
    }

    /// <summary>
    /// Angles are in degrees and bob in units; the thigh swings from -25 forward to 20 back.
    /// </summary>
    private static AnimationClip BuildWalk() => Gait("Walk", 1.0f, stride: 25, knee: 35, arm: 18, lean: 3, bob: 0.03f);

    private static AnimationClip BuildRun() => Gait("Run", 0.62f, stride: 42, knee: 75, arm: 40, lean: 12, bob: 0.06f);

    // Forearms bend forward by yaw: positive on the left, negative on the right.
    // One cycle: the left foot strikes at 0, the right at 0.5; arms swing against the legs.
    private static AnimationClip Gait(string name, float length, float stride, float knee, float arm, float lean, float bob)
    {
        var clip = new AnimationClip(name, length);
        var h = HumanoidSkeleton.HipHeight;
        // The hips are lowest at both strikes and highest between them, so they bob twice per
        // cycle: 0.92 to 0.95 for the walk.
        clip.Move(Hips, (0, 0, h - bob, 0), (0.25f, 0, h, 0), (0.5f, 0, h - bob, 0), (0.75f, 0, h, 0), (1, 0, h - bob, 0));
        clip.Euler(Hips, (0, 0, -4, 0), (0.5f, 0, 4, 0), (1, 0, -4, 0));
        clip.Euler(Spine, (0, lean, 4, 0), (0.5f, lean, -4, 0), (1, lean, 4, 0));
        clip.Euler(LeftUpperLeg, (0, -stride, 0, 0), (0.5f, stride * 0.8f, 0, 0), (1, -stride, 0, 0));
        clip.Euler(RightUpperLeg, (0, stride * 0.8f, 0, 0), (0.5f, -stride, 0, 0), (1, stride * 0.8f, 0, 0));
        clip.Euler(LeftLowerLeg, (0, 5, 0, 0), (0.25f, 10, 0, 0), (0.6f, knee, 0, 0), (0.85f, knee * 0.5f, 0, 0), (1, 5, 0, 0));
        // The left knee's keys moved by half a cycle. The ends fall between two of those keys, so
        // knee * 0.8 approximates the left value at 0.5: 28 against about 27.9 for the walk. Both
        // ends must stay equal.
        clip.Euler(RightLowerLeg, (0, knee * 0.8f, 0, 0), (0.1f, knee, 0, 0), (0.35f, knee * 0.5f, 0, 0), (0.5f, 5, 0, 0), (0.75f, 10, 0, 0), (1, knee * 0.8f, 0, 0));
        clip.Euler(LeftFoot, (0, 10, 0, 0), (0.25f, 0, 0, 0), (0.6f, 15, 0, 0), (1, 10, 0, 0));
        clip.Euler(RightFoot, (0, 15, 0, 0), (0.5f, 10, 0, 0), (0.75f, 0, 0, 0), (1, 15, 0, 0));
        clip.Euler(LeftUpperArm, (0, arm, 0, ArmDown), (0.5f, -arm, 0, ArmDown), (1, arm, 0, ArmDown));
        clip.Euler(RightUpperArm, (0, -arm, 0, -ArmDown), (0.5f, arm, 0, -ArmDown), (1, -arm, 0, -ArmDown));
        // A larger arm swing also bends the elbow more: 28 to 38 degrees walking, 50 to 60
        // running.
        clip.Euler(LeftLowerArm, (0, 0, 10 + arm, 0), (0.5f, 0, 20 + arm, 0), (1, 0, 10 + arm, 0));
        clip.Euler(RightLowerArm, (0, 0, -20 - arm, 0), (0.5f, 0, -10 - arm, 0), (1, 0, -20 - arm, 0));
        // Time 1 is the next cycle's 0, so the left strike is marked only once.
        clip.Event(0, StepEvent).Event(0.5f, StepEvent);
        return clip;
    }
}
