using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Location;
using Vesk.Location.Generation;
using TextureData = Vesk.Location.Generation.LocationGenerator.TextureData;

namespace Vesk.Tests.Location;

public class GroundPackTests
{
    private static readonly LocationGenerator.GroundData _meadow = new()
    {
        Layer0 = new TextureData("Ground/meadow_0", new Vector2(8, 8)),
        Layer1 = new TextureData("Ground/meadow_1", new Vector2(6, 6)),
        Layer2 = new TextureData("Ground/meadow_2", new Vector2(4, 4)),
        Layer3 = new TextureData("Ground/wet", new Vector2(10, 10)),
        LayerM = new TextureData("Ground/mix", new Vector2(24, 24)),
    };

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0.4f, 0.3f, 0.5f)]
    public void The_packed_ground_shows_the_colours_of_the_layers_it_replaces(float red, float green, float blue)
    {
        var material = LocationMaterials.Ground(_meadow);
        Assert.True(material.IsKeywordEnabled(GroundLayerPack.Keyword));
        Assert.Null(material.GetTexture("_Layer0"));
        Assert.Null(material.GetTexture("_LayerM"));
        var pack = (Texture2D)material.GetTexture(GroundLayerPack.TextureName)!;
        var packScale = material.GetTextureScale(GroundLayerPack.TextureName);
        var mixRed = material.GetVector(GroundLayerPack.MixName);
        TextureData[] layers = [_meadow.Layer0, _meadow.Layer1, _meadow.Layer2];
        var (mixDark, mixLight, _) = GroundTextures.Look(_meadow.LayerM.Texture);

        // Points on both sides of the origin and across the pack's edge, off the texel grid.
        var worst = 0f;
        var worstMask = 0f;
        for (var i = 0; i < 200; i++)
        {
            var w = new Vector2((i * 7.31f % 70f) - 35f, (i * 3.77f % 50f) - 20f);
            var mask = Sample(GroundTextures.Layer(_meadow.LayerM.Texture), w * _meadow.LayerM.Scale / 16f).R;

            // The wet layer keeps its own two colours and speckles by the mix layer.
            var wet = Color.Lerp(material.GetColor(GroundLayerPack.DarkName(3)), material.GetColor(GroundLayerPack.LightName(3)), (mask - mixDark.R) / (mixLight.R - mixDark.R));
            var layered = Blend([.. layers.Select(l => Sample(GroundTextures.Layer(l.Texture), w * l.Scale / 16f)), wet], red, green, blue);
            var n = Sample(pack, w * packScale);
            var colours = Enumerable.Range(0, 4).Select(k => Color.Lerp(material.GetColor(GroundLayerPack.DarkName(k)), material.GetColor(GroundLayerPack.LightName(k)), Channel(n, k))).ToArray();
            var packed = Blend(colours, red, green, blue);
            worst = MathF.Max(worst, MathF.Max(MathF.Abs(layered.X - packed.X), MathF.Max(MathF.Abs(layered.Y - packed.Y), MathF.Abs(layered.Z - packed.Z))));
            worstMask = MathF.Max(worstMask, MathF.Abs(mask - (mixRed.X + (mixRed.Y * n.A))));
        }

        // Both are filtered from bytes: the two differ by rounding only. The mix layer is finer than the
        // pack (three of its texels to one of the pack's), so the pack smooths it a little: a few bytes of
        // its red, under one per cent of the ground's brightness.
        Assert.True(worst <= 2.5f / 255f, $"the packed ground differs by {worst * 255f:F1} / 255");
        Assert.True(worstMask <= 6f / 255f, $"the packed mix layer differs by {worstMask * 255f:F1} / 255");
    }

    [Fact]
    public void A_pack_let_go_after_its_upload_draws_the_same_pixels_again_and_a_plain_texture_keeps_its_own()
    {
        var pack = (Texture2D)LocationMaterials.Ground(_meadow).GetTexture(GroundLayerPack.TextureName)!;
        var drawn = pack.Pixels.ToArray();
        var version = pack.Version;

        Assert.True(pack.ReleasePixels());
        Assert.False(pack.HoldsPixels);
        Assert.Equal(drawn, pack.Pixels);
        Assert.True(pack.HoldsPixels);
        Assert.Equal(version, pack.Version);

        // Pixels written by hand are their only copy: they are never let go.
        var plain = new Texture2D(2, 2);
        plain.SetPixel(1, 1, Color.White);
        Assert.False(plain.ReleasePixels());
        Assert.Equal(Color.White, plain.GetPixel(1, 1));
    }

    [Fact]
    public void A_layer_tiled_a_fractional_number_of_times_keeps_the_ground_in_its_layers()
    {
        var ground = new LocationGenerator.GroundData
        {
            Layer0 = _meadow.Layer0,
            Layer1 = new TextureData("Ground/meadow_1", new Vector2(2.5f, 2.5f)),
            Layer2 = _meadow.Layer2,
            Layer3 = _meadow.Layer3,
            LayerM = _meadow.LayerM,
        };
        var material = LocationMaterials.Ground(ground);
        Assert.False(material.IsKeywordEnabled(GroundLayerPack.Keyword));
        Assert.NotNull(material.GetTexture("_Layer1"));
        Assert.Equal(new Vector2(2.5f / 16f), material.GetTextureScale("_Layer1"));
    }

    // The shader's blend: layers 1 to 3 over layer 0 by the weights' red, green and blue.
    private static Vector3 Blend(Color[] layers, float red, float green, float blue)
    {
        var c = Rgb(layers[0]);
        c = Vector3.Lerp(c, Rgb(layers[1]), red);
        c = Vector3.Lerp(c, Rgb(layers[2]), green);
        return Vector3.Lerp(c, Rgb(layers[3]), blue);
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    private static float Channel(Color c, int k) => k switch { 0 => c.R, 1 => c.G, 2 => c.B, _ => c.A };

    // Bilinear filtering over a repeating texture, as the GPU samples it.
    private static Color Sample(Texture2D texture, Vector2 uv)
    {
        var u = (uv.X * texture.Width) - 0.5f;
        var v = (uv.Y * texture.Height) - 0.5f;
        var x0 = (int)MathF.Floor(u);
        var y0 = (int)MathF.Floor(v);
        var tx = u - x0;
        var ty = v - y0;
        Color At(int x, int y) => texture.GetPixel(Wrap(x, texture.Width), Wrap(y, texture.Height));
        var a = Color.Lerp(At(x0, y0), At(x0 + 1, y0), tx);
        var b = Color.Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), tx);
        return Color.Lerp(a, b, ty);
    }

    private static int Wrap(int i, int n) => ((i % n) + n) % n;
}
