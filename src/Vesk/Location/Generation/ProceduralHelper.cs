using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Foundation;

namespace Vesk.Location.Generation;

/// <summary>Mesh building blocks of location generation: empty renderable objects, ground planes, grass quads and merging.</summary>
public static partial class ProceduralHelper
{
    public const string IgnoreMeshCombine = "IgnoreMeshCombine";

    private static readonly QoRandom _looks = new();

    public static SceneObject CreateEmptyMeshObject(bool castShadows, bool receiveShadows, Material? material, string name, string layer)
    {
        var obj = new SceneObject(name) { Layer = Math.Max(0, Layers.NameToLayer(layer)) };
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.CastShadows = castShadows;
        renderer.ReceiveShadows = receiveShadows;
        if (material != null)
        {
            renderer.SharedMaterial = material;
        }

        return obj;
    }

    /// <summary>A flat n x n plane of side s centred on the object, facing up.</summary>
    public static Mesh GeneratePlaneMesh(SceneObject obj, int resolution, float scale)
    {
        if (resolution < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(resolution), resolution, "a plane needs at least two vertices a side");
        }

        var n = resolution;
        var vertices = new Vector3[n * n];
        var normals = new Vector3[n * n];
        for (var r = 0; r < n; r++)
        {
            for (var c = 0; c < n; c++)
            {
                vertices[r * n + c] = new Vector3(((float)c / (n - 1) - 0.5f) * scale, 0f, ((float)r / (n - 1) - 0.5f) * scale);
                normals[r * n + c] = Vector3.UnitY;
            }
        }

        var cells = (n - 1) * (n - 1);
        var indices = new int[cells * 6];
        for (var q = 0; q < cells; q++)
        {
            var k = q % (n - 1) + q / (n - 1) * n;
            indices[q * 6] = k + n;
            indices[q * 6 + 1] = k + 1;
            indices[q * 6 + 2] = k;
            indices[q * 6 + 3] = k + n;
            indices[q * 6 + 4] = k + n + 1;
            indices[q * 6 + 5] = k + 1;
        }

        var mesh = ClearedMesh(obj, "plane");
        mesh.Vertices = vertices;
        mesh.Normals = normals;
        mesh.Uv = PlaneUv(n);
        mesh.Indices = indices;
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The texture coordinates of a plane of resolution n: u along x, v along z, 0 to 1.</summary>
    public static Vector2[] PlaneUv(int resolution)
    {
        var n = resolution;
        var uv = new Vector2[n * n];
        for (var r = 0; r < n; r++)
        {
            for (var c = 0; c < n; c++)
            {
                uv[r * n + c] = new Vector2((float)c / (n - 1), (float)r / (n - 1));
            }
        }

        return uv;
    }

    /// <summary>All blades of a chunk in one mesh: four vertices each, red marking the upper pair, alpha the border.</summary>
    public static Mesh GenerateGrassMesh(SceneObject obj, IReadOnlyList<GrassInfo> grassInfos) =>
        GenerateGrassMesh(obj, grassInfos, out _);

    public static Mesh GenerateGrassMesh(SceneObject obj, IReadOnlyList<GrassInfo> grassInfos, out Vector2[] uv)
    {
        var count = grassInfos.Count;
        var vertices = new Vector3[count * 4];
        var colors = new Color[count * 4];
        var normals = new Vector3[count * 4];
        var indices = new int[count * 6];
        uv = new Vector2[count * 4];
        for (var i = 0; i < count; i++)
        {
            var info = grassInfos[i];
            var k = i * 4;
            var w = info.Scale.X;
            var h = info.Scale.Y;
            var e = info.IsBorder ? 1f : 0f;
            vertices[k] = info.Position + Vector3.Transform(new Vector3(-w / 2, 0, 0), info.Rotation);
            vertices[k + 1] = info.Position + Vector3.Transform(new Vector3(w / 2, 0, 0), info.Rotation);
            vertices[k + 2] = info.Position + Vector3.Transform(new Vector3(-w / 2, h, 0), info.Rotation);
            vertices[k + 3] = info.Position + Vector3.Transform(new Vector3(w / 2, h, 0), info.Rotation);
            colors[k] = colors[k + 1] = new Color(0, 1, 1, e);
            colors[k + 2] = colors[k + 3] = new Color(1, 1, 1, e);
            normals[k] = normals[k + 1] = normals[k + 2] = normals[k + 3] = Vector3.UnitY;
            indices[i * 6] = k;
            indices[i * 6 + 1] = k + 2;
            indices[i * 6 + 2] = k + 1;
            indices[i * 6 + 3] = k + 2;
            indices[i * 6 + 4] = k + 3;
            indices[i * 6 + 5] = k + 1;
            AtlasCell(info.Tiling, uv, k);
        }

        var mesh = ClearedMesh(obj, "grass");
        mesh.Vertices = vertices;
        mesh.Normals = normals;
        mesh.Colors = colors;
        mesh.Uv = uv;
        mesh.Indices = indices;
        mesh.RecalculateBounds();
        return mesh;
    }

    private static void AtlasCell(IReadOnlyList<int> tiling, Vector2[] uv, int k)
    {
        // The cell and its mirroring are only looks, so they come from the unseeded source.
        var columns = Math.Max(1, tiling.Count > 0 ? tiling[0] : 1);
        var rows = Math.Max(1, tiling.Count > 1 ? tiling[1] : 1);
        var a = _looks.Index(columns) / (float)columns;
        var c = _looks.Index(rows) / (float)rows;
        var b = a + 1f / columns;
        var d = c + 1f / rows;
        if (_looks.Float() > 0.5f)
        {
            (uv[k], uv[k + 1], uv[k + 2], uv[k + 3]) = (new(a, c), new(b, c), new(a, d), new(b, d));
        }
        else
        {
            (uv[k], uv[k + 1], uv[k + 2], uv[k + 3]) = (new(b, c), new(a, c), new(b, d), new(a, d));
        }
    }

    private static Mesh ClearedMesh(SceneObject obj, string name)
    {
        var renderer = obj.GetComponent<MeshRenderer>() ?? obj.AddComponent<MeshRenderer>();
        var mesh = renderer.Mesh ?? new Mesh(name);
        mesh.Indices = [];
        mesh.Vertices = [];
        mesh.Normals = [];
        mesh.Colors = [];
        mesh.Uv = [];
        renderer.Mesh = mesh;
        return mesh;
    }
}
