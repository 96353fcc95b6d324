/*
 * Builds complete clip sets for the four-legged bodies from their proportions and a pace. Build
 * works out the hip height and position once and passes them to a builder for each clip, so one
 * set of motions fits bodies of different size. The gaits are put together by Leg, which writes
 * the same stride for each leg at its own phase, and Sorted, which turns the shifted keys into a
 * track that loops. The other clips are keyed by hand. Angles do not depend on the body; most hip
 * heights do.
 */
using Vesk.Engine.Animation;
using Vesk.Engine.Animation.Authoring;
using Vesk.Play.Bodies.Meshes;
using static Vesk.Play.Bodies.Meshes.QuadrupedSkeleton;

namespace Vesk.Play.Animation.Clips;

/// <summary>
/// The four-legged clips: idle, a four-beat walk, a gallop, a lunge with a bite, a startled jump, grazing and
/// a fall onto the side. A leg swings forward with negative x; the neck dips with positive x.
/// </summary>
public static class QuadrupedClips
{
    /// <summary>
    /// The skeleton's class name is needed here, because plain Wolf would mean this property.
    /// </summary>
    public static CharacterClipSet Wolf { get; } = Build(QuadrupedSkeleton.Wolf, 1.0f);

    /// <summary>
    /// A pace of 1.15 makes the gaits longer and so slower: the walk lasts 1.15 and the run 0.575,
    /// against 1 and 0.5 for the wolf.
    /// </summary>
    public static CharacterClipSet Deer { get; } = Build(QuadrupedSkeleton.Deer, 1.15f);

    /// <summary>
    /// No attack trigger is registered, so CharacterClipSet.Action answers each with the lunge.
    /// SickWalk and DeathBack stay null.
    /// </summary>
    private static CharacterClipSet Build(QuadrupedProportions p, float pace)
    {
        var h = HipHeight(p);
        // The hips sit half a body length behind the origin. Every clip must key this z, or the
        // body would shift when that clip plays.
        var hips = -p.HalfLength;
        // One grazing clip serves the gathers, container use and vomiting; without these entries
        // they would fall back to the bite.
        var eat = Graze(h, hips);
        return new CharacterClipSet(Idle(h, hips), Walk(h, hips, pace), Run(h, hips, pace), Lunge(h, hips), Fall(h, hips))
        {
            SneakIdle = Idle(h - 0.06f, hips),
            SneakWalk = Walk(h - 0.06f, hips, pace * 1.4f),
        }
        .With(CharacterAnimatorParameters.ActionStartle, Startle(h, hips))
        .With(CharacterAnimatorParameters.ActionGatherHands, eat)
        .With(CharacterAnimatorParameters.ActionGatherHatchet, eat)
        .With(CharacterAnimatorParameters.ActionGatherPickaxe, eat)
        .With(CharacterAnimatorParameters.ActionUseContainer, eat)
        .With(CharacterAnimatorParameters.ActionPuke, eat);
    }

    private static AnimationClip Idle(float h, float hips)
    {
        var clip = new AnimationClip("QuadIdle", 3f);
        clip.Move(Hips, (0, 0, h, hips), (0.5f, 0, h - 0.01f, hips), (1, 0, h, hips));
        // The neck looks to one side at 0.3 and the other at 0.8, while the head's x angle cancels
        // the neck's dip so that the gaze stays level.
        clip.Euler(Neck, (0, 0, 0, 0), (0.3f, 5, 20, 0), (0.55f, 0, 0, 0), (0.8f, 4, -18, 0), (1, 0, 0, 0));
        clip.Euler(Head, (0, 0, 0, 0), (0.3f, -5, 5, 0), (0.8f, -4, -5, 0), (1, 0, 0, 0));
        clip.Euler(Tail, (0, 0, -12, 0), (0.5f, 0, 12, 0), (1, 0, -12, 0));
        return clip;
    }

