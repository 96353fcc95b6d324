using Vesk.Engine.Rendering;

namespace Vesk.Location;

/// <summary>
/// The ground and grass textures a location view names ("Ground/forest_1", "Grass/meadow"), generated
/// on first use and cached for the run: the name says which family of colours a layer gets.
/// </summary>
public static class GroundTextures
{
    public static Texture2D Layer(string path)
    {
        var (dark, light, scale) = Look(path);
        return WorldTextures.GroundLayer(string.IsNullOrEmpty(path) ? "plain" : path, dark, light, scale);
    }

    /// <summary>A layer's two colours and the scale of its speckle, by the family its name says.</summary>
    public static (Color Dark, Color Light, float Scale) Look(string path)
    {
        var name = path.ToLowerInvariant();
        return name switch
        {
            _ when name.Contains("wet", StringComparison.Ordinal) => (new Color(0.13f, 0.17f, 0.17f), new Color(0.2f, 0.25f, 0.24f), 4f),
            _ when name.Contains("mix", StringComparison.Ordinal) => (new Color(0.2f, 0.2f, 0.2f), Color.White, 3f),
            _ when name.Contains("rock", StringComparison.Ordinal) || name.Contains("quarry", StringComparison.Ordinal) => Family(name, new Color(0.36f, 0.35f, 0.32f), new Color(0.55f, 0.53f, 0.48f)),
            _ when name.Contains("forest", StringComparison.Ordinal) => Family(name, new Color(0.27f, 0.25f, 0.15f), new Color(0.38f, 0.34f, 0.2f)),
            _ when name.Contains("camp", StringComparison.Ordinal) => Family(name, new Color(0.3f, 0.3f, 0.17f), new Color(0.45f, 0.42f, 0.24f)),
            _ => Family(name, new Color(0.27f, 0.38f, 0.16f), new Color(0.4f, 0.52f, 0.22f)),
        };
    }

    public static Texture2D Grass(string path)
    {
        _ = path;
        return WorldTextures.GrassAtlas();
    }

    // Layer 0 is the base (the family's own colours), layer 1 the grass zone (greener, lighter),
    // layer 2 bare earth: the three read as one ground of a location.
    private static (Color Dark, Color Light, float Scale) Family(string name, Color dark, Color light)
    {
        if (name.EndsWith("_1", StringComparison.Ordinal))
        {
            return (Color.Lerp(dark, new Color(0.2f, 0.33f, 0.12f), 0.75f), Color.Lerp(light, new Color(0.33f, 0.48f, 0.18f), 0.75f), 5f);
        }

        if (name.EndsWith("_2", StringComparison.Ordinal))
        {
            return (new Color(0.3f, 0.23f, 0.15f), new Color(0.46f, 0.36f, 0.24f), 8f);
        }

        return (dark, light, 6f);
    }
}
