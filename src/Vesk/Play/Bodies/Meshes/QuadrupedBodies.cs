/*
 * Builds one mesh for a wolf or a deer from a skeleton and a matching set of proportions. Build
 * reads its anchor points from the builder's bone positions, lays the trunk, neck, head and tail
 * around them, passes the same builder to Legs, and only then builds the mesh. Each shape names
 * the bone it belongs to. Skeleton and proportions must describe the same animal, because joints
 * come from the one and foot height and belly length from the other.
 */
using System.Numerics;
using Vesk.Engine.Animation;
using Vesk.Engine.Rendering;
using static Vesk.Play.Bodies.Meshes.QuadrupedSkeleton;
using P = Vesk.Play.Bodies.Meshes.BodyPalette;

namespace Vesk.Play.Bodies.Meshes;

/// <summary>The wolf's and the deer's bodies: one mesh each, made of lying prisms on the four-legged skeleton.</summary>
public static class QuadrupedBodies
{
    public static BodyMesh Wolf(Color coat, Color belly) => Build("wolf", WolfDefinition, QuadrupedSkeleton.Wolf, coat, belly, isDeer: false);

    public static BodyMesh Deer() => Build("deer", DeerDefinition, QuadrupedSkeleton.Deer, P.Deer, P.DeerLight, isDeer: true);

    private static BodyMesh Build(string name, SkeletonDefinition skeleton, QuadrupedProportions p, Color coat, Color belly, bool isDeer)
    {
        var b = new BodyMeshBuilder(skeleton);
        var hips = b.BonePosition(Hips);
        var chest = b.BonePosition(Chest);
        var neck = b.BonePosition(Neck);
        var head = b.BonePosition(Head);
        // A little wider than the stance: the legs sit Width to either side of the middle, so the
        // wolf's 0.11 gives a trunk of 0.242 against 0.22 between leg centres.
        var w = p.Width * 2.2f;

        // Body: rump, belly and shoulders, a little deeper at the chest.
        b.Prism(Hips, hips - new Vector3(0, 0, 0.1f), hips + new Vector3(0, 0, 0.22f), new Vector2(w * 0.9f, 0.24f), new Vector2(w, 0.26f), coat, 6);
        // Starts 0.02 inside the rump's front end and stops 0.03 past the shoulders' rear end,
        // with the same widths where they meet (w, then w * 1.05). Moving one of these ends alone
        // can open a gap in the trunk.
        b.Prism(Spine, hips + new Vector3(0, 0, 0.2f), chest - new Vector3(0, 0, 0.05f), new Vector2(w, 0.25f), new Vector2(w * 1.05f, 0.28f), coat, 6);
        b.Prism(Chest, chest - new Vector3(0, 0, 0.08f), chest + new Vector3(0, 0.02f, 0.14f), new Vector2(w * 1.05f, 0.3f), new Vector2(w * 0.9f, 0.28f), coat, 6);
        b.Box(Spine, new Vector3(0, (hips.Y + chest.Y) / 2 - 0.12f, (hips.Z + chest.Z) / 2), new Vector3(w * 0.8f, 0.06f, p.HalfLength * 1.4f), belly);

        // Neck and head with a snout, ears (or antlers) and eyes.
        b.Prism(Neck, chest + new Vector3(0, 0.04f, 0.08f), head, new Vector2(0.15f, 0.17f), new Vector2(0.12f, 0.13f), coat, 6);
        b.Prism(Head, head - new Vector3(0, 0, 0.06f), head + new Vector3(0, -0.01f, 0.1f), new Vector2(0.17f, 0.16f), new Vector2(0.14f, 0.13f), coat, 6);
        var snoutLength = isDeer ? 0.14f : 0.17f;
        b.Prism(Head, head + new Vector3(0, -0.03f, 0.09f), head + new Vector3(0, -0.04f, 0.09f + snoutLength), new Vector2(0.1f, 0.08f), new Vector2(0.07f, 0.06f), isDeer ? belly : coat, 6);
        // Centred 0.01 beyond the snout's front end, which lies at 0.09 + snoutLength, so the nose
        // follows when the snout length changes.
        b.Box(Head, head + new Vector3(0, -0.035f, 0.1f + snoutLength), new Vector3(0.045f, 0.035f, 0.025f), P.Nose);
        b.Box(Head, head + new Vector3(-0.06f, 0.025f, 0.08f), new Vector3(0.025f, 0.025f, 0.02f), P.Eye);
        b.Box(Head, head + new Vector3(0.06f, 0.025f, 0.08f), new Vector3(0.025f, 0.025f, 0.02f), P.Eye);
        foreach (var side in new[] { -1f, 1f })
        {
            var ear = head + new Vector3(0.05f * side, 0.06f, -0.03f);
            // The deer's ears splay, 0.09 outward and 0.06 up; the wolf's stand, 0.03 outward and
            // 0.11 up.
            b.Spike(Head, ear, ear + new Vector3(0.03f * side * (isDeer ? 3 : 1), isDeer ? 0.06f : 0.11f, -0.02f), 0.05f, coat * 0.85f);
            if (isDeer)
            {
                var antler = head + new Vector3(0.035f * side, 0.07f, 0);
                var tip = antler + new Vector3(0.08f * side, 0.22f, -0.04f);
                b.Spike(Head, antler, tip, 0.03f, P.Antler);
                // The second point branches off halfway along the main one and leans forward
                // (+0.08 in Z) while the main tip leans back (-0.04).
                b.Spike(Head, antler + ((tip - antler) * 0.5f), antler + new Vector3(0.02f * side, 0.2f, 0.08f), 0.025f, P.Antler);
            }
        }

        // Tail: a brush for the wolf, a white flag for the deer.
        var tail = b.BonePosition(Tail);
        b.Prism(Tail, tail, tail + new Vector3(0, isDeer ? 0.02f : -0.12f, isDeer ? -0.1f : -0.26f), new Vector2(0.07f, 0.07f), new Vector2(isDeer ? 0.06f : 0.09f, 0.06f), isDeer ? belly : coat, 6);

        Legs(b, p, coat, belly, isDeer);
        return b.Build(name);
    }

