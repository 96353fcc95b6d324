using Vesk.Engine.Scenes;

namespace Vesk.Engine.Rendering;

public enum LightType
{
    Directional,
    Point,
}

/// <summary>A light; a directional light shines along its object's forward. The first of each type lights the scene.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> _found = [];

    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public float Range { get; set; } = 10f;

    /// <summary>The first enabled light of a type in the loaded scenes.</summary>
    public static Light? FindFirst(LightType type)
    {
        var scenes = SceneManager.LoadedScenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            scenes[s].FindComponents(_found);
            foreach (var light in _found)
            {
                if (light.Enabled && light.Type == type)
                {
                    _found.Clear();
                    return light;
                }
            }
        }

        _found.Clear();
        return null;
    }
}
