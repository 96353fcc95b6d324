using System.Globalization;
using System.Numerics;

namespace Vesk.Engine.Rendering;

/// <summary>
/// The ground's layers in one texture. Each layer is a speckle between two colours
/// (<see cref="WorldTextures.GroundLayer"/>), so only its speckle needs a texture: the speckles go
/// into the red, green, blue and alpha of one texture spanning <see cref="Period"/> world units, each
/// repeated as often as its layer tiles over that stretch, and the shader mixes the colours itself.
/// Software GL pays per texture read: the ground reads this one texture instead of one per layer, and
/// looks the same, since a layer's colour is linear in its speckle. Alpha holds the mix layer's speckle,
/// which lightens and darkens the ground at the higher qualities; the wet layer (the fourth), whose two
/// colours lie close together, speckles by it too, so one read serves every layer.
/// </summary>
public static class GroundLayerPack
{
    public const string TextureName = "_LayerPack";

    /// <summary>The material keyword of the ground's packed form.</summary>
    public const string Keyword = "PACKED";

    /// <summary>The world stretch the pack spans before it repeats (a layer's tiling counts repeats over it).</summary>
    public const float Period = 16f;

    /// <summary>
    /// Texels along a side: the finest layer the game tiles (eight times a period) keeps one pack texel
    /// to each of its own.
    /// </summary>
    public const int Size = 1024;

    private static readonly Dictionary<string, Texture2D> _cache = new(StringComparer.Ordinal);
    private static readonly Dictionary<float, float[]> _speckles = [];

    /// <summary>Whether a layer's tiling (repeats over a period) fits the pack: whole repeats, one at least.</summary>
    public static bool Fits(Vector2 repeats) =>
        repeats.X >= 1 && repeats.Y >= 1 && repeats.X == MathF.Round(repeats.X) && repeats.Y == MathF.Round(repeats.Y);

    /// <summary>The colour names a layer's two colours go by on the material (layers 0 to 3).</summary>
    public static string DarkName(int layer) => layer switch { 0 => "_Dark0", 1 => "_Dark1", 2 => "_Dark2", _ => "_Dark3" };

    public static string LightName(int layer) => layer switch { 0 => "_Light0", 1 => "_Light1", 2 => "_Light2", _ => "_Light3" };

    /// <summary>The name of a layer's light colour less its dark one, which the shader scales by the speckle.</summary>
    public static string SpanName(int layer) => layer switch { 0 => "_Span0", 1 => "_Span1", 2 => "_Span2", _ => "_Span3" };

    /// <summary>The mix layer's red at speckle 0 (x) and its rise to speckle 1 (y): the ground's brightness mask.</summary>
    public const string MixName = "_MixRed";

    /// <summary>
    /// Sets a ground material to its packed form: the pack, its tiling, the layers' colours and the mix
    /// layer's red, which is all the shader reads of it.
    /// </summary>
    public static void Apply(Material material, IReadOnlyList<GroundLayerLook> layers, GroundLayerLook mix)
    {
        if (layers.Count != 4)
        {
            throw new ArgumentException($"The ground packs four layers ({layers.Count} given)", nameof(layers));
        }

        material.SetTexture(TextureName, Build(layers, mix));
        material.SetVector(MixName, new Vector4(mix.Dark.R, mix.Light.R - mix.Dark.R, 0f, 0f));
        material.SetTextureScale(TextureName, new Vector2(1f / Period, 1f / Period));
        for (var i = 0; i < 4; i++)
        {
            var (dark, light) = (layers[i].Dark, layers[i].Light);
            material.SetColor(DarkName(i), dark);
            material.SetColor(LightName(i), light);

            // Light less dark, worked out once here rather than for every pixel of the ground.
            material.SetVector(SpanName(i), new Vector4(light.R - dark.R, light.G - dark.G, light.B - dark.B, 0f));
        }

        material.EnableKeyword(Keyword);
    }

    /// <summary>
    /// The pack, made once a run for each set of speckles and tilings: layers 0 to 2 in red, green and
    /// blue, the mix layer in alpha (the fourth layer's own speckle is not kept).
    /// </summary>
    public static Texture2D Build(IReadOnlyList<GroundLayerLook> layers, GroundLayerLook mix)
    {
        GroundLayerLook[] channels = [layers[0], layers[1], layers[2], mix];
        var key = string.Join(';', channels.Select(l => string.Create(CultureInfo.InvariantCulture, $"{l.SpeckleScale}:{l.Repeats.X}x{l.Repeats.Y}")));
        lock (_cache)
        {
            if (_cache.TryGetValue(key, out var cached))
            {
                return cached;
            }

            var speckles = channels.Select(l => Speckles(l.SpeckleScale)).ToArray();
            var repeats = channels.Select(l => l.Repeats).ToArray();

            // Drawn again from the speckles if asked for after the backend let the pixels go (4 MB a pack).
            var texture = new Texture2D(Size, Size, pixels => Draw(pixels, speckles, repeats)) { Name = "ground layers" };
            texture.Apply();
            _cache[key] = texture;
            return texture;
        }
    }

    private static void Draw(byte[] pixels, float[][] speckles, Vector2[] repeats) => Parallel.For(0, Size, y =>
    {
        for (var x = 0; x < Size; x++)
        {
            var i = ((y * Size) + x) * 4;
            for (var c = 0; c < 4; c++)
            {
                var value = Sample(speckles[c], repeats[c], x, y);
                pixels[i + c] = (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
            }
        }
    });

    // The layer's own texture as the GPU filters it (bilinear, repeating), read at the pack texel's middle.
    private static float Sample(float[] speckle, Vector2 repeats, int x, int y)
    {
        const int n = WorldTextures.GroundLayerSize;
        var u = ((x + 0.5f) / Size * repeats.X * n) - 0.5f;
        var v = ((y + 0.5f) / Size * repeats.Y * n) - 0.5f;
        var x0 = (int)MathF.Floor(u);
        var y0 = (int)MathF.Floor(v);
        var tx = u - x0;
        var ty = v - y0;
        float At(int i, int j) => speckle[(Wrap(j, n) * n) + Wrap(i, n)];
        var a = At(x0, y0) + ((At(x0 + 1, y0) - At(x0, y0)) * tx);
        var b = At(x0, y0 + 1) + ((At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * tx);
        return a + ((b - a) * ty);
    }

    private static int Wrap(int i, int n) => ((i % n) + n) % n;

    // A layer texture's speckle at each of its texels.
    private static float[] Speckles(float scale)
    {
        if (_speckles.TryGetValue(scale, out var values))
        {
            return values;
        }

        const int n = WorldTextures.GroundLayerSize;
        values = new float[n * n];
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                values[(y * n) + x] = WorldTextures.Speckle(x, y, n, scale);
            }
        }

        _speckles[scale] = values;
        return values;
    }
}
