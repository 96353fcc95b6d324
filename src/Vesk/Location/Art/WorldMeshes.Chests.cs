/*
 * Builds the meshes of chests, the night stash and its candles out of LowPolyBuilder boxes,
 * frustums and blobs. A chest comes as two meshes in separate spaces: the body stands on y = 0
 * around the vertical axis, while the lid lies forward from its own origin and has to be placed at
 * the body's back top edge. Crate and NightStash seed QoRandom from the variant, so the order of
 * their draws is part of the shape.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Foundation;

namespace Vesk.Location.Art;

public static partial class WorldMeshes
{
    /// <summary>The lid of a chest is a mesh of its own, hinged along its back edge at the origin.</summary>
    public static (Mesh Body, Mesh Lid) Crate(int variant)
    {
        var random = new QoRandom(9000 + variant);
        var wood = Palette.Vary(Palette.Wood, random.Range(-0.08f, 0.05f));
        var body = new LowPolyBuilder();
        body.Box(new Vector3(0, 0.4f, 0), new Vector3(1.2f, 0.8f, 0.8f), Quaternion.Identity, wood, false, Palette.WoodDark);
        foreach (var x in new[] { -0.62f, 0.62f })
        {
            // Slightly larger than the body, 0.84 against 0.8, so the bands stand 0.02 proud and
            // their faces don't coincide with the wood.
            body.Box(new Vector3(x, 0.4f, 0), new Vector3(0.06f, 0.84f, 0.84f), Quaternion.Identity, Palette.WoodDark);
        }

        body.Box(new Vector3(0, 0.4f, 0.41f), new Vector3(1.1f, 0.1f, 0.03f), Quaternion.CreateFromYawPitchRoll(0, 0, 0.6f), Palette.WoodDark);
        var lid = new LowPolyBuilder();
        // Spans z from -0.02 to 0.82, so an offset of (0, 0.8, -0.4) covers the body evenly. The
        // bottom face is needed because it shows once the lid swings up.
        lid.Box(new Vector3(0, 0.05f, 0.4f), new Vector3(1.24f, 0.1f, 0.84f), Quaternion.Identity, Palette.Vary(wood, 0.06f), true);
        return (body.Build("crate"), lid.Build("crate_lid"));
    }

    /// <summary>
    /// The variant changes nothing here: no random source is used.
    /// </summary>
    public static (Mesh Body, Mesh Lid) Strongbox(int variant)
    {
        _ = variant;
        var body = new LowPolyBuilder();
        body.Box(new Vector3(0, 0.35f, 0), new Vector3(1.0f, 0.7f, 0.7f), Quaternion.Identity, Palette.WoodDark);
        foreach (var x in new[] { -0.35f, 0.35f })
        {
            body.Box(new Vector3(x, 0.35f, 0), new Vector3(0.1f, 0.74f, 0.74f), Quaternion.Identity, Palette.Metal);
        }

        body.Box(new Vector3(0, 0.55f, 0.37f), new Vector3(0.16f, 0.2f, 0.05f), Quaternion.Identity, Palette.Brass);
        var lid = new LowPolyBuilder();
        // Four segments turned by 45 degrees make a square with sides along the axes: radius 0.5
        // gives 0.71, so it runs from about z = 0 to 0.7.
        lid.Frustum(new Vector3(0, 0, 0.35f), 0.5f, 0.42f, 0.22f, 4, Palette.WoodDark, MathF.PI / 4, Palette.Metal);
        return (body.Build("strongbox"), lid.Build("strongbox_lid"));
    }

    /// <summary>A hollow stump with a bundle inside; the candles around it are separate so they can go out.</summary>
    public static Mesh NightStash(int variant)
    {
        var random = new QoRandom(9500 + variant);
        var b = new LowPolyBuilder();
        b.Frustum(Vector3.Zero, 0.62f, 0.5f, 0.7f, 7, Palette.BarkDark, random.Range(0f, 1f), Palette.Bark);
        // Frustum makes sides without caps, so this almost flat ring forms the rim, from radius
        // 0.5 in to 0.36.
        b.Frustum(new Vector3(0, 0.7f, 0), 0.5f, 0.36f, 0.02f, 7, Palette.Ash);
        b.Blob(new Vector3(0, 0.72f, 0), new Vector3(0.3f, 0.16f, 0.3f), 2, 5, Palette.Paper, random, 0.15f);
        return b.Build("night_stash");
    }

    public static Mesh Candle(int variant)
    {
        var b = new LowPolyBuilder();
        // Three heights in turn, 0.22, 0.28 and 0.34; variant 4 gives 0.28.
        var height = 0.22f + variant % 3 * 0.06f;
        b.Frustum(Vector3.Zero, 0.05f, 0.05f, height, 5, Palette.Wax);
        b.Frustum(new Vector3(0, height, 0), 0.04f, 0f, 0.1f, 4, Palette.Flame);
        return b.Build("candle");
    }
}
