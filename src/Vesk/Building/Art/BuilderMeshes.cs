/*
 * Builds each piece through Cached, which runs the building code the first time a key is asked for
 * and afterwards returns the same Mesh object. The code adds boxes, frustums, blobs and quads to a
 * LowPolyBuilder in local units, y up with the ground at 0, and Build turns them into a mesh. Wall
 * and DoorFrame share WallSpan, which lays wooden walls with LogAlongX, while RoofPart passes its
 * mirrored quarters through Flip. Since the meshes are shared, changing a returned one changes it
 * for every object that uses it.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Foundation;
using Vesk.Location.Art;

namespace Vesk.Building.Art;

/// <summary>
/// The low-poly pieces of the base, in vertex colours: floors of planks or flagstones, log or stone walls,
/// door frames and leaves, roof quarters and the furniture. Shapes are cached by name, so a base of thirty
/// floors shares one mesh each kind.
/// </summary>
public static class BuilderMeshes
{
    /// <summary>
    /// The walking surface of both floors. The stone floor derives its heights from this value, but
    /// the wooden one has them as literals (0.135 + 0.07 / 2 = 0.17), so a change here must be
    /// repeated there.
    /// </summary>
    public const float FloorTop = 0.17f;
    public const float WallHeight = 2.4f;
    /// <summary>
    /// Sits 0.05 above WallHeight, because RoofPart drops its slopes to RoofHeight - 0.05 = 2.4,
    /// exactly the top of the walls.
    /// </summary>
    public const float RoofHeight = 2.45f;

    private static readonly Dictionary<string, Mesh> _cache = new(StringComparer.Ordinal);

    /// <summary>
    /// The key must name every parameter that shapes the mesh; two variants under one key would
    /// both get whichever was built first. If build throws, nothing is stored and the next call
    /// tries again.
    /// </summary>
    public static Mesh Cached(string name, Func<Mesh> build)
    {
        if (!_cache.TryGetValue(name, out var mesh))
        {
            mesh = build();
            _cache[name] = mesh;
        }

        return mesh;
    }

    /// <summary>A 2 x 2 floor: five planks on two sleepers, or four flagstones in mortar.</summary>
    public static Mesh Floor(bool stone) => Cached(stone ? "floor_stone" : "floor_wood", () =>
    {
        var b = new LowPolyBuilder();
        var random = new QoRandom(stone ? 31 : 30);
        if (stone)
        {
            // The mortar reaches 0.136, while the flagstones below top out at 0.1275 + 0.0425 =
            // 0.17, so the joints lie about 0.034 deep.
            b.Box(new Vector3(0, FloorTop * 0.4f, 0), new Vector3(2f, FloorTop * 0.8f, 2f), Quaternion.Identity, BuilderPalette.Mortar);
            for (var i = 0; i < 2; i++)
            {
                for (var j = 0; j < 2; j++)
                {
                    var c = Palette.Vary(BuilderPalette.Flag, random.Range(-0.1f, 0.08f));
                    // Stones of 0.94 on a pitch of 1 leave joints 0.06 wide.
                    b.Box(new Vector3(-0.5f + i, FloorTop * 0.75f, -0.5f + j), new Vector3(0.94f, FloorTop * 0.5f, 0.94f), Quaternion.Identity, BuilderPalette.FlagDark, false, c);
                }
            }
        }
        else
        {
            // The sleepers fill heights 0 to 0.1, and the planks rest directly on them from 0.1 to
            // 0.17.
            foreach (var x in new[] { -0.7f, 0.7f })
            {
                b.Box(new Vector3(x, 0.05f, 0), new Vector3(0.22f, 0.1f, 2f), Quaternion.Identity, BuilderPalette.PlankDark);
            }

            for (var i = 0; i < 5; i++)
            {
                var c = Palette.Vary(BuilderPalette.Plank, random.Range(-0.12f, 0.08f));
                // Centres run from -0.8 to 0.8 in steps of 0.4; a width of 0.37 leaves gaps of
                // 0.03 and keeps the outer planks inside the 2-unit tile.
                b.Box(new Vector3(0, 0.135f, -0.8f + (i * 0.4f)), new Vector3(2f, 0.07f, 0.37f), Quaternion.Identity, BuilderPalette.PlankDark, false, c);
            }
        }

        return b.Build(stone ? "floor_stone" : "floor_wood");
    });

    /// <summary>A 2-unit wall along x: stacked logs with their ends out, or courses of stone blocks.</summary>
    public static Mesh Wall(bool stone) => Cached(stone ? "wall_stone" : "wall_wood", () =>
    {
        var b = new LowPolyBuilder();
        WallSpan(b, -1f, 1f, 0f, WallHeight, stone, stone ? 41 : 40);
        return b.Build(stone ? "wall_stone" : "wall_wood");
    });

    /// <summary>A door wall's frame: two short spans beside a 1-unit opening and a lintel over it.</summary>
    public static Mesh DoorFrame(bool stone) => Cached(stone ? "door_frame_stone" : "door_frame_wood", () =>
    {
        var b = new LowPolyBuilder();
        // The spans end at 0.55 rather than 0.5 because the posts are 0.1 wide and centred there,
        // covering 0.5 to 0.6. That leaves 1 unit clear, the width of the door leaf.
        WallSpan(b, -1f, -0.55f, 0f, WallHeight, stone, 50);
        WallSpan(b, 0.55f, 1f, 0f, WallHeight, stone, 51);
        // The lintel fills heights 2 to 2.4: one course of two blocks in stone, a single log in
        // wood. Each span has its own seed, so the shades are drawn separately.
        WallSpan(b, -0.55f, 0.55f, 2f, WallHeight, stone, 52);
        var post = stone ? BuilderPalette.FlagDark : BuilderPalette.PlankDark;
        foreach (var x in new[] { -0.55f, 0.55f })
        {
            b.Box(new Vector3(x, 1f, 0), new Vector3(0.1f, 2f, 0.3f), Quaternion.Identity, post);
        }

        return b.Build(stone ? "door_frame_stone" : "door_frame_wood");
    });

    /// <summary>The door leaf, hinged at its left edge (the origin), 1 wide and 2 high.</summary>
    public static Mesh DoorLeaf(bool stone) => Cached(stone ? "door_leaf_stone" : "door_leaf_wood", () =>
    {
        var b = new LowPolyBuilder();
        var board = stone ? BuilderPalette.PlankDark : BuilderPalette.Plank;
        for (var i = 0; i < 4; i++)
        {
            // Four boards of 0.24 on a pitch of 0.25 cover x from 0.005 to 0.995. They end at
            // height 1.95, just under the lintel at 2.
            b.Box(new Vector3(0.125f + (i * 0.25f), 0.98f, 0), new Vector3(0.24f, 1.94f, 0.08f), Quaternion.Identity, Palette.Vary(board, (i % 2) * 0.08f));
        }

        var band = stone ? Palette.IronDark : BuilderPalette.PlankDark;
        // The bands lie on the +z face only: the boards end at z = 0.04, where the bands begin.
        foreach (var y in new[] { 0.45f, 1.5f })
        {
            b.Box(new Vector3(0.5f, y, 0.06f), new Vector3(0.98f, 0.12f, 0.04f), Quaternion.Identity, band);
        }

        // The handle is at x = 0.85, away from the hinge at x = 0, and at a height between the two
        // bands.
        b.Box(new Vector3(0.85f, 1f, 0.1f), new Vector3(0.06f, 0.14f, 0.06f), Quaternion.Identity, Palette.Brass);
        return b.Build(stone ? "door_leaf_stone" : "door_leaf_wood");
    });

    /// <summary>One part of a roof quarter. The quarter spans (0..sx, 0..sz) of its piece; kind 0 top, 1 corner, 2 edge along z-facing side, 3 edge along x-facing side.</summary>
    public static Mesh RoofPart(bool stone, int quarter, int kind) => Cached($"roof_{(stone ? "s" : "w")}_{quarter}_{kind}", () =>
    {
        // The signs mirror one quarter into four: 0 is (-1, -1), 1 is (-1, 1), 2 is (1, 1) and 3
        // is (1, -1). P applies them and takes the height last, so the shapes below are written
        // for quarter 2 alone.
        var sx = quarter is 0 or 1 ? -1f : 1f;
        var sz = quarter is 0 or 3 ? -1f : 1f;
        var b = new LowPolyBuilder();
        var top = stone ? BuilderPalette.Slate : BuilderPalette.Thatch;
        var edge = stone ? BuilderPalette.SlateDark : BuilderPalette.ThatchDark;
        var h = RoofHeight;
        // The top lies level at 2.45 + 0.5 = 2.95. Only the outer 0.25 slopes, from 2.95 down to
        // 2.4, and the eave's face then hangs to 2.25.
        const float rise = 0.5f;
        const float over = 0.25f;

        // The roof rises towards the middle of the enclosure: inner corners high, outer edges low.
        Vector3 P(float x, float z, float y) => new(x * sx, y, z * sz);
        // Thatch (or slate) laid in rows: four strips a quarter, every other one a shade darker.
        for (var k = 0; k < 4; k++)
        {
            var shade = k % 2 == 0 ? top : Palette.Vary(top, -0.1f);
            b.Quad(P(k * 0.25f, 0, h + rise), P(k * 0.25f, 1, h + rise), P((k + 1) * 0.25f, 1, h + rise), P((k + 1) * 0.25f, 0, h + rise), shade);
        }

        // A corner has two outer sides, so kind 1 runs both this block and the next one; kind 0
        // runs neither and stays a level top.
        if (kind == 2 || kind == 1)
        {
            // A slope down over the outer z side, with an eave.
            b.Quad(P(0, 1, h + rise), P(0, 1 + over, h - 0.05f), P(1, 1 + over, h - 0.05f), P(1, 1, h + rise), sz * sx > 0 ? edge : Palette.Vary(edge, -0.08f));
            b.Quad(P(0, 1 + over, h - 0.05f), P(0, 1 + over, h - 0.2f), P(1, 1 + over, h - 0.2f), P(1, 1 + over, h - 0.05f), edge);
        }

        if (kind == 3 || kind == 1)
        {
            b.Quad(P(1, 0, h + rise), P(1, 1, h + rise), P(1 + over, 1, h - 0.05f), P(1 + over, 0, h - 0.05f), Palette.Vary(edge, 0.06f));
            b.Quad(P(1 + over, 0, h - 0.05f), P(1 + over, 1, h - 0.05f), P(1 + over, 1, h - 0.2f), P(1 + over, 0, h - 0.2f), edge);
        }

        // The two slopes stop at x = 1 and z = 1, which leaves a square hole at the corner. Two
        // triangles from the top's corner close it, meeting at an outer point 0.05 lower than the
        // slopes' edges.
        if (kind == 1)
        {
            b.Triangle(P(1, 1, h + rise), P(1, 1 + over, h - 0.05f), P(1 + over, 1 + over, h - 0.1f), edge);
            b.Triangle(P(1, 1, h + rise), P(1 + over, 1 + over, h - 0.1f), P(1 + over, 1, h - 0.05f), edge);
        }

        var mesh = b.Build($"roof_part_{quarter}_{kind}");
        // Mirroring along one axis reverses the winding of the triangles, while mirroring along
        // both restores it. So quarters 1 and 3, where the product is -1, are flipped, and 0 and 2
        // are not. This happens inside the cached build, once per mesh.
        return sx * sz < 0 ? Flip(mesh) : mesh;
    });

    /// <summary>The selection marker's corner: an L of two short bars.</summary>
    public static Mesh MarkerCorner() => Cached("marker_corner", () =>
    {
        var b = new LowPolyBuilder();
        // The bars meet at the origin and run towards +x and +z, so the other corners of a
        // selection need this mesh turned.
        b.Box(new Vector3(0.2f, 0.05f, 0.04f), new Vector3(0.45f, 0.08f, 0.08f), Quaternion.Identity, BuilderPalette.Marker, true);
        b.Box(new Vector3(0.04f, 0.05f, 0.2f), new Vector3(0.08f, 0.08f, 0.45f), Quaternion.Identity, BuilderPalette.Marker, true);
        return b.Build("marker_corner");
    });

    /// <summary>A ring of stones with crossed logs; the fire itself is particles.</summary>
    public static Mesh Campfire() => Cached("campfire", () =>
    {
        var b = new LowPolyBuilder();
        var random = new QoRandom(60);
        for (var i = 0; i < 9; i++)
        {
            // Nine stones, 40 degrees apart on a circle of radius 0.55, outside the ash, whose
            // radius is 0.42.
            var a = i * MathF.Tau / 9;
            b.Blob(new Vector3(MathF.Sin(a) * 0.55f, 0.08f, MathF.Cos(a) * 0.55f), new Vector3(0.16f, 0.12f, 0.14f), 2, 5, Palette.Vary(Palette.Stone, random.Range(-0.15f, 0.1f)), random, 0.2f);
        }

        b.Frustum(Vector3.Zero, 0.42f, 0.38f, 0.03f, 8, Palette.Ash);
        for (var i = 0; i < 4; i++)
        {
            // Each log passes through the middle, so four turns of 45 degrees cover the full
            // circle. The pitch of 0.45 radians lowers one end by 0.4 * sin(0.45), about 0.17,
            // from the centre height of 0.18, which brings it almost to the ground.
            var turn = Quaternion.CreateFromYawPitchRoll(i * MathF.PI / 4, 0.45f, 0);
            b.Box(new Vector3(0, 0.18f, 0), new Vector3(0.09f, 0.09f, 0.8f), turn, Palette.BarkDark, false, Palette.Ember);
        }

        return b.Build("campfire");
    });

    /// <summary>A plank table on trestles with a vice and a few tools.</summary>
    public static Mesh Workbench() => Cached("workbench", () =>
    {
        var b = new LowPolyBuilder();
        b.Box(new Vector3(0, 0.85f, 0), new Vector3(3.2f, 0.12f, 1.1f), Quaternion.Identity, BuilderPalette.PlankDark, true, BuilderPalette.Plank);
        foreach (var x in new[] { -1.35f, 1.35f })
        {
            foreach (var z in new[] { -0.4f, 0.4f })
            {
                // The legs reach 0.8 and the table top starts at 0.79, so the parts overlap
                // slightly and show no gap.
                b.Box(new Vector3(x, 0.4f, z), new Vector3(0.12f, 0.8f, 0.12f), Quaternion.Identity, BuilderPalette.PlankDark);
            }

            b.Box(new Vector3(x, 0.25f, 0), new Vector3(0.1f, 0.1f, 0.9f), Quaternion.Identity, BuilderPalette.PlankDark);
        }

        b.Box(new Vector3(-1.1f, 1.0f, 0.2f), new Vector3(0.3f, 0.2f, 0.3f), Quaternion.Identity, Palette.Metal);
        // This bar and the block on the next line share a yaw of 0.3, and the block's offset of
        // (0.3, -0.08) follows the turned bar. Move or turn them together.
        b.Box(new Vector3(0.4f, 0.94f, -0.1f), new Vector3(0.7f, 0.05f, 0.08f), Quaternion.CreateFromYawPitchRoll(0.3f, 0, 0), Palette.WoodDark);
        b.Box(new Vector3(0.7f, 0.97f, -0.18f), new Vector3(0.14f, 0.1f, 0.2f), Quaternion.CreateFromYawPitchRoll(0.3f, 0, 0), Palette.StoneDark);
        b.Frustum(new Vector3(1.1f, 0.91f, 0.25f), 0.12f, 0.1f, 0.18f, 6, Palette.Wood);
        return b.Build("workbench");
    });

    /// <summary>A raised bed of soil in a plank border, four by four units.</summary>
    public static Mesh GardenBed() => Cached("garden_bed", () =>
    {
        var b = new LowPolyBuilder();
        // The border measures 3.4 on each side, which leaves 0.3 free all round within a four-unit
        // square.
        b.Box(new Vector3(0, 0.12f, 0), new Vector3(3.4f, 0.24f, 3.4f), Quaternion.Identity, BuilderPalette.PlankDark, false, BuilderPalette.Plank);
        var random = new QoRandom(70);
        for (var i = 0; i < 3; i++)
        {
            // Three rows of soil, 0.8 wide with gaps of 0.25. They start at 0.23, just below the
            // frame's top at 0.24, and rise to 0.31.
            b.Box(new Vector3(-1.05f + (i * 1.05f), 0.27f, 0), new Vector3(0.8f, 0.08f, 3.1f), Quaternion.Identity, BuilderPalette.Soil, false, Palette.Vary(BuilderPalette.Soil, random.Range(-0.1f, 0.1f)));
        }

        return b.Build("garden_bed");
    });

    /// <summary>A board studded with sharpened stakes.</summary>
    public static Mesh SpikeTrap() => Cached("spike_trap", () =>
    {
        var b = new LowPolyBuilder();
        b.Box(new Vector3(0, 0.04f, 0), new Vector3(1.5f, 0.08f, 1.5f), Quaternion.Identity, BuilderPalette.PlankDark);
        for (var i = 0; i < 4; i++)
        {
            for (var j = 0; j < 4; j++)
            {
                // The stakes stand on the board's top at 0.08 and taper to a point at 0.5. Sixteen
                // of them, 0.36 apart from -0.54 to 0.54, are centred on the board.
                b.Frustum(new Vector3(-0.54f + (i * 0.36f), 0.08f, -0.54f + (j * 0.36f)), 0.06f, 0f, 0.42f, 4, Palette.Wood, 0, Palette.IronDark);
            }
        }

        return b.Build("spike_trap");
    });

    /// <summary>A domed cage of bars on a stump, with a perch; the raven and items are separate objects.</summary>
    public static Mesh RavenCage() => Cached("raven_cage", () =>
    {
        var b = new LowPolyBuilder();
        b.Frustum(Vector3.Zero, 0.55f, 0.5f, 0.5f, 8, Palette.BarkDark, 0, Palette.Bark);
        // The parts stack by height: stump to 0.5, plate to 0.55, bars from 0.5 to 1.6, dome from
        // 1.6 to 1.95. Changing one height means moving those above it.
        b.Frustum(new Vector3(0, 0.5f, 0), 0.5f, 0.5f, 0.05f, 8, Palette.IronDark);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            b.Box(new Vector3(MathF.Sin(a) * 0.45f, 1.05f, MathF.Cos(a) * 0.45f), new Vector3(0.04f, 1.1f, 0.04f), Quaternion.Identity, Palette.IronDark);
        }

        b.Frustum(new Vector3(0, 1.6f, 0), 0.5f, 0.05f, 0.35f, 8, Palette.Metal);
        // The perch's height of 1.05 is matched by the body in Raven.
        b.Box(new Vector3(0, 1.05f, 0), new Vector3(0.7f, 0.04f, 0.04f), Quaternion.Identity, Palette.Wood);
        return b.Build("raven_cage");
    });

    /// <summary>
    /// Modelled around the cage's origin, with the body centred at 1.22 just above the perch at
    /// 1.05, so the bird sits on it when both objects share a position. It faces +z.
    /// </summary>
    public static Mesh Raven() => Cached("raven", () =>
    {
        var b = new LowPolyBuilder();
        var random = new QoRandom(80);
        var black = new Color(0.12f, 0.12f, 0.15f);
        b.Blob(new Vector3(0, 1.22f, 0), new Vector3(0.12f, 0.14f, 0.2f), 3, 6, black, random, 0.1f);
        b.Blob(new Vector3(0, 1.36f, 0.14f), new Vector3(0.08f, 0.08f, 0.08f), 2, 5, black, random, 0.05f);
        b.Frustum(new Vector3(0, 1.35f, 0.2f), 0.03f, 0f, 0.1f, 4, Palette.Brass);
        return b.Build("raven");
    });

    /// <summary>Scaffolding poles shown while the cage is still being gathered for.</summary>
    public static Mesh Scaffold() => Cached("scaffold", () =>
    {
        var b = new LowPolyBuilder();
        foreach (var (x, z) in new[] { (-0.6f, -0.6f), (0.6f, -0.6f), (-0.6f, 0.6f), (0.6f, 0.6f) })
        {
            // Poles at 0.6 on both axes stand around the cage's stump, whose radius is 0.55.
            b.Box(new Vector3(x, 0.9f, z), new Vector3(0.07f, 1.8f, 0.07f), Quaternion.Identity, Palette.Wood);
        }

        b.Box(new Vector3(0, 1.5f, -0.6f), new Vector3(1.3f, 0.06f, 0.06f), Quaternion.Identity, Palette.WoodDark);
        b.Box(new Vector3(0, 1.5f, 0.6f), new Vector3(1.3f, 0.06f, 0.06f), Quaternion.Identity, Palette.WoodDark);
        return b.Build("scaffold");
    });

    /// <summary>A rolled-out bedroll with a pillow: where the player wakes.</summary>
    public static Mesh Bedroll() => Cached("bedroll", () =>
    {
        var b = new LowPolyBuilder();
        b.Box(new Vector3(0, 0.06f, 0), new Vector3(0.9f, 0.12f, 1.8f), Quaternion.Identity, Palette.Banner, false, Palette.Vary(Palette.Banner, 0.12f));
        // The pillow lies at the +z end, which makes that the head of the bed, and is sunk 0.04
        // into the mat.
        b.Box(new Vector3(0, 0.14f, 0.65f), new Vector3(0.6f, 0.12f, 0.3f), Quaternion.Identity, Palette.Paper);
        return b.Build("bedroll");
    });

    /// <summary>A bush, berried when ripe; the garden bed shows one per slot.</summary>
    public static Mesh Sprout(bool ripe) => Cached(ripe ? "crop_ripe" : "crop_young", () =>
    {
        var b = new LowPolyBuilder();
        // Each state has its own seed, so the ripe bush may differ slightly in shape as well as in
        // its berries.
        var random = new QoRandom(ripe ? 91 : 90);
        b.Blob(new Vector3(0, 0.22f, 0), new Vector3(0.24f, 0.2f, 0.24f), 2, 6, Palette.Leaf, random, 0.2f);
        if (ripe)
        {
            for (var i = 0; i < 5; i++)
            {
                var a = i * MathF.Tau / 5;
                b.Blob(new Vector3(MathF.Sin(a) * 0.2f, 0.28f, MathF.Cos(a) * 0.2f), new Vector3(0.05f, 0.05f, 0.05f), 2, 4, Palette.Berry, random, 0f);
            }
        }

        return b.Build(ripe ? "crop_ripe" : "crop_young");
    });

    /// <summary>
    /// Fills the rectangle x0..x1 by y0..y1 with courses centred on z = 0. The counts are rounded
    /// and the sizes then recomputed from them, so the courses fit the height exactly; x1 and y1
    /// must be the larger ends. The seed decides the shades.
    /// </summary>
    private static void WallSpan(LowPolyBuilder b, float x0, float x1, float y0, float y1, bool stone, int seed)
    {
        var random = new QoRandom(seed);
        var length = x1 - x0;
        var mid = (x0 + x1) / 2;
        if (stone)
        {
            var rows = (int)MathF.Round((y1 - y0) / 0.4f);
            var step = (y1 - y0) / rows;
            for (var r = 0; r < rows; r++)
            {
                // A full wall gets round(2 / 0.7) = 3 blocks a course, and a door's 0.45 side span
                // gets 1. The minimum of one keeps the division below from a zero count on very
                // short spans.
                var blocks = Math.Max(1, (int)MathF.Round(length / 0.7f));
                var width = length / blocks;
                for (var k = 0; k < blocks; k++)
                {
                    var c = Palette.Vary(BuilderPalette.Flag, random.Range(-0.12f, 0.08f));
                    b.Box(new Vector3(x0 + (width * (k + 0.5f)), y0 + (step * (r + 0.5f)), 0), new Vector3(width - 0.04f, step - 0.04f, 0.3f), Quaternion.Identity, c);
                }
            }

            // One slab behind all the blocks fills the 0.04 joints. At 0.26 deep against the
            // blocks' 0.3, it lies 0.02 behind both faces.
            b.Box(new Vector3(mid, (y0 + y1) / 2, 0), new Vector3(length - 0.02f, y1 - y0, 0.26f), Quaternion.Identity, BuilderPalette.Mortar);
            return;
        }

        // A full wall gives round(2.4 / 0.3) = 8 logs of 0.3.
        var logs = (int)MathF.Round((y1 - y0) / 0.3f);
        var height = (y1 - y0) / logs;
        for (var r = 0; r < logs; r++)
        {
            var y = y0 + (height * (r + 0.5f));
            var c = Palette.Vary(BuilderPalette.Log, random.Range(-0.1f, 0.1f));
            // Even rows stick out 0.08 at each end and odd ones 0.02, so a wall from -1 to 1
            // reaches 1.08 and 1.02 in turn.
            var reach = r % 2 == 0 ? 0.08f : 0.02f;
            // The radius is 0.56 of the row height rather than half, so neighbouring logs overlap
            // and leave no slit: 0.168 against 0.15.
            LogAlongX(b, x0 - reach, x1 + reach, y, height * 0.56f, c);
        }
    }

    /// <summary>A six-sided log lying along x, its cut ends lighter.</summary>
    private static void LogAlongX(LowPolyBuilder b, float x0, float x1, float y, float radius, Color color)
    {
        const int sides = 6;
        Vector3 Ring(float x, int k)
        {
            // The half-side offset puts corners at 30, 90, 150 degrees and so on, which gives the
            // log an edge at top and bottom and flat faces towards -z and +z. Sine and cosine wrap
            // round, so k + 1 = 6 needs no modulo.
            var a = (k * MathF.Tau / sides) + (MathF.PI / sides);
            return new Vector3(x, y + (MathF.Sin(a) * radius), MathF.Cos(a) * radius);
        }

        for (var k = 0; k < sides; k++)
        {
            // Paints in light from above: the shift runs from +0.14 on an upper face (k = 1) to
            // -0.10 on a lower one (k = 4).
            var shade = Palette.Vary(color, (MathF.Sin((k + 0.5f) * MathF.Tau / sides) * 0.12f) + 0.02f);
            b.Quad(Ring(x0, k), Ring(x0, k + 1), Ring(x1, k + 1), Ring(x1, k), shade);
        }

        var left = new Vector3(x0, y, 0);
        var right = new Vector3(x1, y, 0);
        for (var k = 0; k < sides; k++)
        {
            // The ends are fans around the centre. The right one takes its ring points in the
            // opposite order, so that both caps face outwards.
            b.Triangle(left, Ring(x0, k), Ring(x0, k + 1), BuilderPalette.LogEnd);
            b.Triangle(right, Ring(x1, k + 1), Ring(x1, k), BuilderPalette.LogEnd);
        }
    }

    /// <summary>
    /// Turns a mesh's surface to its other side, changing the given mesh itself and returning it.
    /// Call it only on a mesh not yet shared; a second call would undo the first.
    /// </summary>
    private static Mesh Flip(Mesh mesh)
    {
        // Three indices make a triangle, and swapping the last two reverses its winding.
        var indices = mesh.Indices.ToArray();
        for (var i = 0; i < indices.Length; i += 3)
        {
            (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        }

        // The normals must turn along with the winding; otherwise the faces would show but be lit
        // from the wrong side.
        var normals = mesh.Normals.Select(n => -n).ToArray();
        mesh.Indices = indices;
        mesh.Normals = normals;
        return mesh;
    }
}
