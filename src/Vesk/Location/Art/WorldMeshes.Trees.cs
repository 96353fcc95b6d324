/*
 * Builds the meshes of pines, birches, bushes and stumps, and holds the variant count and
 * direction helper of WorldMeshes. Each method seeds QoRandom with a base of its own plus the
 * variant, adds shapes to a LowPolyBuilder from the ground up and returns the built mesh. The same
 * variant therefore repeats the same shape, and adding, removing or reordering a random draw
 * changes whatever is drawn after it.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Foundation;

namespace Vesk.Location.Art;

/// <summary>The meshes of world objects, built from a variant number so a forest has a few shapes of each kind.</summary>
public static partial class WorldMeshes
{
    /// <summary>
    /// Pine and Birch wrap only their height by this. The seed takes the whole number, so variant 5
    /// is as tall as variant 1 but has another seed.
    /// </summary>
    public const int Variants = 4;

    /// <param name="node">A tree the hero can fell: it carries the marks of <see cref="NodeMarks"/>.</param>
    public static Mesh Pine(int variant, bool node = false)
    {
        var random = new QoRandom(1000 + variant);
        var b = new LowPolyBuilder();
        var height = 5.2f + variant % Variants * 0.55f;
        b.Frustum(Vector3.Zero, 0.24f, 0.14f, height * 0.35f, 6, Palette.BarkDark, 0f, Palette.Bark);
        var tiers = 3 + variant % 2;
        var baseY = height * 0.2f;
        // Tiers start 0.2 of the height apart yet are at least 0.36 tall, so the cones overlap
        // without gaps. The height is a scale and not the tip: variant 1 has height 5.75 and four
        // tiers, the last from 0.8 to 1.16 of it, ending near 6.67.
        for (var t = 0; t < tiers; t++)
        {
            var k = (float)t / tiers;
            var radius = (1.7f - k * 1.05f) * (1f + random.Range(-0.08f, 0.08f));
            var tierHeight = height * (0.42f - k * 0.08f);
            var shade = Palette.Vary(Color.Lerp(Palette.PineDeep, Palette.Pine, k), random.Range(-0.06f, 0.06f));
            b.Frustum(new Vector3(random.Range(-0.05f, 0.05f), baseY, random.Range(-0.05f, 0.05f)), radius, 0f, tierHeight, 7, shade, random.Range(0f, 1f), Palette.PineTip);
            baseY += height * 0.2f;
        }

        // Added after all other draws, so a node and a plain pine of one variant share their
        // shape. The reach of 2.1 passes the widest branches, about 1.84, which keeps the earth
        // visible from above.
        if (node)
        {
            NodeMarks(b, random, 2.1f, true);
        }

        return b.Build(node ? "pine_node" : "pine");
    }

    public static Mesh Birch(int variant, bool node = false)
    {
        var random = new QoRandom(2000 + variant);
        var b = new LowPolyBuilder();
        var height = 4.6f + variant % Variants * 0.5f;
        var lean = new Vector3(random.Range(-0.15f, 0.15f), 0, random.Range(-0.15f, 0.15f));
        var trunk = height * 0.62f;
        // Each section starts with the radius the last one ended on, 0.22, 0.19, then 0.16. The
        // sections stand upright, and the lean comes from shifting each base by a third more.
        for (var s = 0; s < 3; s++)
        {
            var y = trunk * s / 3f;
            var color = s == 1 ? Palette.BirchMark : Palette.BirchBark;
            b.Frustum(lean * (y / trunk) + new Vector3(0, y, 0), 0.22f - s * 0.03f, 0.19f - s * 0.03f, trunk / 3f, 6, color, 0f, Palette.BirchBark);
        }

        // Sits low enough to hide the open trunk top: for variant 0 the trunk ends at 2.85 and the
        // crown reaches down to 1.63.
        var crown = new Vector3(lean.X, trunk + height * 0.05f, lean.Z);
        b.Blob(crown, new Vector3(1.25f, 1.45f, 1.25f), 3, 6, Palette.Vary(Palette.BirchLeaf, random.Range(-0.08f, 0.08f)), random, 0.16f, Palette.BirchLeafDeep);
        b.Blob(crown + new Vector3(random.Range(-0.6f, 0.6f), -0.6f, random.Range(-0.6f, 0.6f)), new Vector3(0.8f, 0.8f, 0.8f), 3, 5, Palette.BirchLeafDeep, random, 0.12f);
        if (node)
        {
            NodeMarks(b, random, 1.8f, true);
        }

        return b.Build(node ? "birch_node" : "birch");
    }

    public static Mesh Bush(int variant)
    {
        var random = new QoRandom(3000 + variant);
        var b = new LowPolyBuilder();
        for (var i = 0; i < 3; i++)
        {
            var offset = new Vector3(random.Range(-0.45f, 0.45f), 0.35f + random.Range(0f, 0.15f), random.Range(-0.45f, 0.45f));
            b.Blob(offset, new Vector3(0.55f, 0.45f, 0.55f) * random.Range(0.8f, 1.15f), 3, 6, Palette.Vary(Palette.Leaf, random.Range(-0.1f, 0.1f)), random, 0.15f, Palette.PineDeep);
        }

        for (var i = 0; i < 5; i++)
        {
            var p = GroundDirection(random.Range(0f, 360f)) * random.Range(0.35f, 0.7f) + new Vector3(0, random.Range(0.35f, 0.75f), 0);
            // Berries are tilted and hang above the ground, so they need their bottom face.
            b.Box(p, new Vector3(0.12f), Quaternion.CreateFromYawPitchRoll(random.Range(0f, 3f), 0.6f, 0.3f), Palette.Berry, true);
        }

        return b.Build("bush");
    }

    public static Mesh Stump(int variant)
    {
        var random = new QoRandom(4000 + variant);
        var b = new LowPolyBuilder();
        b.Frustum(Vector3.Zero, 0.5f, 0.38f, 0.55f, 7, Palette.BarkDark, random.Range(0f, 1f), Palette.Bark);
        // A cone only 0.02 high serves as the cut face, since Frustum leaves its top open.
        b.Frustum(new Vector3(0, 0.55f, 0), 0.38f, 0f, 0.02f, 7, Palette.Wood);
        for (var i = 0; i < 3; i++)
        {
            var dir = GroundDirection(i * 120f + random.Range(-20f, 20f));
            b.Frustum(dir * 0.35f, 0.14f, 0.02f, 0.2f, 4, Palette.BarkDark);
        }

        return b.Build("stump");
    }

    /// <summary>
    /// Takes degrees, unlike the twist of Frustum and the quaternion angles, which are in radians.
    /// </summary>
    private static Vector3 GroundDirection(float degrees) => Generation.GroundMath.Direction(degrees);
}
