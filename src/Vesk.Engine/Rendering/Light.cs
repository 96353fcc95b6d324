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
    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public float Range { get; set; } = 10f;

    /// <summary>The first enabled light of a type in the loaded scenes.</summary>
    public static Light? FindFirst(LightType type)
    {
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var light in scene.FindComponents<Light>())
            {
                if (light.Enabled && light.Type == type)
                {
                    return light;
                }
            }
        }

        return null;
    }
}
