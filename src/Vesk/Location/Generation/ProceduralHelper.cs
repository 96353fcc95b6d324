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
        GenerateGrassMesh(obj, grassInfos, null, out _);

    public static Mesh GenerateGrassMesh(SceneObject obj, IReadOnlyList<GrassInfo> grassInfos, out Vector2[] uv) =>
        GenerateGrassMesh(obj, grassInfos, null, out uv);

    /// <summary>
    /// As above, with each blade's quad cut down to the part of its atlas cell that shows (<paramref name="crops"/>,
    /// one a cell, row by row, from <see cref="GrassCrops"/>): corners and texture coordinates shrink together,
    /// so the blade looks the same and the pixels the cut-out would throw away are never drawn.
    /// </summary>
    public static Mesh GenerateGrassMesh(SceneObject obj, IReadOnlyList<GrassInfo> grassInfos, IReadOnlyList<GrassCrop>? crops, out Vector2[] uv)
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
            var (columns, rows) = AtlasSize(info.Tiling);

            // The cell and its mirroring are only looks, so they come from the unseeded source.
            var column = _looks.Index(columns);
            var row = _looks.Index(rows);
            var mirrored = !(_looks.Float() > 0.5f);
            var cellIndex = (row * columns) + column;
            var crop = crops is not null && cellIndex < crops.Count ? crops[cellIndex] : GrassCrop.Whole;

            // Across the quad (s, from its left pair to its right) the texture runs backwards when mirrored.
            var (s0, s1) = mirrored ? (1f - crop.Right, 1f - crop.Left) : (crop.Left, crop.Right);
            var (t0, t1) = (crop.Bottom, crop.Top);
            var a = column / (float)columns;
            var c = row / (float)rows;
            for (var v = 0; v < 4; v++)
            {
                var s = (v & 1) == 0 ? s0 : s1;
                var t = v < 2 ? t0 : t1;
                vertices[k + v] = info.Position + Vector3.Transform(new Vector3((s - 0.5f) * w, t * h, 0), info.Rotation);
                uv[k + v] = new Vector2(a + ((mirrored ? 1f - s : s) / columns), c + (t / rows));
                colors[k + v] = new Color(t, 1, 1, e);
                normals[k + v] = Vector3.UnitY;
            }

            indices[i * 6] = k;
            indices[i * 6 + 1] = k + 2;
            indices[i * 6 + 2] = k + 1;
            indices[i * 6 + 3] = k + 2;
            indices[i * 6 + 4] = k + 3;
            indices[i * 6 + 5] = k + 1;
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

    /// <summary>
    /// For each cell of the atlas (row by row from the bottom), the box of its texels whose alpha is at least
    /// <paramref name="cutoff"/>: with bilinear or point sampling nothing outside it survives the cut-out.
    /// </summary>
    public static GrassCrop[] GrassCrops(Texture2D texture, IReadOnlyList<int> tiling, float cutoff)
    {
        var (columns, rows) = AtlasSize(tiling);
        var crops = new GrassCrop[columns * rows];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                // Every texel any part of which lies in the cell.
                var x0 = (int)MathF.Floor(column * texture.Width / (float)columns);
                var x1 = (int)MathF.Ceiling((column + 1) * texture.Width / (float)columns);
                var y0 = (int)MathF.Floor(row * texture.Height / (float)rows);
                var y1 = (int)MathF.Ceiling((row + 1) * texture.Height / (float)rows);
                int left = int.MaxValue, bottom = int.MaxValue, right = int.MinValue, top = int.MinValue;
                for (var y = y0; y < y1; y++)
                {
                    for (var x = x0; x < x1; x++)
                    {
                        if (texture.Pixels[(((y * texture.Width) + x) * 4) + 3] / 255f >= cutoff)
                        {
                            (left, right) = (Math.Min(left, x), Math.Max(right, x + 1));
                            (bottom, top) = (Math.Min(bottom, y), Math.Max(top, y + 1));
                        }
                    }
                }

                crops[(row * columns) + column] = left > right
                    ? GrassCrop.Empty
                    : new GrassCrop(
                        Cell(left, texture.Width, column, columns),
                        Cell(bottom, texture.Height, row, rows),
                        Cell(right, texture.Width, column, columns),
                        Cell(top, texture.Height, row, rows));
            }
        }

        return crops;

        // A texel edge as a share of the cell, kept to the cell.
        static float Cell(int edge, int size, int index, int count) => Math.Clamp((edge * count / (float)size) - index, 0f, 1f);
    }

    private static (int Columns, int Rows) AtlasSize(IReadOnlyList<int> tiling) =>
        (Math.Max(1, tiling.Count > 0 ? tiling[0] : 1), Math.Max(1, tiling.Count > 1 ? tiling[1] : 1));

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