    private static void Legs(BodyMeshBuilder b, QuadrupedProportions p, Color coat, Color belly, bool isDeer)
    {
        (string Upper, string Lower)[] legs =
        [
            (FrontLeftUpper, FrontLeftLower), (FrontRightUpper, FrontRightLower), (BackLeftUpper, BackLeftLower), (BackRightUpper, BackRightLower),
        ];
        foreach (var (upper, lower) in legs)
        {
            var top = b.BonePosition(upper);
            var knee = b.BonePosition(lower);
            // The skeleton has no foot bone, so the leg's lower end is measured down from the knee
            // by the same LegLower that sized the hip height.
            var foot = knee - new Vector3(0, p.LegLower, 0);
            var thick = isDeer ? 0.06f : 0.075f;
            // Both leg prisms are thick by thick at the knee, so they join without a step; the
            // thigh widens upward, for the wolf from 0.075 to 0.12 by 0.135.
            b.Prism(upper, knee, top + new Vector3(0, 0.04f, 0), new Vector2(thick, thick), new Vector2(thick * 1.6f, thick * 1.8f), coat, 6);
            b.Prism(lower, foot + new Vector3(0, 0.03f, 0), knee, new Vector2(thick * 0.7f, thick * 0.75f), new Vector2(thick, thick), isDeer ? coat : belly, 6);
            b.Box(lower, foot + new Vector3(0, 0.02f, 0.015f), new Vector3(thick * 0.9f, 0.04f, thick * 1.2f), isDeer ? P.Nose : coat * 0.8f);
        }
    }
}
