using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Foundation;

namespace Vesk.Location.Fog;

/// <summary>
/// A cloud of fog billboards in a box: each billboard is four vertices at one point, the corner coded in
/// red and green and two random values in blue and alpha, for the billboard shader to open out.
/// </summary>
public sealed class FastFog : Component
{
    private static readonly QoRandom _seeds = new();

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
        var vertices = new Vector3[Count * 4];
        var colors = new Color[Count * 4];
        var uv = new Vector2[Count * 4];
        var indices = new int[Count * 6];
        var w = 1f / UvGrid.Columns;
        var h = 1f / UvGrid.Rows;
        for (var i = 0; i < Count; i++)
        {
            var p = new Vector3(Size.X * (random.Float() - 0.5f), Size.Y * (random.Float() - 0.5f), Size.Z * (random.Float() - 0.5f));
            var k = i * 4;
            vertices[k] = vertices[k + 1] = vertices[k + 2] = vertices[k + 3] = p;
            indices[i * 6] = k;
            indices[i * 6 + 1] = k + 1;
            indices[i * 6 + 2] = k + 2;
            indices[i * 6 + 3] = k + 2;
            indices[i * 6 + 4] = k + 1;
            indices[i * 6 + 5] = k + 3;
            var cx = random.Index(UvGrid.Columns);
            var cy = random.Index(UvGrid.Rows);
            uv[k] = new Vector2(cx * w, cy * h);
            uv[k + 1] = new Vector2((cx + 1) * w, cy * h);
            uv[k + 2] = new Vector2(cx * w, (cy + 1) * h);
            uv[k + 3] = new Vector2((cx + 1) * w, (cy + 1) * h);
            var b = random.Float();
            var a = random.Float();
            colors[k] = new Color(0, 0, b, a);
            colors[k + 1] = new Color(1, 0, b, a);
            colors[k + 2] = new Color(0, 1, b, a);
            colors[k + 3] = new Color(1, 1, b, a);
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
