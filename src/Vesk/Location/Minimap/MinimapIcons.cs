/*
 * Create makes an icon object from a mesh that Disc builds out of two Fan calls, one for the rim
 * and one for the face. Colour sits in the vertices and size in the object's scale, so one
 * material serves all icons and one mesh serves each pair of colour and side count. Changing a
 * returned mesh or the material therefore changes every icon that uses it.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Location.Minimap;

/// <summary>
/// The minimap's icons: flat dark-rimmed discs (or diamonds) on the minimap layer under their owner,
/// drawn after the exit ring so the translucent playable-ground quad never dims them.
/// </summary>
public static class MinimapIcons
{
    public const int IconQueue = 3100;

    public static readonly Color Player = new(1f, 0.93f, 0.62f);
    public static readonly Color Enemy = new(0.86f, 0.2f, 0.16f);
    public static readonly Color Neutral = new(0.55f, 0.78f, 0.95f);
    public static readonly Color Tree = new(0.22f, 0.5f, 0.22f);
    public static readonly Color Stone = new(0.62f, 0.62f, 0.6f);
    public static readonly Color Ore = new(0.86f, 0.52f, 0.25f);
    public static readonly Color Chest = new(0.98f, 0.78f, 0.3f);
    public static readonly Color Rim = new(0.08f, 0.07f, 0.06f, 0.9f);

    private static readonly Dictionary<(Color Color, int Sides), Mesh> _meshes = [];
    private static readonly object _lock = new();
    private static Material? _material;

    private static Material Shared => _material ??= new Material(BuiltinShaders.UnlitAlphaVertexColor) { Name = "minimap icon", RenderQueue = IconQueue };

    /// <summary>An icon object under <paramref name="owner"/>, lying flat, <paramref name="radius"/> world units across its half.</summary>
    public static MinimapIconController Create(Transform owner, MinimapDepthLayer layer, Color color, float radius, int sides = 10)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var obj = new SceneObject("MiniMapIcon", owner) { Layer = Layers.MiniMapObjects };
        // The mesh has radius 1, so the scale alone sets the size: 2 makes an icon 4 across under
        // an unscaled owner.
        obj.Transform.LocalScale = new Vector3(radius, radius, radius);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Disc(color, sides);
        renderer.SharedMaterial = Shared;
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        var icon = obj.AddComponent<MinimapIconController>();
        // Must be set before the icon's Start, which turns it into the local height: Enemy with no
        // added depth lies at y -1.
        icon.DepthLayer = layer;
        icon.ResetRotation();
        return icon;
    }

    /// <summary>A unit disc in its own XY plane, seen from either side: a dark rim around the coloured face.</summary>
    public static Mesh Disc(Color color, int sides)
    {
        // Done before the lookup, so requests for 1, 2 or 3 sides share one cached triangle.
        sides = Math.Max(3, sides);
        // Lookup and building happen under one lock, so two callers with the same key get the same
        // mesh.
        lock (_lock)
        {
            if (_meshes.TryGetValue((color, sides), out var cached))
            {
                return cached;
            }

            var vertices = new List<Vector3>();
            var colors = new List<Color>();
            var indices = new List<int>();
            Fan(vertices, colors, indices, sides, 1f, 0f, Rim);
            // The face comes after the rim and 0.01 towards the side the normals point to, so it
            // covers the rim's middle and leaves the outer 0.28 visible.
            Fan(vertices, colors, indices, sides, 0.72f, -0.01f, color);
            var mesh = new Mesh("minimap icon")
            {
                Vertices = [.. vertices],
                Colors = [.. colors],
                Normals = Enumerable.Repeat(new Vector3(0, 0, -1), vertices.Count).ToArray(),
                Indices = [.. indices],
            };
            mesh.RecalculateBounds();
            _meshes[(color, sides)] = mesh;
            return mesh;
        }
    }

    private static void Fan(List<Vector3> vertices, List<Color> colors, List<int> indices, int sides, float radius, float z, Color color)
    {
        // Indices count from here, since the lists may already hold a fan: with 10 sides the
        // second centre is vertex 11.
        var centre = vertices.Count;
        vertices.Add(new Vector3(0, 0, z));
        colors.Add(color);
        for (var i = 0; i < sides; i++)
        {
            // The quarter turn puts the first corner at the top, which is why 4 sides give a
            // diamond and not a square.
            var a = (MathF.PI * 2f * i / sides) + (MathF.PI / 2f);
            vertices.Add(new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, z));
            colors.Add(color);
        }

        for (var i = 0; i < sides; i++)
        {
            var a = centre + 1 + i;
            // The remainder closes the fan: with 10 sides, the last corner joins the first again.
            var b = centre + 1 + ((i + 1) % sides);
            // Each triangle is added in both windings, so back-face culling cannot hide the icon
            // from either side.
            indices.AddRange([centre, a, b, centre, b, a]);
        }
    }
}
