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
            texture.Pixels[(((y * 8) + x) * 4) + 3] = a;
        }

        var crops = ProceduralHelper.GrassCrops(texture, [2, 2], 0.5f);

        Assert.Equal(new GrassCrop(0.25f, 0f, 0.75f, 1f), crops[0]);
        Assert.True(crops[1].IsEmpty);
        Assert.Equal(GrassCrop.Whole, crops[2]);
        Assert.Equal(new GrassCrop(0.5f, 0.5f, 0.75f, 1f), crops[3]);
    }

    [Fact]
    public void A_cropped_blade_keeps_its_texture_where_the_whole_quad_had_it()
    {
        var crop = new GrassCrop(0.25f, 0.125f, 0.625f, 0.75f);
        var blades = Enumerable.Range(0, 64)
            .Select(i => new GrassInfo(new Vector3(i, 0.5f, -i), Quaternion.CreateFromYawPitchRoll(i * 0.4f, 0.35f, 0f), new Vector3(1 + (i % 3), 2 + (i % 5), 1), [2, 2], i % 2 == 0))
            .ToArray();
        var mesh = ProceduralHelper.GenerateGrassMesh(new SceneObject("grass"), blades, [crop, crop, crop, crop], out var uv);

        var mirroredSeen = new HashSet<bool>();
        for (var i = 0; i < blades.Length; i++)
        {
            var info = blades[i];
            var k = i * 4;
            var bottomLeft = info.Position + Vector3.Transform(new Vector3(-info.Scale.X / 2, 0, 0), info.Rotation);
            var across = Vector3.Transform(new Vector3(info.Scale.X, 0, 0), info.Rotation);
            var up = Vector3.Transform(new Vector3(0, info.Scale.Y, 0), info.Rotation);
            var mirrored = uv[k].X > uv[k + 1].X;
            mirroredSeen.Add(mirrored);
            var cellLeft = MathF.Floor(MathF.Min(uv[k].X, uv[k + 1].X) * 2) / 2;
            var cellBottom = MathF.Floor(uv[k].Y * 2) / 2;
            Assert.Equal(crop.Right - crop.Left, MathF.Abs(uv[k + 1].X - uv[k].X) * 2, 4);
            for (var v = 0; v < 4; v++)
            {
                // Where the whole quad showed this texture coordinate.
                var u = (uv[k + v].X - cellLeft) * 2;
                var s = mirrored ? 1 - u : u;
                var t = (uv[k + v].Y - cellBottom) * 2;
                var expected = bottomLeft + (across * s) + (up * t);
                Assert.True(Vector3.Distance(expected, mesh.Vertices[k + v]) < 1e-4f, $"blade {i} vertex {v}: {mesh.Vertices[k + v]}, not {expected}");
                Assert.Equal(t, mesh.Colors[k + v].R, 4);
                Assert.Equal(info.IsBorder ? 1f : 0f, mesh.Colors[k + v].A);
            }

            Assert.Equal(crop.Bottom, (uv[k].Y - cellBottom) * 2, 4);
            Assert.Equal(crop.Top, (uv[k + 2].Y - cellBottom) * 2, 4);
        }

        Assert.Equal([false, true], mirroredSeen.Order());

        var empty = ProceduralHelper.GenerateGrassMesh(new SceneObject("grass"), blades, [GrassCrop.Empty, GrassCrop.Empty, GrassCrop.Empty, GrassCrop.Empty], out _);
        for (var k = 0; k < empty.Vertices.Length; k += 4)
        {
            Assert.All(empty.Vertices.Skip(k + 1).Take(3), vertex => Assert.Equal(empty.Vertices[k], vertex));
        }
    }
}
