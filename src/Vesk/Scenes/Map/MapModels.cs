/*
 * Assembles the point models and the player's marker from simple coloured solids, all appended to
 * one MeshBuilder per model. ForIcon chooses the builder, and each call makes a new mesh, as
 * nothing is cached here. The models share a frame with the ground at y = 0 and the point at the
 * origin. Part transforms multiply from left to right, so scale and turn come before the move.
 */
using System.Numerics;
using Vesk.Engine.Rendering;

namespace Vesk.Scenes.Map;

/// <summary>The low-poly models standing at the map's points and the player's marker, picked by the point's icon.</summary>
internal static class MapModels
{
    /// <summary>
    /// An unknown or null icon gets the cairn. The string "water-drop" is also what
    /// MapGroundGenerator tests to level a point low and dig its pond, so the two must change
    /// together.
    /// </summary>
    public static Mesh ForIcon(string icon) => icon switch
    {
        "campfire" => Homestead(),
        "war-pick" => Quarry(),
        "crossed-swords" => Camp(MapPalette.Banner),
        "trade" => Camp(MapPalette.Gold),
        "water-drop" => Pier(),
        "footprint" => Grove(),
        _ => Cairn(),
    };

    /// <summary>The player's marker: a standing figure with a cloak and a banner pole.</summary>
    public static Mesh Player()
    {
        var b = new MeshBuilder();
        MapGroundMesh.Cone(b, Vector3.Zero, 1.1f, 3.2f, MapPalette.Banner, 6, 0.3f);
        b.Append(Primitives.Sphere(0.65f, MapPalette.Cloth, 4, 6), Matrix4x4.CreateTranslation(0, 3.3f, 0), Color.White);
        b.Append(Primitives.Box(new Vector3(0.18f, 5.5f, 0.18f), MapPalette.Bark), Matrix4x4.CreateTranslation(1.1f, 2.75f, 0), Color.White);
        // The flag's middle is at 1.95 and half its width is 0.8, so its near edge at 1.15 lies
        // inside the pole around 1.1.
        b.Append(Primitives.Box(new Vector3(1.6f, 1f, 0.08f), MapPalette.Gold), Matrix4x4.CreateTranslation(1.95f, 4.9f, 0), Color.White);
        return b.Build("map player");
    }

    private static Mesh Homestead()
    {
        var b = new MeshBuilder();
        Hut(b, new Vector3(-2.5f, 0, 1.5f), 0.4f, 1.2f);
        Hut(b, new Vector3(3f, 0, 2.5f), -0.3f, 0.9f);
        Fence(b, new Vector3(0, 0, -1.5f), 9f);
        b.Append(Primitives.Cylinder(0.5f, 0f, 1.2f, MapPalette.Fire, 5), Matrix4x4.CreateTranslation(0.5f, 0, -3.5f), Color.White);
        return b.Build("map homestead");
    }

