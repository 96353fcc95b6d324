using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Foundation;

namespace Vesk.Location.Fog;

/// <summary>
/// A cloud of fog billboards in a box: each billboard is eight vertices at one point, the corner coded in
/// red and green and two random values in blue and alpha, for the billboard shader to open out.
/// </summary>
public sealed class FastFog : Component
{
    private static readonly QoRandom _seeds = new();

    /// <summary>
    /// A billboard's outline, round from its right edge, as the bytes of its corners' red and green (0 the
    /// square's left or bottom edge, 255 its right or top): the square with its corners cut off where the
    /// atlas's puffs have faded to nothing. The atlas's alpha is at most 1 of 255 past 0.93 of the half side
    /// from a cell's centre, which blended at the fog's 0.35 moves no pixel; with a texel for the bilinear
    /// read and the half-texel offset of the puff's centre that is 0.99, and the cut lies at 0.998. It
    /// draws some 18% fewer pixels than the square, and exactly what the square showed.
    /// </summary>
    public static readonly (byte X, byte Y)[] Outline =
    [
        (255, 75), (255, 180), (180, 255), (75, 255), (0, 180), (0, 75), (75, 0), (180, 0),
    ];

    public int Seed { get; set; }

    public Vector3 Size { get; set; } = new(16f, 3f, 16f);

    public int Count { get; set; } = 12;

    public (int Columns, int Rows) UvGrid { get; set; } = (1, 1);

    /// <summary>The billboards' material: the fog atlas, opened out by the billboard shader.</summary>
    public static Material CreateMaterial(float billboardSize)
    {
        var material = new Material(BuiltinShaders.FogBillboard) { Name = "fog", RenderQueue = 3000, MainTexture = WorldTextures.FogAtlas() };
        material.SetFloat("_BillboardSize", billboardSize);
        material.Color = new Color(1f, 1f, 1f, 0.35f);
        return material;
    }

    /// <summary>The atlas coordinates of the billboards' corners.</summary>
    public Vector2[] Uv { get; private set; } = [];

    /// <summary>The bounds of the cloud, grown by one unit on every side for the opened-out billboards.</summary>
    public (Vector3 Min, Vector3 Max) Bounds { get; private set; }

    public void Generate()
    {
        var renderer = SceneObject.GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        renderer.CastShadows = false;
        var mesh = renderer.Mesh ?? new Mesh("fog");
        renderer.Mesh = mesh;
        mesh.Indices = [];
        mesh.Vertices = [];
        mesh.Colors = [];
        mesh.Uv = [];
        Uv = [];
        Bounds = default;
        if (Count <= 0 || UvGrid.Columns <= 0 || UvGrid.Rows <= 0)
        {
            return;
        }

        var random = new QoRandom(Seed);
        var corners = Outline.Length;
        var vertices = new Vector3[Count * corners];
        var colors = new Color[Count * corners];
        var uv = new Vector2[Count * corners];
        var indices = new int[Count * (corners - 2) * 3];
        var w = 1f / UvGrid.Columns;
        var h = 1f / UvGrid.Rows;
        for (var i = 0; i < Count; i++)
        {
            var p = new Vector3(Size.X * (random.Float() - 0.5f), Size.Y * (random.Float() - 0.5f), Size.Z * (random.Float() - 0.5f));
            var k = i * corners;
            var cx = random.Index(UvGrid.Columns);
            var cy = random.Index(UvGrid.Rows);
            var b = random.Float();
            var a = random.Float();
            for (var c = 0; c < corners; c++)
            {
                // The atlas place is read from the same bytes the shader opens the corner out by.
                var (x, y) = (Outline[c].X / 255f, Outline[c].Y / 255f);
                vertices[k + c] = p;
                uv[k + c] = new Vector2((cx + x) * w, (cy + y) * h);
                colors[k + c] = new Color(x, y, b, a);
            }

            // A fan from the first corner.
            for (var t = 0; t < corners - 2; t++)
            {
                var j = (i * (corners - 2) + t) * 3;
                indices[j] = k;
                indices[j + 1] = k + t + 1;
                indices[j + 2] = k + t + 2;
            }
        }

        mesh.Vertices = vertices;
        mesh.Colors = colors;
        mesh.Normals = Enumerable.Repeat(Vector3.UnitY, vertices.Length).ToArray();
        mesh.Uv = uv;
        mesh.Indices = indices;
        Uv = uv;
        var min = vertices.Aggregate(new Vector3(float.MaxValue), Vector3.Min);
        var max = vertices.Aggregate(new Vector3(float.MinValue), Vector3.Max);
        Bounds = (min - Vector3.One, max + Vector3.One);
        mesh.SetBounds(Engine.Rendering.Bounds.FromMinMax(Bounds.Min, Bounds.Max));
    }

    protected override void Start()
    {
        Seed = _seeds.Range(0, 999);
        Generate();
    }
}