    // Four beats: back left, front left, back right, front right.
    private static AnimationClip Walk(float h, float hips, float pace)
    {
        var clip = new AnimationClip("QuadWalk", 1.0f * pace);
        clip.Move(Hips, (0, 0, h, hips), (0.25f, 0, h - 0.015f, hips), (0.5f, 0, h, hips), (0.75f, 0, h - 0.015f, hips), (1, 0, h, hips));
        // Phases a quarter apart give the four beats. The bend is positive for the back legs and
        // negative for the front ones, so the joints fold opposite ways.
        Leg(clip, BackLeftUpper, BackLeftLower, 0f, 22, 35);
        Leg(clip, FrontLeftUpper, FrontLeftLower, 0.25f, 22, -30);
        Leg(clip, BackRightUpper, BackRightLower, 0.5f, 22, 35);
        Leg(clip, FrontRightUpper, FrontRightLower, 0.75f, 22, -30);
        clip.Euler(Neck, (0, 4, 0, 0), (0.5f, 0, 0, 0), (1, 4, 0, 0));
        clip.Euler(Tail, (0, -10, -8, 0), (0.5f, -10, 8, 0), (1, -10, -8, 0));
        // Only the two back legs' beats carry a step event, so a cycle sounds two steps rather
        // than four.
        clip.Event(0, HumanoidClips.StepEvent).Event(0.5f, HumanoidClips.StepEvent);
        return clip;
    }

    // A bounding gallop: the back pair pushes, the front pair reaches; the spine flexes with it.
    private static AnimationClip Run(float h, float hips, float pace)
    {
        var clip = new AnimationClip("QuadRun", 0.5f * pace);
        clip.Move(Hips, (0, 0, h, hips), (0.3f, 0, h + 0.06f, hips), (0.6f, 0, h - 0.02f, hips), (1, 0, h, hips));
        clip.Euler(Hips, (0, -5, 0, 0), (0.5f, 6, 0, 0), (1, -5, 0, 0));
        // The spine bends against the pitch of the hips, 6 to their -5 and -8 to their 6, so the
        // back arches and stretches instead of rocking as one piece.
        clip.Euler(Spine, (0, 6, 0, 0), (0.5f, -8, 0, 0), (1, 6, 0, 0));
        // The pairs run half a cycle apart, and the 0.08 between the legs of a pair keeps them
        // from moving as one.
        Leg(clip, BackLeftUpper, BackLeftLower, 0f, 45, 50);
        Leg(clip, BackRightUpper, BackRightLower, 0.08f, 45, 50);
        Leg(clip, FrontLeftUpper, FrontLeftLower, 0.5f, 50, -45);
        Leg(clip, FrontRightUpper, FrontRightLower, 0.58f, 50, -45);
        clip.Euler(Neck, (0, -5, 0, 0), (0.5f, 8, 0, 0), (1, -5, 0, 0));
        clip.Euler(Tail, (0, -25, 0, 0), (0.5f, -10, 0, 0), (1, -25, 0, 0));
        clip.Event(0, HumanoidClips.StepEvent).Event(0.5f, HumanoidClips.StepEvent);
        return clip;
    }

