/*
 * Models the humanoid's head, chest, hands, pants, boots and backpack from boxes and prisms. Each
 * part method takes a builder from New(), adds shapes bound to named bones, and returns the built
 * mesh with its main colour; head styles are callbacks that add to the builder HeadPart is
 * filling. Coordinates are in the skeleton's root space at the bind pose, with y up, the face
 * towards +z and the left side at negative x. Parts are later merged without being moved, so their
 * heights and depths must agree with one another.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using static Vesk.Engine.Animation.Authoring.HumanoidBones;
using P = Vesk.Play.Bodies.Meshes.BodyPalette;

namespace Vesk.Play.Bodies.Meshes;

public static partial class HumanoidBodyParts
{
    /// <summary>
    /// The neck in ChestPart reaches 1.58, so it enters the head by 0.03. The styles and the face
    /// use literal heights, so they must be moved by hand if these constants change.
    /// </summary>
    private const float HeadBottom = 1.55f;
    private const float HeadTop = 1.83f;

    /// <summary>
    /// The style runs on the same builder after the bare head is added. Nothing is cut away, so a
    /// style shows only where it stands outside the skull.
    /// </summary>
    private static (BodyMesh, Color) HeadPart(Color main, Action<BodyMeshBuilder, Color> style, Color? skinColor = null)
    {
        var skin = skinColor ?? P.Skin;
        var b = New();
        b.Prism(Head, new Vector3(0, HeadBottom, 0), new Vector3(0, HeadTop - 0.03f, 0), new Vector2(0.2f, 0.22f), new Vector2(0.24f, 0.25f), skin, 8);
        // The eyes' front is at z 0.132, past the skull's 0.119 at this height; a hood or hair
        // placed further forward would hide them.
        b.Box(Head, new Vector3(-0.05f, 1.7f, 0.122f), new Vector3(0.04f, 0.035f, 0.02f), P.Eye);
        b.Box(Head, new Vector3(0.05f, 1.7f, 0.122f), new Vector3(0.04f, 0.035f, 0.02f), P.Eye);
        b.Box(Head, new Vector3(0, 1.655f, 0.125f), new Vector3(0.04f, 0.06f, 0.04f), P.SkinShade);
        b.Box(Head, new Vector3(-0.125f, 1.68f, 0), new Vector3(0.03f, 0.06f, 0.05f), P.SkinShade);
        b.Box(Head, new Vector3(0.125f, 1.68f, 0), new Vector3(0.03f, 0.06f, 0.05f), P.SkinShade);
        style(b, main);
        return (b.Build("head"), main);
    }

    /// <summary>
    /// Set slightly back so the face shows: at eye height the hood's front is at z 0.12, behind the
    /// eyes' 0.132. The lower piece follows the neck bone, so it doesn't turn with the head.
    /// </summary>
    private static void Hood(BodyMeshBuilder b, Color c)
    {
        b.Prism(Head, new Vector3(0, 1.64f, -0.02f), new Vector3(0, 1.88f, -0.03f), new Vector2(0.28f, 0.3f), new Vector2(0.2f, 0.24f), c, 8);
        b.Prism(Neck, new Vector3(0, 1.46f, -0.01f), new Vector3(0, 1.6f, -0.02f), new Vector2(0.3f, 0.28f), new Vector2(0.26f, 0.26f), c * 0.9f, 8);
    }

    private static void ShortHair(BodyMeshBuilder b, Color c)
    {
        b.Prism(Head, new Vector3(0, 1.76f, -0.01f), new Vector3(0, 1.85f, -0.02f), new Vector2(0.26f, 0.27f), new Vector2(0.2f, 0.22f), c, 8);
        b.Box(Head, new Vector3(0, 1.69f, -0.11f), new Vector3(0.24f, 0.16f, 0.05f), c);
        b.Box(Head, new Vector3(0, 1.775f, 0.115f), new Vector3(0.2f, 0.05f, 0.03f), c);
    }

    private static void Beard(BodyMeshBuilder b, Color c)
    {
        // A beard includes the short hair, in the same colour.
        ShortHair(b, c);
        b.Prism(Head, new Vector3(0, 1.55f, 0.09f), new Vector3(0, 1.64f, 0.1f), new Vector2(0.12f, 0.06f), new Vector2(0.22f, 0.06f), c, 6);
    }

    private static void Cap(BodyMeshBuilder b, Color c)
    {
        b.Prism(Head, new Vector3(0, 1.75f, 0), new Vector3(0, 1.87f, -0.01f), new Vector2(0.27f, 0.28f), new Vector2(0.2f, 0.2f), c, 8);
        b.Box(Head, new Vector3(0, 1.76f, 0.15f), new Vector3(0.2f, 0.02f, 0.08f), c * 0.8f);
        // Hair below the cap stays brown whatever the cap's colour; its top, 1.69 + 0.06, meets
        // the cap's lower edge at 1.75.
        b.Box(Head, new Vector3(0, 1.69f, -0.11f), new Vector3(0.22f, 0.12f, 0.05f), P.HairBrown);
    }

    private static (BodyMesh, Color) ChestPart(Color main, Color sleeves, bool armour)
    {
        var b = New();
        var skinArm = sleeves;
        b.Prism(Spine, new Vector3(0, 1.0f, 0), new Vector3(0, 1.25f, 0), new Vector2(0.32f, 0.2f), new Vector2(0.36f, 0.22f), main, 8);
        // Starts with the section the spine piece ends with, 0.36 by 0.22 at height 1.25, so the
        // torso has no step between the two bones.
        b.Prism(Chest, new Vector3(0, 1.25f, 0), new Vector3(0, 1.49f, 0), new Vector2(0.36f, 0.22f), new Vector2(0.42f, 0.22f), main, 8);
        b.Prism(Neck, new Vector3(0, 1.47f, 0), new Vector3(0, 1.58f, 0), new Vector2(0.1f, 0.1f), new Vector2(0.09f, 0.09f), P.Skin, 6);
        foreach (var side in new[] { -1f, 1f })
        {
            var upper = side < 0 ? LeftUpperArm : RightUpperArm;
            var lower = side < 0 ? LeftLowerArm : RightLowerArm;
            var x = 0.2f * side;
            b.Prism(upper, new Vector3(x, 1.17f, 0), new Vector3(x, 1.47f, 0), new Vector2(0.09f, 0.1f), new Vector2(0.12f, 0.12f), main, 6);
            // Overlaps the upper arm by 0.01 at the elbow, as each piece follows a single bone and
            // nothing blends between them. The forearm is covered only when sleeves equals main;
            // otherwise it is bare skin.
            b.Prism(lower, new Vector3(x, 0.93f, 0), new Vector3(x, 1.18f, 0), new Vector2(0.07f, 0.08f), new Vector2(0.09f, 0.09f), skinArm == main ? main * 0.95f : P.Skin, 6);
            if (armour)
            {
                b.Box(upper, new Vector3(x * 1.05f, 1.45f, 0), new Vector3(0.15f, 0.07f, 0.16f), main * 0.8f);
            }
        }

        if (armour)
        {
            b.Box(Chest, new Vector3(0, 1.36f, 0.115f), new Vector3(0.3f, 0.16f, 0.02f), main * 0.85f);
            b.Box(Spine, new Vector3(0, 1.02f, 0), new Vector3(0.35f, 0.05f, 0.23f), P.LeatherDark);
        }
        else
        {
            b.Box(Chest, new Vector3(0, 1.47f, 0.09f), new Vector3(0.16f, 0.04f, 0.04f), main * 0.85f);
        }

        return (b.Build("chest"), main);
    }

    private static (BodyMesh, Color) HandsPart(Color c)
    {
        var b = New();
        foreach (var side in new[] { -1f, 1f })
        {
            var hand = side < 0 ? LeftHand : RightHand;
            var x = 0.2f * side;
            b.Box(hand, new Vector3(x, 0.87f, 0.01f), new Vector3(0.06f, 0.11f, 0.09f), c);
            // Subtracting 0.03 * side puts the thumb on the inner side of either hand: x is 0.17
            // on the right and -0.17 on the left.
            b.Box(hand, new Vector3(x - (0.03f * side), 0.89f, 0.05f), new Vector3(0.03f, 0.06f, 0.03f), c * 0.9f);
        }

        return (b.Build("hands"), c);
    }

    private static (BodyMesh, Color) PantsPart(Color c)
    {
        var b = New();
        b.Prism(Hips, new Vector3(0, 0.84f, 0), new Vector3(0, 1.02f, 0), new Vector2(0.34f, 0.2f), new Vector2(0.33f, 0.2f), c, 8);
        b.Box(Hips, new Vector3(0, 1.0f, 0), new Vector3(0.35f, 0.04f, 0.21f), P.LeatherDark);
        foreach (var side in new[] { -1f, 1f })
        {
            var upper = side < 0 ? LeftUpperLeg : RightUpperLeg;
            var lower = side < 0 ? LeftLowerLeg : RightLowerLeg;
            var x = 0.1f * side;
            b.Prism(upper, new Vector3(x, 0.47f, 0), new Vector3(x, 0.9f, 0), new Vector2(0.12f, 0.13f), new Vector2(0.16f, 0.17f), c, 6);
            // Reaches 0.03 into the thigh to cover the knee; its lower end at 0.12 sits inside the
            // boot, which rises to 0.2.
            b.Prism(lower, new Vector3(x, 0.12f, 0), new Vector3(x, 0.5f, 0), new Vector2(0.1f, 0.1f), new Vector2(0.12f, 0.13f), c * 0.92f, 6);
        }

        return (b.Build("pants"), c);
    }

    private static (BodyMesh, Color) BootsPart(Color c)
    {
        var b = New();
        foreach (var side in new[] { -1f, 1f })
        {
            var foot = side < 0 ? LeftFoot : RightFoot;
            var x = 0.1f * side;
            // The sole rests on height 0 and is shifted forward, from z -0.07 to 0.17, to make the
            // toes.
            b.Box(foot, new Vector3(x, 0.035f, 0.05f), new Vector3(0.12f, 0.07f, 0.24f), c);
            b.Prism(foot, new Vector3(x, 0.06f, 0), new Vector3(x, 0.2f, 0), new Vector2(0.12f, 0.13f), new Vector2(0.12f, 0.12f), c * 1.1f, 6);
        }

        return (b.Build("boots"), c);
    }

    private static (BodyMesh, Color) BackpackPart(bool large)
    {
        var b = New();
        var depth = large ? 0.18f : 0.13f;
        var height = large ? 0.42f : 0.3f;
        // Keeps the pack's front on the chest's back surface at z -0.11 for either depth: the
        // centre is -0.2 when large and -0.175 when small.
        var back = -0.11f - (depth / 2);
        b.Box(Chest, new Vector3(0, 1.28f, back), new Vector3(0.3f, height, depth), P.Cloth);
        b.Box(Chest, new Vector3(0, 1.28f + (height / 2) - 0.04f, back - 0.005f), new Vector3(0.31f, 0.1f, depth + 0.02f), P.Leather);
        // The roll rises with the pack's height: its centre is at 1.55 on the large pack and 1.43
        // on the small.
        b.Box(Chest, new Vector3(0, 1.13f + height, back), new Vector3(0.4f, 0.1f, 0.11f), large ? P.TrousersGreen : P.Ragged);
        foreach (var side in new[] { -1f, 1f })
        {
            // Runs from z -0.12 to 0.12, so one box shows in front of the chest and also reaches
            // into the pack behind.
            b.Box(Chest, new Vector3(0.1f * side, 1.33f, 0.0f), new Vector3(0.04f, 0.3f, 0.24f), P.LeatherDark);
        }

        if (large)
        {
            b.Box(Chest, new Vector3(0, 1.04f, back), new Vector3(0.32f, 0.06f, depth + 0.02f), P.Wood);
        }

        return (b.Build(large ? "backpack_large" : "backpack_small"), P.Cloth);
    }
}
