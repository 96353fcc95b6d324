/*
 * Defines the bone names, proportions and rest skeletons shared by the two four-legged animals.
 * Build chains bones by offsets from their parents, scaled by the proportions, so both animals get
 * the same bones and differ only in lengths. The mesh code attaches shapes by these names and
 * needs the proportions a definition was built from.
 */
using System.Numerics;
using Vesk.Engine.Animation;

namespace Vesk.Play.Bodies.Meshes;

/// <summary>
/// The four-legged skeleton of the wolf and the deer, facing +Z: hips at the rear, spine and chest toward
/// the front, neck and head, a tail, and two bones a leg. The deer stands taller on longer legs.
/// </summary>
public static class QuadrupedSkeleton
{
    public const string Root = "Root";
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string Tail = "Tail";
    public const string FrontLeftUpper = "FrontLeftUpper";
    public const string FrontLeftLower = "FrontLeftLower";
    public const string FrontRightUpper = "FrontRightUpper";
    public const string FrontRightLower = "FrontRightLower";
    public const string BackLeftUpper = "BackLeftUpper";
    public const string BackLeftLower = "BackLeftLower";
    public const string BackRightUpper = "BackRightUpper";
    public const string BackRightLower = "BackRightLower";

    /// <summary>
    /// Must stay above WolfDefinition and DeerDefinition: static initializers run in textual order,
    /// and a definition built earlier would read proportions that are all zero.
    /// </summary>
    public static QuadrupedProportions Wolf { get; } = new(LegUpper: 0.26f, LegLower: 0.28f, HalfLength: 0.36f, Neck: 0.16f, Width: 0.11f);

    public static QuadrupedProportions Deer { get; } = new(LegUpper: 0.36f, LegLower: 0.42f, HalfLength: 0.42f, Neck: 0.34f, Width: 0.12f);

    public static SkeletonDefinition WolfDefinition { get; } = Build("wolf", Wolf);

    public static SkeletonDefinition DeerDefinition { get; } = Build("deer", Deer);

    /// <summary>
    /// Leg length plus 0.06. For the wolf that is 0.26 + 0.28 + 0.06 = 0.60; the hind legs start
    /// 0.04 below the hips, which leaves their lower ends 0.02 above the root.
    /// </summary>
    public static float HipHeight(QuadrupedProportions p) => p.LegUpper + p.LegLower + 0.06f;

    private static SkeletonDefinition Build(string name, QuadrupedProportions p)
    {
        var h = HipHeight(p);
        // Hips sit HalfLength behind the root and the spine returns to Z = 0. The chest ends up
        // 0.04 above the hips, so front legs hang 0.06 below it against 0.04 at the rear, and
        // their ends stay 0.02 higher than the hind ones.
        return new SkeletonDefinition(name)
            .Add(Root, null, Vector3.Zero)
            .Add(Hips, Root, new Vector3(0, h, -p.HalfLength))
            .Add(Spine, Hips, new Vector3(0, 0.02f, p.HalfLength))
            .Add(Chest, Spine, new Vector3(0, 0.02f, p.HalfLength * 0.8f))
            .Add(Neck, Chest, new Vector3(0, 0.08f, p.HalfLength * 0.25f))
            .Add(Head, Neck, new Vector3(0, p.Neck * 0.8f, p.Neck * 0.6f))
            .Add(Tail, Hips, new Vector3(0, 0.04f, -0.08f))
            .Add(FrontLeftUpper, Chest, new Vector3(-p.Width, -0.06f, 0.02f))
            .Add(FrontLeftLower, FrontLeftUpper, new Vector3(0, -p.LegUpper, 0))
            .Add(FrontRightUpper, Chest, new Vector3(p.Width, -0.06f, 0.02f))
            .Add(FrontRightLower, FrontRightUpper, new Vector3(0, -p.LegUpper, 0))
            .Add(BackLeftUpper, Hips, new Vector3(-p.Width, -0.04f, 0))
            .Add(BackLeftLower, BackLeftUpper, new Vector3(0, -p.LegUpper, 0))
            .Add(BackRightUpper, Hips, new Vector3(p.Width, -0.04f, 0))
            .Add(BackRightLower, BackRightUpper, new Vector3(0, -p.LegUpper, 0));
    }
}