    // Crouch back, spring forward with the jaws low, recover; the bite lands at 0.45.
    private static AnimationClip Lunge(float h, float hips)
    {
        var clip = new AnimationClip("QuadLunge", 0.8f, isLooping: false);
        // The hips draw back 0.1, then reach 0.25 forward at 0.45: a spring of 0.35 within a fifth
        // of the clip. They end where they began, so any real advance must come from elsewhere.
        clip.Move(Hips, (0, 0, h, hips), (0.25f, 0, h - 0.08f, hips - 0.1f), (0.45f, 0, h + 0.04f, hips + 0.25f), (0.75f, 0, h, hips + 0.05f), (1, 0, h, hips));
        clip.Euler(Neck, (0, 0, 0, 0), (0.25f, -15, 0, 0), (0.45f, 25, 0, 0), (1, 0, 0, 0));
        clip.Euler(Head, (0, 0, 0, 0), (0.25f, -20, 0, 0), (0.45f, 10, 0, 0), (1, 0, 0, 0));
        clip.Euler(FrontLeftUpper, (0, 0, 0, 0), (0.25f, 15, 0, 0), (0.45f, -55, 0, 0), (1, 0, 0, 0));
        clip.Euler(FrontRightUpper, (0, 0, 0, 0), (0.25f, 15, 0, 0), (0.45f, -50, 0, 0), (1, 0, 0, 0));
        clip.Euler(BackLeftUpper, (0, 0, 0, 0), (0.25f, -25, 0, 0), (0.45f, 35, 0, 0), (1, 0, 0, 0));
        clip.Euler(BackRightUpper, (0, 0, 0, 0), (0.25f, -25, 0, 0), (0.45f, 35, 0, 0), (1, 0, 0, 0));
        clip.Euler(BackLeftLower, (0, 0, 0, 0), (0.25f, 40, 0, 0), (0.45f, 0, 0, 0), (1, 0, 0, 0));
        clip.Euler(BackRightLower, (0, 0, 0, 0), (0.25f, 40, 0, 0), (0.45f, 0, 0, 0), (1, 0, 0, 0));
        clip.Euler(Tail, (0, -30, 0, 0), (0.45f, -10, 0, 0), (1, 0, 0, 0));
        // Shares its fraction with the forward keys above, so the sound comes at 0.36 of a length
        // of 0.8.
        clip.Event(0.45f, HumanoidClips.ActionSoundEvent);
        return clip;
    }

    // Head up, a jump on the spot with the forelegs tucked, then a stamp.
    private static AnimationClip Startle(float h, float hips)
    {
        var clip = new AnimationClip("QuadStartle", 0.7f, isLooping: false);
        // The body rises 0.18 by 0.3 and is down again at 0.6, slightly behind its start, then
        // eases back.
        clip.Move(Hips, (0, 0, h, hips), (0.3f, 0, h + 0.18f, hips - 0.05f), (0.6f, 0, h, hips - 0.08f), (1, 0, h, hips));
        // The negative pitch lifts the front of the body at the top of the jump; it is level again
        // on landing.
        clip.Euler(Hips, (0, 0, 0, 0), (0.3f, -18, 0, 0), (0.6f, 0, 0, 0), (1, 0, 0, 0));
        clip.Euler(Neck, (0, 0, 0, 0), (0.2f, -30, 0, 0), (1, 0, 0, 0));
        clip.Euler(FrontLeftUpper, (0, 0, 0, 0), (0.3f, -40, 0, 0), (0.6f, 0, 0, 0), (1, 0, 0, 0));
        clip.Euler(FrontRightUpper, (0, 0, 0, 0), (0.3f, -45, 0, 0), (0.6f, 0, 0, 0), (1, 0, 0, 0));
        clip.Euler(FrontLeftLower, (0, 0, 0, 0), (0.3f, -70, 0, 0), (0.6f, 0, 0, 0), (1, 0, 0, 0));
        clip.Euler(FrontRightLower, (0, 0, 0, 0), (0.3f, -70, 0, 0), (0.6f, 0, 0, 0), (1, 0, 0, 0));
        clip.Euler(Tail, (0, -40, 0, 0), (1, -20, 0, 0));
        clip.Event(0.1f, HumanoidClips.ActionSoundEvent);
        return clip;
    }

    /// <summary>
    /// Neck and head angles add up, 55 and 25 at the start, to bring the muzzle down while the hips
    /// stay still. First and last keys match because the clip loops.
    /// </summary>
    private static AnimationClip Graze(float h, float hips)
    {
        var clip = new AnimationClip("QuadGraze", 2f);
        clip.Move(Hips, (0, 0, h, hips), (1, 0, h, hips));
        clip.Euler(Neck, (0, 55, 0, 0), (0.5f, 60, 6, 0), (1, 55, 0, 0));
        clip.Euler(Head, (0, 25, 0, 0), (0.25f, 30, 0, 0), (0.5f, 22, 0, 0), (1, 25, 0, 0));
        clip.Euler(FrontLeftUpper, (0, -8, 0, 0), (1, -8, 0, 0));
        clip.Euler(Tail, (0, 0, -15, 0), (0.5f, 0, 15, 0), (1, 0, -15, 0));
        // Placed at the head's deepest dip, 30 at a quarter of the clip.
        clip.Event(0.25f, HumanoidClips.ActionSoundEvent);
        return clip;
    }

