/*
 * Builds the ruined campfire and the markers of lore spots, each as a single mesh standing on the
 * ground. Both methods seed QoRandom with their own base plus the variant, then add shapes to one
 * LowPolyBuilder. SpotMarker chooses the main shape by kind and then adds the pennant, except for
 * a grave, which is handed over whole to Grave.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Foundation;

namespace Vesk.Location.Art;

public static partial class WorldMeshes
{
    public static Mesh CampfireRuin(int variant)
    {
        var random = new QoRandom(10000 + variant);
        var b = new LowPolyBuilder();
        // Stones sit 45 degrees apart with a jitter of up to 8 either way, so neighbours keep at
        // least 29 degrees between them. Each takes seven draws, for angle, shade and five bumps;
        // changing that shifts everything after it.
        for (var i = 0; i < 8; i++)
        {
            var p = GroundDirection(i * 45f + random.Range(-8f, 8f)) * 0.75f + new Vector3(0, 0.1f, 0);
            b.Blob(p, new Vector3(0.2f, 0.14f, 0.18f), 2, 5, Palette.Vary(Palette.StoneDark, random.Range(-0.1f, 0.1f)), random, 0.15f);
        }

        b.Blob(new Vector3(0, 0.02f, 0), new Vector3(0.55f, 0.06f, 0.55f), 2, 6, Palette.Ash, random, 0.1f);
        for (var i = 0; i < 3; i++)
        {
            // The box is long in y, so a roll of 90 degrees less 0.25 radians lays it almost flat
            // with one end raised. A yaw step of 2.1 radians, about 120 degrees, fans the three
            // logs out.
            var rotation = Quaternion.CreateFromYawPitchRoll(i * 2.1f + random.Range(0f, 0.4f), 0f, MathF.PI / 2 - 0.25f);
            b.Box(new Vector3(0, 0.12f, 0), new Vector3(0.1f, 0.9f, 0.1f), rotation, i == 0 ? Palette.Ember : Palette.BarkDark, true);
        }

        return b.Build("campfire_ruin");
    }

    /// <summary>The marker of a lore spot: a post with a note, a shrine, a monolith or a grave marker, each with a small banner.</summary>
    public static Mesh SpotMarker(string kind, int variant)
    {
        var random = new QoRandom(11000 + variant);
        var b = new LowPolyBuilder();
        switch (kind)
        {
            // Draws no random numbers, so every variant of a shrine is alike.
            case "shrine":
                b.Box(new Vector3(0, 0.15f, 0), new Vector3(1.2f, 0.3f, 1.2f), Quaternion.Identity, Palette.StoneDark);
                b.Box(new Vector3(0, 0.75f, 0), new Vector3(0.5f, 0.9f, 0.5f), Quaternion.Identity, Palette.Stone);
                b.Frustum(new Vector3(0, 1.2f, 0), 0.55f, 0f, 0.45f, 4, Palette.WoodDark, MathF.PI / 4);
                b.Box(new Vector3(0, 0.8f, 0.26f), new Vector3(0.2f, 0.3f, 0.02f), Quaternion.Identity, Palette.Rune);
                break;
            case "monolith":
                b.Frustum(Vector3.Zero, 0.6f, 0.35f, 2.6f, 4, Palette.StoneDark, MathF.PI / 4 + random.Range(-0.1f, 0.1f), Palette.Stone);
                // Clears the sloping stone along its whole length: at the strip's foot, y = 1.05,
                // the face is about 0.35 from the axis and the strip starts at 0.405.
                b.Box(new Vector3(0, 1.5f, 0.42f), new Vector3(0.16f, 0.9f, 0.03f), Quaternion.Identity, Palette.Rune);
                break;
            case "grave":
                // Returns at once, so no pennant is added, and the mesh keeps the name and seed
                // that Grave gives it.
                return Grave(variant);
            // Takes "note" and any kind not listed above.
            default:
                b.Box(new Vector3(0, 0.7f, 0), new Vector3(0.12f, 1.4f, 0.12f), Quaternion.Identity, Palette.WoodDark);
                b.Box(new Vector3(0, 1.1f, 0.08f), new Vector3(0.34f, 0.42f, 0.02f), Quaternion.CreateFromYawPitchRoll(0, 0, random.Range(-0.1f, 0.1f)), Palette.Paper);
                break;
        }

        // A small pennant on a pole tells a spot from scenery at a glance.
        b.Box(new Vector3(0.5f, 1.0f, 0), new Vector3(0.05f, 2.0f, 0.05f), Quaternion.Identity, Palette.WoodDark);
        b.Triangle(new Vector3(0.52f, 1.95f, 0), new Vector3(0.52f, 1.6f, 0), new Vector3(1.0f, 1.78f, 0), Palette.Banner);
        // The same triangle wound the other way, with the opposite normal, so the cloth has a
        // front on both sides.
        b.Triangle(new Vector3(0.52f, 1.6f, 0), new Vector3(0.52f, 1.95f, 0), new Vector3(1.0f, 1.78f, 0), Palette.Banner);
        return b.Build("spot_" + kind);
    }
}
