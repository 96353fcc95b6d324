/*
 * Holds the humanoid action clips and builds the sneaking and sick ones. Each property is filled
 * once by its builder when the class is initialized, and the same clip instance is then handed to
 * every reader, so changing one changes it for all. The builders start from an empty clip, key the
 * hips against H and the limbs in degrees, and add step or sound events where needed. Both sneak
 * clips take their legs from Crouch.
 */
using Vesk.Engine.Animation;
using Vesk.Engine.Animation.Authoring;
using static Vesk.Engine.Animation.Authoring.HumanoidBones;

namespace Vesk.Play.Animation.Clips;

/// <summary>
/// The humanoid clips beyond the engine's walk, run, swing and chop: sneaking, being sick, the other
/// attacks and gathers, looting, vomiting and the startle. Keys are (time, x, y, z) in degrees; an arm
/// swings forward with negative x, a spine bends forward with positive x.
/// </summary>
public static partial class HumanoidActionClips
{
    /// <summary>
    /// The z angle that brings an upper arm down to the side, positive on the left and negative on
    /// the right. It must stay const: the order in which static initializers of a partial class run
    /// across its parts is undefined, and a builder could read a plain field as 0.
    /// </summary>
    private const float ArmDown = 84;
    /// <summary>
    /// Standing hip height; poses are written as offsets from it, so they follow a change in the
    /// skeleton.
    /// </summary>
    private const float H = HumanoidSkeleton.HipHeight;

    public static AnimationClip SneakIdle { get; } = BuildSneakIdle();

    public static AnimationClip SneakWalk { get; } = BuildSneakWalk();

    public static AnimationClip SickWalk { get; } = BuildSickWalk();

    public static AnimationClip AttackFists { get; } = BuildAttackFists();

    public static AnimationClip AttackTwoHands { get; } = BuildAttackTwoHands();

    public static AnimationClip AttackPierce { get; } = BuildAttackPierce();

    public static AnimationClip AttackHeavy { get; } = BuildAttackHeavy();

    public static AnimationClip GatherPickaxe { get; } = BuildGatherPickaxe();

    public static AnimationClip GatherHands { get; } = BuildGatherHands();

    public static AnimationClip UseContainer { get; } = BuildUseContainer();

    public static AnimationClip Puke { get; } = BuildPuke();

    public static AnimationClip Startle { get; } = BuildStartle();

    // Crouched low, knees bent, arms held forward: the body reads as careful from far above.
    private static AnimationClip BuildSneakIdle()
    {
        var clip = new AnimationClip("SneakIdle", 2f);
        // A sink of 0.02 halfway and back is the only movement of the hips, and reads as
        // breathing.
        clip.Move(Hips, (0, 0, H - 0.22f, 0), (0.5f, 0, H - 0.24f, 0), (1, 0, H - 0.22f, 0));
        clip.Euler(Spine, (0, 28, 0, 0), (1, 28, 0, 0));
        // The head tilts back 22 against the spine's 28, so the face stays nearly level; the turn
        // of 6 at the middle is a slight look aside.
        clip.Euler(Head, (0, -22, 0, 0), (0.5f, -20, 6, 0), (1, -22, 0, 0));
        Crouch(clip, 0, 0);
        clip.Euler(LeftUpperArm, (0, -35, 0, 70), (1, -35, 0, 70));
        clip.Euler(RightUpperArm, (0, -35, 0, -70), (1, -35, 0, -70));
        clip.Euler(LeftLowerArm, (0, 0, 50, 0), (1, 0, 50, 0));
        clip.Euler(RightLowerArm, (0, 0, -50, 0), (1, 0, -50, 0));
        return clip;
    }