    /// <summary>
    /// The body rolls about z almost a right angle and stays there, as the clip does not loop.
    /// </summary>
    private static AnimationClip Fall(float h, float hips)
    {
        var clip = new AnimationClip("QuadFall", 1f, isLooping: false);
        // The middle height scales with the body, but the resting height of 0.16 is fixed for all
        // sizes. The equal last two keys keep the hips still once down.
        clip.Move(Hips, (0, 0, h, hips), (0.4f, 0.05f, h * 0.6f, hips), (0.8f, 0.15f, 0.16f, hips), (1, 0.15f, 0.16f, hips));
        clip.Euler(Hips, (0, 0, 0, 0), (0.4f, 0, 0, 30), (0.8f, 0, 0, 85), (1, 0, 0, 88));
        clip.Euler(Neck, (0, 0, 0, 0), (0.6f, 20, 0, 0), (1, -10, 0, 10));
        // All four legs get the same slow fold; the lower legs are left unkeyed.
        foreach (var leg in new[] { FrontLeftUpper, FrontRightUpper, BackLeftUpper, BackRightUpper })
        {
            clip.Euler(leg, (0, 0, 0, 0), (0.6f, -20, 0, 0), (1, -30, 0, 0));
        }

        return clip;
    }

    // One leg's stride: planted and pushing back, lifted and reaching; knees of front and back legs bend opposite ways.
    private static void Leg(AnimationClip clip, string upper, string lower, float phase, float swing, float bend)
    {
        // Shifts a time of the stride into the cycle and wraps it: with phase 0.75, the stride's
        // 0.5 becomes 1.25 and so 0.25.
        float T(float t) => (t + phase) % 1;
        // The thigh is fully forward at 0, fully back at 0.5 and passes the middle at 0.75. The
        // return to 0 needs no key, since Sorted closes the loop.
        var keys = new (float T, float X, float Y, float Z)[]
        {
            (T(0), -swing, 0, 0), (T(0.5f), swing, 0, 0), (T(0.75f), 0, 0, 0),
        };
        clip.Euler(upper, Sorted(keys));
        // The lower leg is straight while the foot is planted, folds fully at 0.7 to clear the
        // ground, and is down to 0.3 of the bend at 0.9 before landing.
        clip.Euler(lower, Sorted([(T(0), 0, 0, 0), (T(0.5f), 0, 0, 0), (T(0.7f), bend, 0, 0), (T(0.9f), bend * 0.3f, 0, 0)]));
    }

    // Keys wrapped past the cycle's end come back at its start, with the ends closed so the loop is seamless.
    private static (float T, float X, float Y, float Z)[] Sorted((float T, float X, float Y, float Z)[] keys)
    {
        var ordered = keys.OrderBy(k => k.T).ToList();
        var first = ordered[0];
        var last = ordered[^1];
        // The gap between the last key and the first one of the next cycle, measured across the
        // seam.
        var span = 1 - last.T + first.T;
        // How far through that gap the seam lies. The guard avoids dividing by zero when keys
        // already stand at both 0 and 1.
        var k = span > 0 ? (1 - last.T) / span : 0;
        // The pose at the seam, by straight interpolation. A walk leg with phase 0.75 has -22 at
        // 0.75 and 22 at 0.25, so k is 0.5 and x is 0 at both ends.
        var edge = (last.X + ((first.X - last.X) * k), last.Y + ((first.Y - last.Y) * k), last.Z + ((first.Z - last.Z) * k));
        // Where a key already stands at 0, k comes to 1 and the edge equals that key, so only the
        // closing key at 1 is added.
        if (first.T > 0)
        {
            ordered.Insert(0, (0, edge.Item1, edge.Item2, edge.Item3));
        }

        if (last.T < 1)
        {
            ordered.Add((1, edge.Item1, edge.Item2, edge.Item3));
        }

        return [.. ordered];
    }
}