    private static Mesh Quarry()
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 6; i++)
        {
            // Six steps of 1.05 radians come to about one full turn, closing the ring; the radii
            // repeat as 1.2, 1.7 and 2.2.
            var a = i * 1.05f;
            var r = 1.2f + (i % 3 * 0.5f);
            var p = new Vector3(MathF.Sin(a) * 3f, 0, MathF.Cos(a) * 3f);
            // Squashed to 0.8 of its radius but raised by only 0.4, each rock keeps its lower part
            // in the ground.
            b.Append(Primitives.Sphere(r, i % 2 == 0 ? MapPalette.Rock : MapPalette.RockLight, 3, 5), Matrix4x4.CreateScale(1.2f, 0.8f, 1f) * Matrix4x4.CreateTranslation(p + new Vector3(0, r * 0.4f, 0)), Color.White);
        }

        // Turned before it is moved, so the pole leans about its own middle.
        b.Append(Primitives.Box(new Vector3(0.2f, 3f, 0.2f), MapPalette.Bark), Matrix4x4.CreateRotationZ(0.5f) * Matrix4x4.CreateTranslation(0.5f, 1.4f, 0), Color.White);
        return b.Build("map quarry");
    }

    private static Mesh Camp(Color banner)
    {
        var b = new MeshBuilder();
        MapGroundMesh.Cone(b, new Vector3(-2.5f, 0, 0), 2.2f, 3.4f, MapPalette.Cloth, 6, 0f);
        // The banner colour tints this tent by about a third as well as the flag, which is all
        // that tells the two kinds of camp apart.
        MapGroundMesh.Cone(b, new Vector3(2.5f, 0, 1.5f), 1.9f, 3f, Color.Lerp(MapPalette.Cloth, banner, 0.35f), 6, 0.4f);
        b.Append(Primitives.Box(new Vector3(0.2f, 6f, 0.2f), MapPalette.Bark), Matrix4x4.CreateTranslation(0, 3f, -2f), Color.White);
        b.Append(Primitives.Box(new Vector3(2f, 1.2f, 0.1f), banner), Matrix4x4.CreateTranslation(1.05f, 5.2f, -2f), Color.White);
        return b.Build("map camp");
    }

    private static Mesh Pier()
    {
        var b = new MeshBuilder();
        // The deck runs from z = 0 to -8, the side on which MapGroundGenerator carves the pond, 16
        // units from the point.
        b.Append(Primitives.Box(new Vector3(2.2f, 0.3f, 8f), MapPalette.Wall), Matrix4x4.CreateTranslation(0, 0.4f, -4f), Color.White);
        for (var i = 0; i < 4; i++)
        {
            // The integer division i / 2 pairs the posts: 0 and 1 stand at z = -1.5, 2 and 3 at
            // -6.5, one on each side.
            b.Append(Primitives.Box(new Vector3(0.25f, 1.6f, 0.25f), MapPalette.Bark), Matrix4x4.CreateTranslation(i % 2 == 0 ? -1f : 1f, -0.2f, -1.5f - (i / 2 * 5f)), Color.White);
        }

        Hut(b, new Vector3(-3f, 0, 2f), 0.2f, 0.8f);
        return b.Build("map pier");
    }

    private static Mesh Grove()
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 7; i++)
        {
            // Seven steps of 0.9 radians make about one turn. The remainder i % 3 sets distance,
            // size and variant together, so the trees farther out are also the larger ones.
            var a = i * 0.9f;
            var p = new Vector3(MathF.Sin(a) * (2f + (i % 3)), 0, MathF.Cos(a) * (2f + (i % 3)));
            var s = 1.3f + (i % 3 * 0.25f);
            b.Append(MapGroundMesh.Pine(i % 3), Matrix4x4.CreateScale(s) * Matrix4x4.CreateTranslation(p), Color.White);
        }

        Hut(b, new Vector3(0, 0, -1f), 0.7f, 0.7f);
        return b.Build("map grove");
    }

    private static Mesh Cairn()
    {
        var b = new MeshBuilder();
        b.Append(Primitives.Box(new Vector3(1.2f, 3.5f, 1.2f), MapPalette.RockLight), Matrix4x4.CreateTranslation(0, 1.75f, 0), Color.White);
        b.Append(Primitives.Box(new Vector3(2.4f, 0.6f, 2.4f), MapPalette.Rock), Matrix4x4.CreateTranslation(0, 0.3f, 0), Color.White);
        return b.Build("map cairn");
    }

    private static void Hut(MeshBuilder b, Vector3 at, float turn, float size)
    {
        // Applied after each part's own offset, so walls and roof scale together: at size 0.9 the
        // roof sits at 1.8, on top of the walls. The position itself is not scaled.
        var place = Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(at);
        b.Append(Primitives.Box(new Vector3(3f, 2f, 3f), MapPalette.Wall), Matrix4x4.CreateTranslation(0, 1, 0) * place, Color.White);
        // The eighth of a turn brings the four roof corners over those of the walls, and 2.6
        // against the walls' 2.12 leaves eaves.
        b.Append(Primitives.Cylinder(2.6f, 0f, 1.8f, MapPalette.Roof, 4), Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateTranslation(0, 2, 0) * place, Color.White);
    }

    private static void Fence(MeshBuilder b, Vector3 at, float length)
    {
        b.Append(Primitives.Box(new Vector3(length, 0.18f, 0.12f), MapPalette.Bark), Matrix4x4.CreateTranslation(at + new Vector3(0, 0.7f, 0)), Color.White);
        // Counting to 4 inclusive puts a post at both ends: a length of 9 gives -4.5, -2.25, 0,
        // 2.25 and 4.5.
        for (var i = 0; i <= 4; i++)
        {
            b.Append(Primitives.Box(new Vector3(0.18f, 1f, 0.18f), MapPalette.Bark), Matrix4x4.CreateTranslation(at + new Vector3(-length / 2 + (i * length / 4), 0.5f, 0)), Color.White);
        }
    }
}
