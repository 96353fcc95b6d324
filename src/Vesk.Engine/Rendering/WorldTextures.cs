namespace Vesk.Engine.Rendering;

/// <summary>
/// The textures the world draws with, generated in code once per run and kept: ground layers
/// (speckled noise between two colours), the edge-fade mask of the shadow map, a grass atlas and a
/// fog atlas of soft puffs.
/// </summary>
public static class WorldTextures
{
    private static readonly Dictionary<string, Texture2D> _cache = [];

    /// <summary>The side of a ground layer's texture.</summary>
    public const int GroundLayerSize = 128;

    public static Texture2D GroundLayer(string name, Color dark, Color light, float scale = 6f) =>
        Cached($"ground:{name}", () =>
        {
            const int size = GroundLayerSize;
            var texture = new Texture2D(size, size) { Name = name };
            for (var y = 0; y < size; y++)
            {
                for (var x = 0; x < size; x++)
                {
                    texture.SetPixel(x, y, Color.Lerp(dark, light, Speckle(x, y, size, scale)));
                }
            }

            texture.Apply();
            return texture;
        });

    /// <summary>White in the middle, black at the rim: shadows fade out before the square's edge.</summary>
    public static Texture2D ShadowFade() => Cached("fade", () =>
    {
        const int size = 64;
        var texture = new Texture2D(size, size) { Name = "shadow fade", WrapMode = TextureWrapMode.Clamp };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var edge = MathF.Min(MathF.Min(x, size - 1 - x), MathF.Min(y, size - 1 - y)) / (size * 0.15f);
                var v = Math.Clamp(edge, 0f, 1f);
                texture.SetPixel(x, y, new Color(v, v, v));
            }
        }

        texture.Apply();
        return texture;
    });

    /// <summary>Four blade tufts side by side; alpha cuts out the blades.</summary>
    public static Texture2D GrassAtlas() => Cached("grass", () =>
    {
        const int width = 128;
        const int height = 32;
        var texture = new Texture2D(width, height) { Name = "grass atlas", WrapMode = TextureWrapMode.Clamp };
        for (var cell = 0; cell < 4; cell++)
        {
            for (var blade = 0; blade < 5; blade++)
            {
                var root = (cell * 32) + 4 + (blade * 6) + (int)(Hash(cell, blade, 3) * 3);
                var lean = (Hash(cell, blade, 4) - 0.5f) * 8f;
                var tall = 16 + (int)(Hash(cell, blade, 5) * 15);
                for (var y = 0; y < tall; y++)
                {
                    var t = (float)y / tall;
                    var x = root + (int)(lean * t * t);
                    var half = (int)((1f - t) * 2f);
                    for (var dx = -half; dx <= half; dx++)
                    {
                        var px = Math.Clamp(x + dx, cell * 32, (cell * 32) + 31);
                        texture.SetPixel(px, y, Color.Lerp(new Color(0.2f, 0.32f, 0.12f), new Color(0.45f, 0.58f, 0.25f), t));
                    }
                }
            }
        }

        texture.Apply();
        return texture;
    });

    /// <summary>A round spot fading to its rim, for particles.</summary>
    public static Texture2D SoftDot() => Cached("dot", () =>
    {
        const int size = 32;
        var texture = new Texture2D(size, size) { Name = "soft dot", WrapMode = TextureWrapMode.Clamp };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f - (size / 2f)) / (size / 2f);
                var dy = (y + 0.5f - (size / 2f)) / (size / 2f);
                var a = Math.Clamp(1f - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
                texture.SetPixel(x, y, new Color(1, 1, 1, a * a * (3 - (2 * a))));
            }
        }

        texture.Apply();
        return texture;
    });

    /// <summary>Four soft puffs in a row for fog billboards.</summary>
    public static Texture2D FogAtlas() => Cached("fog", () =>
    {
        const int cell = 64;
        var texture = new Texture2D(cell * 4, cell) { Name = "fog atlas", WrapMode = TextureWrapMode.Clamp };
        for (var i = 0; i < 4; i++)
        {
            for (var y = 0; y < cell; y++)
            {
                for (var x = 0; x < cell; x++)
                {
                    var dx = (x - (cell / 2f)) / (cell / 2f);
                    var dy = (y - (cell / 2f)) / (cell / 2f);
                    var r = MathF.Sqrt((dx * dx) + (dy * dy));
                    var a = Math.Clamp(1f - r, 0f, 1f) * (0.6f + (0.4f * TileNoise(x, y, cell, 4, 10 + i)));
                    texture.SetPixel((i * cell) + x, y, new Color(1, 1, 1, a * a));
                }
            }
        }

        texture.Apply();
        return texture;
    });

    private static Texture2D Cached(string key, Func<Texture2D> make)
    {
        lock (_cache)
        {
            if (!_cache.TryGetValue(key, out var texture))
            {
                texture = make();
                _cache[key] = texture;
            }

            return texture;
        }
    }

    /// <summary>The ground layers' speckle at a texel, from 0 to 1: what a layer blends its two colours by.</summary>
    internal static float Speckle(int x, int y, int size, float scale) =>
        (0.65f * TileNoise(x, y, size, scale, 1)) + (0.35f * TileNoise(x, y, size, scale * 4, 2));

    /// <summary>Value noise that tiles over the texture's side, from 0 to 1.</summary>
    private static float TileNoise(int x, int y, int size, float cells, int seed)
    {
        var n = (int)cells;
        var fx = (float)x / size * n;
        var fy = (float)y / size * n;
        var x0 = (int)fx;
        var y0 = (int)fy;
        var tx = Smooth(fx - x0);
        var ty = Smooth(fy - y0);
        float V(int i, int j) => Hash(((i % n) + n) % n, ((j % n) + n) % n, seed);
        var a = V(x0, y0) + ((V(x0 + 1, y0) - V(x0, y0)) * tx);
        var b = V(x0, y0 + 1) + ((V(x0 + 1, y0 + 1) - V(x0, y0 + 1)) * tx);
        return a + ((b - a) * ty);
    }

    private static float Smooth(float t) => t * t * (3 - (2 * t));

    private static float Hash(int x, int y, int seed)
    {
        var h = (uint)((x * 374761393) + (y * 668265263) + (seed * 1442695041));
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
