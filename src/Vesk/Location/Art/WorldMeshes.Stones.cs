using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Foundation;

namespace Vesk.Location.Art;

public static partial class WorldMeshes
{
    /// <param name="node">A rock the hero can break: it carries the marks of <see cref="NodeMarks"/>.</param>
    public static Mesh Rock(int variant, bool flat = false, bool node = false)
    {
        var random = new QoRandom(5000 + variant + (flat ? 50 : 0));
        var b = new LowPolyBuilder();
        var radii = flat ? new Vector3(1.3f, 0.55f, 1.0f) : new Vector3(0.95f, 0.85f, 0.9f);
        b.Blob(new Vector3(0, radii.Y * 0.55f, 0), radii, 4, 7, Palette.Vary(Palette.Stone, random.Range(-0.08f, 0.08f)), random, 0.2f, Palette.StoneDark);
        if (variant % 2 == 0)
        {
            b.Blob(new Vector3(radii.X * 0.8f, 0.25f, random.Range(-0.4f, 0.4f)), radii * 0.42f, 3, 5, Palette.StoneDark, random, 0.2f);
        }

        b.Blob(new Vector3(random.Range(-0.3f, 0.3f), radii.Y * 1.25f, random.Range(-0.3f, 0.3f)), new Vector3(0.45f, 0.08f, 0.4f), 2, 5, Palette.Moss, random, 0.1f);
        if (node)
        {
            // A broken face on top, pale where the pick has been, seen from the camera above.
            b.Box(new Vector3(radii.X * 0.25f, radii.Y * 1.02f, -radii.Z * 0.2f), new Vector3(radii.X * 0.7f, 0.16f, radii.Z * 0.6f), System.Numerics.Quaternion.CreateFromYawPitchRoll(0.4f, 0.18f, 0.1f), Palette.StoneChip);
            NodeMarks(b, random, radii.X + 0.9f, false);
        }

        return b.Build((flat ? "rock_flat" : "rock") + (node ? "_node" : string.Empty));
    }

    /// <summary>
    /// What tells a node the hero can work from scenery of the same shape: a patch of bare trodden
    /// earth at its foot strewn with fresh chips (pale wood by a tree, pale stone by a rock), and on a
    /// tree an axe's notch in the trunk.
    /// </summary>
    private static void NodeMarks(LowPolyBuilder b, QoRandom random, float reach, bool tree)
    {
        b.Frustum(new Vector3(0f, 0.01f, 0f), reach, 0f, 0.06f, 12, Palette.WorkedEarth);
        var chip = tree ? Palette.Sapwood : Palette.StoneChip;
        for (var i = 0; i < 6; i++)
        {
            var angle = (i / 6f * MathF.Tau) + random.Range(-0.4f, 0.4f);
            var distance = reach * random.Range(0.45f, 0.85f);
            var at = new Vector3(MathF.Sin(angle) * distance, 0.07f, MathF.Cos(angle) * distance);
            b.Box(at, new Vector3(0.36f, 0.09f, 0.2f), System.Numerics.Quaternion.CreateFromYawPitchRoll(angle * 1.7f, 0f, 0f), chip);
        }

        if (tree)
        {
            b.Box(new Vector3(0f, 0.55f, 0.17f), new Vector3(0.3f, 0.2f, 0.12f), System.Numerics.Quaternion.Identity, Palette.Sapwood);
        }
    }

    /// <summary>A rock with veins of ore: copper shows warm orange with green patina, iron a rusty red.</summary>
    public static Mesh Ore(int variant, bool copper)
    {
        var random = new QoRandom((copper ? 6000 : 7000) + variant);
        var b = new LowPolyBuilder();
        b.Blob(new Vector3(0, 0.5f, 0), new Vector3(1.0f, 0.9f, 0.95f), 4, 7, Palette.Vary(copper ? Palette.StoneDark : Palette.IronDark, random.Range(-0.06f, 0.06f)), random, 0.22f, Palette.StoneDark);
        var vein = copper ? Palette.Copper : Palette.Iron;
        for (var i = 0; i < 6; i++)
        {
            var dir = GroundDirection(random.Range(0f, 360f));
            var p = dir * random.Range(0.55f, 0.85f) + new Vector3(0, random.Range(0.35f, 1.05f), 0);
            var rotation = Quaternion.CreateFromYawPitchRoll(random.Range(0f, 6f), random.Range(0f, 6f), 0f);
            b.Box(p, new Vector3(random.Range(0.16f, 0.3f)), rotation, i % 3 == 2 && copper ? Palette.Patina : vein, true);
        }

        return b.Build(copper ? "ore_copper" : "ore_iron");
    }

    public static Mesh Grave(int variant)
    {
        var random = new QoRandom(8000 + variant);
        var b = new LowPolyBuilder();
        b.Blob(new Vector3(0, 0.02f, -0.2f), new Vector3(0.55f, 0.22f, 1.0f), 2, 6, Palette.Earth, random, 0.1f);
        var tilt = Quaternion.CreateFromYawPitchRoll(random.Range(-0.15f, 0.15f), random.Range(-0.12f, 0.05f), random.Range(-0.1f, 0.1f));
        var stone = Palette.Vary(Palette.Stone, random.Range(-0.1f, 0.05f));
        if (variant % 2 == 0)
        {
            b.Box(new Vector3(0, 0.55f, 0.75f), new Vector3(0.7f, 1.1f, 0.16f), tilt, stone, false, Palette.StoneDark);
            b.Frustum(new Vector3(0, 1.1f, 0.75f), 0.35f, 0f, 0.18f, 4, stone, MathF.PI / 4);
        }
        else
        {
            b.Box(new Vector3(0, 0.6f, 0.75f), new Vector3(0.14f, 1.2f, 0.14f), tilt, Palette.WoodDark);
            b.Box(new Vector3(0, 0.85f, 0.75f), new Vector3(0.7f, 0.14f, 0.14f), tilt, Palette.WoodDark);
        }

        return b.Build("grave");
    }
}