    /// <summary>
    /// The sneak pose set walking: two steps to a cycle, with the body highest midway between them
    /// at 0.25 and 0.75.
    /// </summary>
    private static AnimationClip BuildSneakWalk()
    {
        var clip = new AnimationClip("SneakWalk", 1.3f);
        clip.Move(Hips, (0, 0, H - 0.24f, 0), (0.25f, 0, H - 0.2f, 0), (0.5f, 0, H - 0.24f, 0), (0.75f, 0, H - 0.2f, 0), (1, 0, H - 0.24f, 0));
        clip.Euler(Spine, (0, 28, 5, 0), (0.5f, 28, -5, 0), (1, 28, 5, 0));
        clip.Euler(Head, (0, -22, 0, 0), (1, -22, 0, 0));
        Crouch(clip, 20, 1);
        // Each arm is furthest forward when the thigh on its own side is furthest back, as in a
        // normal walk.
        clip.Euler(LeftUpperArm, (0, -30, 0, 70), (0.5f, -45, 0, 70), (1, -30, 0, 70));
        clip.Euler(RightUpperArm, (0, -45, 0, -70), (0.5f, -30, 0, -70), (1, -45, 0, -70));
        clip.Euler(LeftLowerArm, (0, 0, 50, 0), (1, 0, 50, 0));
        clip.Euler(RightLowerArm, (0, 0, -50, 0), (1, 0, -50, 0));
        // The steps sound at 0 and 0.65 of a length of 1.3. None is put at 1, since that is the
        // same moment as 0 of the next cycle.
        clip.Event(0, HumanoidClips.StepEvent).Event(0.5f, HumanoidClips.StepEvent);
        return clip;
    }

    // Bent over with the left hand on the belly; the step drags.
    private static AnimationClip BuildSickWalk()
    {
        var clip = new AnimationClip("SickWalk", 1.5f);
        clip.Move(Hips, (0, 0, H - 0.08f, 0), (0.5f, 0, H - 0.1f, 0), (1, 0, H - 0.08f, 0));
        clip.Euler(Spine, (0, 22, 6, 0), (0.5f, 26, -6, 0), (1, 22, 6, 0));
        clip.Euler(Head, (0, 10, 0, 8), (0.5f, 14, 0, -8), (1, 10, 0, 8));
        // The thighs swing only from -15 to 12, against 40 degrees in the sneak walk, which gives
        // the short, dragging step.
        clip.Euler(LeftUpperLeg, (0, -15, 0, 0), (0.5f, 12, 0, 0), (1, -15, 0, 0));
        clip.Euler(RightUpperLeg, (0, 12, 0, 0), (0.5f, -15, 0, 0), (1, 12, 0, 0));
        clip.Euler(LeftLowerLeg, (0, 10, 0, 0), (0.6f, 30, 0, 0), (1, 10, 0, 0));
        // This is the left knee's motion half a cycle on: its peak at 0.6 wraps to 0.1, and the
        // equal key at 0 holds the bend across the loop.
        clip.Euler(RightLowerLeg, (0, 30, 0, 0), (0.1f, 30, 0, 0), (0.5f, 10, 0, 0), (1, 30, 0, 0));
        clip.Euler(LeftUpperArm, (0, -30, 0, 75), (1, -30, 0, 75));
        // The hand reaches the belly through this fixed elbow bend; the clip sets no IK weight.
        clip.Euler(LeftLowerArm, (0, 0, 80, 0), (1, 0, 80, 0));
        clip.Euler(RightUpperArm, (0, 8, 0, -ArmDown), (0.5f, -8, 0, -ArmDown), (1, 8, 0, -ArmDown));
        clip.Event(0, HumanoidClips.StepEvent).Event(0.5f, HumanoidClips.StepEvent);
        return clip;
    }

    // Bent knees; a stride adds a forward and back swing of the thighs.
    private static void Crouch(AnimationClip clip, float stride, int steps)
    {
        if (steps == 0)
        {
            clip.Euler(LeftUpperLeg, (0, -55, 0, 0), (1, -55, 0, 0));
            clip.Euler(RightUpperLeg, (0, -40, 0, 0), (1, -40, 0, 0));
            clip.Euler(LeftLowerLeg, (0, 80, 0, 0), (1, 80, 0, 0));
            clip.Euler(RightLowerLeg, (0, 70, 0, 0), (1, 70, 0, 0));
            return;
        }

        // With a stride of 20 the left thigh goes from -70 to -30 and back while the right does
        // the reverse, both around the bent -50.
        clip.Euler(LeftUpperLeg, (0, -50 - stride, 0, 0), (0.5f, -50 + stride, 0, 0), (1, -50 - stride, 0, 0));
        clip.Euler(RightUpperLeg, (0, -50 + stride, 0, 0), (0.5f, -50 - stride, 0, 0), (1, -50 + stride, 0, 0));
        // The knee bends most at 0.6, just after the thigh starts forward again, which lifts the
        // foot; the right knee does so at 0.1.
        clip.Euler(LeftLowerLeg, (0, 70, 0, 0), (0.6f, 95, 0, 0), (1, 70, 0, 0));
        clip.Euler(RightLowerLeg, (0, 95, 0, 0), (0.1f, 95, 0, 0), (0.5f, 70, 0, 0), (1, 95, 0, 0));
    }
}
