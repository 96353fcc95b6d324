/*
 * Tests how grass blades are cut to the visible part of their atlas cell. GrassCrops finds a box
 * per cell from the texture's alpha, and GenerateGrassMesh shrinks each blade's quad and texture
 * coordinates to it, so the picture must stay where the uncut quad showed it. BladeLook reads the
 * cell, the mirroring and the visible box back from the texture coordinates, and AssertShows
 * compares that box with the expected crop. The last test runs the same check on a generated
 * location.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Generation;
using GrassCrop = Vesk.Location.Generation.ProceduralHelper.GrassCrop;
using GrassInfo = Vesk.Location.Generation.ProceduralHelper.GrassInfo;

namespace Vesk.Tests.Location;

public class GrassCropTests
{
    [Fact]
    public void A_cells_crop_is_the_box_of_its_texels_at_or_above_the_cutoff()
    {
        // 8 x 4 texels in 2 x 2 cells of 4 x 2; alpha 128 is at a cutoff of one half, 127 below it.
        var texture = new Texture2D(8, 4);
        (int X, int Y, byte A)[] texels =
        [
            (1, 0, 255), (2, 1, 128), (3, 1, 127), // bottom left: the 127 texel is left out
            (4, 0, 127), (7, 1, 60),               // bottom right: nothing reaches the cutoff
            (0, 2, 255), (3, 3, 200),              // top left: opposite corners span the cell
            (6, 3, 255),                           // top right: one texel
        ];
        foreach (var (x, y, a) in texels)
        {
            // Four bytes a texel, row by row from the bottom, with alpha last: texel (1, 0) is
            // byte 7 and texel (6, 3) is byte 123.
            texture.Pixels[(((y * 8) + x) * 4) + 3] = a;
        }

        var crops = ProceduralHelper.GrassCrops(texture, [2, 2], 0.5f);

        // Edges are fractions of the cell, and the far edge lies past the last texel. Columns 1 to
        // 2 of 4 give 1/4 to 3/4, and rows 0 to 1 of 2 give 0 to 1.
        Assert.Equal(new GrassCrop(0.25f, 0f, 0.75f, 1f), crops[0]);
        Assert.True(crops[1].IsEmpty);
        Assert.Equal(GrassCrop.Whole, crops[2]);
        // Counted from the cell's own corner: texel (6, 3) is (2, 1) inside a cell that starts at
        // (4, 2), so it spans 2/4 to 3/4 across and 1/2 to 1 upwards.
        Assert.Equal(new GrassCrop(0.5f, 0.5f, 0.75f, 1f), crops[3]);
    }

    [Fact]
    public void A_cropped_blade_shows_its_own_cells_crop_where_the_whole_quad_had_it()
    {
        // A different crop in each cell, so a blade cut to another cell's box (or to its mirror's) shows.
        GrassCrop[] crops =
        [
            new(0.25f, 0.125f, 0.625f, 0.75f),
            new(0.5f, 0f, 1f, 0.5f),
            new(0f, 0.25f, 0.375f, 1f),
            new(0.125f, 0.5f, 0.875f, 0.875f),
        ];
        // Position, turn, width, height and border flag all vary, so a mix-up between blades or
        // axes shows in the vertex positions.
        var blades = Enumerable.Range(0, 128)
            .Select(i => new GrassInfo(new Vector3(i, 0.5f, -i), Quaternion.CreateFromYawPitchRoll(i * 0.4f, 0.35f, 0f), new Vector3(1 + (i % 3), 2 + (i % 5), 1), [2, 2], i % 2 == 0))
            .ToArray();
        var mesh = ProceduralHelper.GenerateGrassMesh(new SceneObject("grass"), blades, crops, out var uv);

        var seen = new HashSet<(int, bool)>();
        for (var i = 0; i < blades.Length; i++)
        {
            var info = blades[i];
            // A blade owns four vertices in a row: bottom left, bottom right, top left, top right.
            var k = i * 4;
            var (cell, mirrored, shown) = BladeLook(uv, k, 2, 2);
            seen.Add((cell, mirrored));
            AssertShows(crops[cell], shown);

            // The whole quad, as an uncropped blade stands: its left pair at u 0 of the cell, or 1 when mirrored.
            var bottomLeft = info.Position + Vector3.Transform(new Vector3(-info.Scale.X / 2, 0, 0), info.Rotation);
            var across = Vector3.Transform(new Vector3(info.Scale.X, 0, 0), info.Rotation);
            var up = Vector3.Transform(new Vector3(0, info.Scale.Y, 0), info.Rotation);
            var (u0, t0) = ((cell % 2) / 2f, (cell / 2) / 2f);
            for (var v = 0; v < 4; v++)
            {
                // Turns atlas coordinates into 0 to 1 within the cell; the factor 2 is the number
                // of columns, and of rows on the next line.
                var u = (uv[k + v].X - u0) * 2;
                var t = (uv[k + v].Y - t0) * 2;
                // A mirrored blade runs its texture backwards, so texture u 0.25 stands at 0.75 of
                // the width.
                var expected = bottomLeft + (across * (mirrored ? 1 - u : u)) + (up * t);
                Assert.True(Vector3.Distance(expected, mesh.Vertices[k + v]) < 1e-4f, $"blade {i} vertex {v}: {mesh.Vertices[k + v]}, not {expected}");
                // Red holds the height within the whole quad, not within the cut one: a crop from
                // 0.125 to 0.75 keeps those two values and is not stretched to 0 and 1.
                Assert.Equal(t, mesh.Colors[k + v].R, 4);
                Assert.Equal(info.IsBorder ? 1f : 0f, mesh.Colors[k + v].A);
            }
        }

        // Four cells, each plain and mirrored, make 8 looks. Without this check a look that never
        // came up would go untested.
        Assert.Equal(8, seen.Count);

        var empty = ProceduralHelper.GenerateGrassMesh(new SceneObject("grass"), blades, [GrassCrop.Empty, GrassCrop.Empty, GrassCrop.Empty, GrassCrop.Empty], out _);
        for (var k = 0; k < empty.Vertices.Length; k += 4)
        {
            // An empty crop keeps the blade's four vertices but puts them on one point, so the
            // vertex count holds and the quad has no area.
            Assert.All(empty.Vertices.Skip(k + 1).Take(3), vertex => Assert.Equal(empty.Vertices[k], vertex));
        }
    }

    [Fact]
    public void A_generated_locations_blades_are_cut_to_their_cells_in_the_grass_atlas()
    {
        var generator = LocationGroundTests.Generator(6, 6, 1, grass: 6, density: 1f);
        // Set before Generate, which picks the blades' cells from it.
        generator.Grass.AtlasTiling = [2, 2];
        generator.Generate(new SceneObject("root").Transform, 7);
        // Works the crops out again from the generator's own texture and cutoff, so the test
        // follows the material instead of fixed numbers.
        var crops = ProceduralHelper.GrassCrops((Texture2D)generator.GrassMaterial!.MainTexture!, [2, 2], generator.GrassMaterial.GetFloat("_Cutoff"));
        // A crop as wide as its cell would look the same as no cutting, and the comparison below
        // would then prove little.
        Assert.All(crops, crop => Assert.True(crop.Right - crop.Left < 1f && !crop.IsEmpty, $"{crop} cuts nothing"));

        var cells = new HashSet<int>();
        foreach (var chunk in generator.AllChunks)
        {
            var uv = chunk.GrassMesh!.Uv;
            for (var k = 0; k < uv.Length; k += 4)
            {
                var (cell, _, shown) = BladeLook(uv, k, 2, 2);
                cells.Add(cell);
                AssertShows(crops[cell], shown);
            }
        }

        // All four cells must turn up among the blades, or some crops would not have been
        // compared.
        Assert.Equal(4, cells.Count);
    }

    /// <summary>The corners a blade's quad had before its crop, worked back from its corners and texture coordinates.</summary>
    internal static Vector3[] WholeQuads(Mesh mesh, int columns, int rows)
    {
        var whole = new Vector3[mesh.Vertices.Length];
        for (var k = 0; k < whole.Length; k += 4)
        {
            var (_, mirrored, shown) = BladeLook(mesh.Uv, k, columns, rows);
            // The span in the quad, as opposed to the texture: mirrored, a crop from 0.25 to 0.625
            // covers 0.375 to 0.75 of the width.
            var (s0, s1) = mirrored ? (1 - shown.Right, 1 - shown.Left) : (shown.Left, shown.Right);
            // Dividing the cut edge by the share it covers gives the full edge: a width of 1.5
            // covering 0.375 comes from a blade 4 wide. Blades with an empty crop must not be
            // passed in, since their share is zero.
            var across = (mesh.Vertices[k + 1] - mesh.Vertices[k]) / (s1 - s0);
            var up = (mesh.Vertices[k + 2] - mesh.Vertices[k]) / (shown.Top - shown.Bottom);
            // Steps back from the cut corner by the part removed on the left and at the bottom.
            var bottomLeft = mesh.Vertices[k] - (across * s0) - (up * shown.Bottom);
            (whole[k], whole[k + 1], whole[k + 2], whole[k + 3]) = (bottomLeft, bottomLeft + across, bottomLeft + up, bottomLeft + across + up);
        }

        return whole;
    }

    /// <summary>Which cell a blade's texture coordinates lie in, whether they run mirrored, and the part of the cell they span.</summary>
    private static (int Cell, bool Mirrored, GrassCrop Shown) BladeLook(Vector2[] uv, int k, int columns, int rows)
    {
        // Uses the middle of the blade, because an edge may lie on a cell border: u from 0.5 to 1
        // in two columns has its middle at 1.5, so column 1, while the right edge alone would give
        // 2.
        var column = (int)MathF.Floor((uv[k].X + uv[k + 1].X) / 2 * columns);
        var row = (int)MathF.Floor((uv[k].Y + uv[k + 2].Y) / 2 * rows);
        var (left, right) = ((uv[k].X * columns) - column, (uv[k + 1].X * columns) - column);
        var (bottom, top) = ((uv[k].Y * rows) - row, (uv[k + 2].Y * rows) - row);
        // Mirroring shows as a left vertex with the larger u. The crop is stored in rising order,
        // so it compares with the cell's crop either way.
        return ((row * columns) + column, left > right, new GrassCrop(MathF.Min(left, right), bottom, MathF.Max(left, right), top));
    }

    private static void AssertShows(GrassCrop expected, GrassCrop shown)
    {
        float[] a = [expected.Left, expected.Bottom, expected.Right, expected.Top];
        float[] b = [shown.Left, shown.Bottom, shown.Right, shown.Top];
        // The tolerance covers the rounding from scaling into the atlas and back.
        Assert.True(a.Zip(b).All(p => MathF.Abs(p.First - p.Second) < 1e-4f), $"shows {shown}, not {expected}");
    }
}
